/*
 * Checks how a UiRect derives its size, rectangle and local position from its anchors, pivot, size
 * delta and anchored position, and how writing one of these shows up in the others. Each test
 * starts its own game through UiScene, builds one or more rectangles with UiScene.Child and
 * disposes the game at the end. Where a parent of 400 x 200 is used, its centred pivot puts its
 * edges at -200 and 200 across and at -100 and 100 up, and the expected numbers are worked out
 * from those edges.
 */
using Morwen.Engine.Mathematics;
using Morwen.Engine.Scene;
using Morwen.Engine.UI;

namespace Morwen.Tests.Engine.UI;

public class UiRectTests
{
    [Fact]
    public void A_new_rectangle_is_centred_in_its_parent_with_the_default_size()
    {
        using var game = UiScene.Start();
        var parent = UiScene.Child(game.Create().Transform.Root, "Parent", new Vector2(400, 200));
        var child = UiScene.Child(parent, "Child");

        Assert.Equal(new Vector2(0.5f, 0.5f), child.AnchorMin);
        Assert.Equal(new Vector2(0.5f, 0.5f), child.AnchorMax);
        Assert.Equal(new Vector2(0.5f, 0.5f), child.Pivot);
        // Rect is measured from the rectangle's own pivot, so a centred pivot on 100 x 100 starts
        // it at 0 - 0.5 * 100 = -50.
        Assert.Equal(new Rect(-50, -50, 100, 100), child.Rect);
        Assert.Equal(Vector3.Zero, child.LocalPosition);
    }

    [Fact]
    public void Stretched_anchors_size_the_rectangle_from_the_parent_and_offsets_stay_consistent()
    {
        using var game = UiScene.Start();
        var parent = UiScene.Child(game.Create().Transform, "Parent", new Vector2(400, 200));
        var child = UiScene.Child(parent);
        // The anchors are set before the offsets because an offset is the distance from an
        // anchored corner; here the corners become those of the parent.
        child.AnchorMin = Vector2.Zero;
        child.AnchorMax = Vector2.One;
        child.OffsetMin = new Vector2(10, 20);
        child.OffsetMax = new Vector2(-30, -40);

        // 400 - 10 - 30 wide and 200 - 20 - 40 high, its centre moved by half the difference of the insets.
        Assert.Equal(new Vector2(360, 140), child.Size);
        // SizeDelta is the size less the span between the anchors: 360 - 400 = -40 and 140 - 200 =
        // -60.
        Assert.Equal(new Vector2(-40, -60), child.SizeDelta);
        Assert.Equal(new Vector2(-10, -10), child.AnchoredPosition);
        Assert.Equal(new Vector3(-10, -10, 0), child.LocalPosition);
        Assert.Equal(new Vector2(10, 20), child.OffsetMin);
        Assert.Equal(new Vector2(-30, -40), child.OffsetMax);

        // Only the parent changes, so the child must follow through its anchors: 600 - 40 = 560
        // and 300 - 60 = 240, with the insets as they were.
        parent.SizeDelta = new Vector2(600, 300);
        Assert.Equal(new Vector2(560, 240), child.Size);
        Assert.Equal(new Vector2(10, 20), child.OffsetMin);
    }

    [Theory]
    [InlineData(0f, 0f, -150f, -50f)]
    [InlineData(1f, 1f, 250f, 150f)]
    [InlineData(0f, 1f, -150f, 150f)]
    public void The_pivot_sits_at_the_anchor_point_plus_the_anchored_position(
        float anchorX,
        float anchorY,
        float expectedX,
        float expectedY
    )
    {
        using var game = UiScene.Start();
        var parent = UiScene.Child(game.Create().Transform, "Parent", new Vector2(400, 200));
        var child = UiScene.Child(parent, size: new Vector2(20, 10));
        // Equal anchors make a single point in the parent. Anchor (0, 0) is its corner (-200,
        // -100), and adding the anchored position (50, 50) gives (-150, -50); anchor (1, 1) gives
        // (200 + 50, 100 + 50).
        child.AnchorMin = child.AnchorMax = new Vector2(anchorX, anchorY);
        child.Pivot = Vector2.Zero;
        child.AnchoredPosition = new Vector2(50, 50);

        Assert.Equal(new Vector3(expectedX, expectedY, 0), child.LocalPosition);
        // With the pivot at zero the rectangle begins at its own origin, wherever the anchors are.
        Assert.Equal(new Rect(0, 0, 20, 10), child.Rect);
    }

    [Fact]
    public void Moving_the_transform_moves_the_anchored_position_and_re_parenting_keeps_the_world_place()
    {
        using var game = UiScene.Start();
        var root = game.Create("Root").Transform;
        var a = UiScene.Child(root, "A", new Vector2(400, 200));
        var b = UiScene.Child(root, "B", new Vector2(100, 100));
        // Moves B away from A so that re-parenting has to change the local values; with both at
        // the same place a lost conversion would go unnoticed.
        b.LocalPosition = new Vector3(100, 0, 0);
        var child = UiScene.Child(a, "Child");
        child.LocalPosition = new Vector3(30, 40, 5);

        Assert.Equal(new Vector2(30, 40), child.AnchoredPosition);
        Assert.Equal(5, child.LocalPosition.Z);

        child.SetParent(b, keepWorld: true);
        Assert.Equal(new Vector3(30, 40, 5), child.Position);
        // The world x of 30 seen from B at 100 is 30 - 100 = -70, and y is unchanged because B is
        // not shifted that way.
        Assert.Equal(new Vector2(-70, 40), child.AnchoredPosition);
    }

    [Fact]
    public void World_corners_follow_scale_and_position()
    {
        using var game = UiScene.Start();
        var rect = UiScene.Child(game.Create().Transform, size: new Vector2(100, 50));
        // A pivot in the lower left corner makes the position that corner, so scaling moves only
        // the other edges.
        rect.Pivot = Vector2.Zero;
        rect.LocalScale = new Vector3(2, 2, 1);
        rect.LocalPosition = new Vector3(10, 20, 0);
        Span<Vector3> corners = stackalloc Vector3[4];

        rect.GetWorldCorners(corners);

        // The corners run lower left, lower right, upper right, upper left. The far ones include
        // the scale: 10 + 100 * 2 = 210 and 20 + 50 * 2 = 120.
        Assert.Equal(new Vector3(10, 20, 0), corners[0]);
        Assert.Equal(new Vector3(210, 20, 0), corners[1]);
        Assert.Equal(new Vector3(210, 120, 0), corners[2]);
        Assert.Equal(new Vector3(10, 120, 0), corners[3]);
    }

    [Fact]
    public void Set_size_with_current_anchors_and_parent_edges_place_as_layout_asks()
    {
        using var game = UiScene.Start();
        var parent = UiScene.Child(game.Create().Transform, "Parent", new Vector2(400, 200));
        var child = UiScene.Child(parent);
        child.AnchorMin = new Vector2(0.25f, 0);
        child.AnchorMax = new Vector2(0.75f, 1);

        child.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 150);
        Assert.Equal(150, child.Size.X);
        // The anchors span half of the parent, 0.5 * 400 = 200, so a width of 150 needs a delta of
        // 150 - 200 = -50.
        Assert.Equal(-50, child.SizeDelta.X);

        child.SetInsetAndSizeFromParentEdge(RectEdge.Top, 10, 30);
        // Top edge of the child 10 below the parent's top (100): it spans 60..90.
        Assert.Equal(60, child.LocalPosition.Y + child.Rect.YMin);
        // Rect is relative to the pivot, so adding the local position turns its edge into a height
        // in the parent's space.
        Assert.Equal(90, child.LocalPosition.Y + child.Rect.YMax);
        child.SetInsetAndSizeFromParentEdge(RectEdge.Left, 5, 40);
        // The parent's left edge is at -200, and an inset of 5 moves inwards to -195.
        Assert.Equal(-195, child.LocalPosition.X + child.Rect.XMin);
    }

    [Fact]
    public void A_clone_keeps_the_placement_and_zero_or_negative_sizes_stay_finite()
    {
        using var game = UiScene.Start();
        var parent = UiScene.Child(game.Create().Transform, "Parent", new Vector2(400, 200));
        var child = UiScene.Child(parent);
        child.AnchorMin = new Vector2(0, 0);
        child.AnchorMax = new Vector2(1, 0);
        // Across, the anchors span 400, so the width is 400 - 500 = -100. Upwards they coincide,
        // so the height is the delta itself, -20. Neither is clamped to zero.
        child.SizeDelta = new Vector2(-500, -20);
        child.AnchoredPosition = new Vector2(3, 4);

        // The cast also checks that the clone's transform is again a UiRect and not a plain
        // Transform.
        var copy = (UiRect)child.SceneObject.Clone(parent).Transform;

        Assert.Equal(child.AnchorMin, copy.AnchorMin);
        Assert.Equal(child.AnchorMax, copy.AnchorMax);
        Assert.Equal(child.AnchoredPosition, copy.AnchoredPosition);
        Assert.Equal(new Vector2(-100, -20), copy.Size);
        Assert.True(float.IsFinite(copy.LocalPosition.X) && float.IsFinite(copy.LocalPosition.Y));
        Assert.IsType<SceneObject>(copy.SceneObject);
    }
}
