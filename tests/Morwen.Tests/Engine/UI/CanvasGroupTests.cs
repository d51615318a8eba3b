/*
 * Checks what a CanvasGroup does to everything beneath it: how far it fades graphics and sprites,
 * and whether it lets pointer raycasts through. Each test nests an outer group on a panel and an
 * inner one below it, or puts a raycast filter on an ancestor. Alpha is read both from the
 * hierarchy and from the vertices in the draw list, which needs a step first, while raycasts are
 * asked directly without one.
 */
using Morwen.Engine.Mathematics;
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Engine.UI;

namespace Morwen.Tests.Engine.UI;

public class CanvasGroupTests
{
    /// <summary>
    /// Each group's alpha is clamped to 0..1 before it is multiplied. In the second case 4 becomes
    /// 1 and the result is 0.5 * 1 = 0.5; clamping only the product, 2, would give 1. In the last
    /// case the outer 0.2 is left out and 0.8 stands alone.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, false, 0.25f)]
    [InlineData(0.5f, 4f, false, 0.5f)]
    [InlineData(0.5f, -1f, false, 0f)]
    [InlineData(0.2f, 0.8f, true, 0.8f)]
    public void Alpha_multiplies_down_clamped_unless_a_group_ignores_its_parents(
        float outer,
        float inner,
        bool ignoreParents,
        float expected
    )
    {
        using var game = UiScene.Start();
        var canvas = UiScene.OverlayCanvas();
        var panel = UiScene.Child(canvas.Transform, "Panel");
        panel.SceneObject.AddComponent<CanvasGroup>().Alpha = outer;
        var block = UiScene.Add<Block>(panel, "Block");
        var group = block.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = inner;
        group.IgnoreParentGroups = ignoreParents;

        Assert.Equal(expected, CanvasGroup.AlphaAt(block.SceneObject), 5);
        game.Step();
        // The fade reaches the drawn vertices without a mesh rebuild.
        var list = game.Loop.DrawList;
        var draws = UiScene.Draws(list);
        if (expected == 0)
        {
            // Nothing is drawn at all when faded out.
            Assert.Empty(draws);
            return;
        }
        // The block is the last thing drawn. Its vertex is reached through the index buffer, and
        // 255 * 0.25 = 63.75 is expected as 64.
        var draw = draws[^1];
        Assert.Equal((byte)MathF.Round(255 * expected), list.Vertices[list.Indices[draw.FirstIndex]].Color.A);
        // The mesh keeps full alpha, so the group's fade exists only in the draw list's copy of
        // the vertices.
        Assert.Equal(255, block.Mesh.GetVertex(0).Color.A);
    }

    /// <summary>
    /// The expected bytes are 255 times the combined alpha, rounded: 127.5 gives 128, 63.75 gives
    /// 64 and 255 * 0.8 gives 204.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, false, 128)]
    [InlineData(0.5f, 0.5f, false, 64)]
    [InlineData(0.2f, 0.8f, true, 204)]
    [InlineData(0f, 1f, false, 0)]
    public void Renderers_under_a_group_fade_with_its_graphics(
        float outer,
        float inner,
        bool ignoreParents,
        byte expectedAlpha
    )
    {
        // A unit model shown in a dialog: its sprites must fade with the dialog's text and panels.
        using var game = UiScene.Start();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        // The overlay canvas is laid out in pixels, so the model sits hundreds of units from the
        // origin. A view this large still contains it.
        camera.OrthographicSize = UiScene.ScreenWidth;
        camera.Transform.Position = new Vector3(0, 0, -10);
        var canvas = UiScene.OverlayCanvas();
        var panel = UiScene.Child(canvas.Transform, "Panel");
        panel.SceneObject.AddComponent<CanvasGroup>().Alpha = outer;
        var figure = UiScene.Child(panel, "Figure");
        var group = figure.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = inner;
        group.IgnoreParentGroups = ignoreParents;
        var texture = new Texture(1, 1, [255, 255, 255, 255]);
        var model = new SceneObject("Model");
        model.Transform.SetParent(figure, false);
        model.AddComponent<SpriteRenderer>().Sprite = new Sprite(
            "solid",
            texture,
            new Rect(0, 0, 1, 1),
            new Vector2(0.5f, 0.5f),
            1
        );

        game.Step();

        var list = game.Loop.DrawList;
        // The texture belongs to this sprite alone, so it picks out the right draw.
        var sprite = UiScene.Draws(list).Find(d => d.Texture == texture);
        Assert.Equal(expectedAlpha, list.Vertices[list.Indices[sprite.FirstIndex]].Color.A);
        // A renderer outside every group keeps its own alpha.
        model.Transform.SetParent(null, true);
        game.Step();
        // The list fetched before this step is read again, because the loop refills the same
        // object.
        sprite = UiScene.Draws(list).Find(d => d.Texture == texture);
        Assert.Equal(255, list.Vertices[list.Indices[sprite.FirstIndex]].Color.A);
    }

    /// <summary>
    /// In the second case the inner group blocks but the outer one lets through, so the ray misses.
    /// The fourth differs only in ignoring parents, which leaves the inner group to decide, and the
    /// ray hits.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, true)]
    [InlineData(false, true, false, false)]
    [InlineData(false, false, true, false)]
    [InlineData(false, true, true, true)]
    public void Blocking_is_independent_of_alpha_and_an_ancestor_that_lets_through_wins_unless_ignored(
        bool outerBlocks,
        bool innerBlocks,
        bool innerIgnoresParents,
        bool hit
    )
    {
        using var game = UiScene.Start();
        var canvas = UiScene.OverlayCanvas();
        var panel = UiScene.Child(canvas.Transform, "Panel");
        var outer = panel.SceneObject.AddComponent<CanvasGroup>();
        outer.BlocksRaycasts = outerBlocks;
        // The panel is fully transparent in all four cases, yet the first and last still expect a
        // hit.
        outer.Alpha = 0;
        var block = UiScene.Add<Block>(panel, "Block");
        var inner = block.SceneObject.AddComponent<CanvasGroup>();
        inner.BlocksRaycasts = innerBlocks;
        inner.IgnoreParentGroups = innerIgnoresParents;

        Assert.Equal(hit, block.Raycast(new Vector2(500, 250), null));
    }

    [Fact]
    public void Filters_on_ancestors_apply_up_to_a_canvas_that_overrides_sorting()
    {
        using var game = UiScene.Start();
        var canvas = UiScene.OverlayCanvas();
        canvas.SceneObject.AddComponent<Refuse>();
        var nested = UiScene.Child(canvas.Transform, "Nested");
        var block = UiScene.Add<Block>(nested, "Block");

        Assert.False(block.Raycast(new Vector2(500, 250), null));
        // A canvas with its own sorting ends the walk up the ancestors, so the refusing filter on
        // the root canvas is no longer asked.
        nested.SceneObject.AddComponent<Canvas>().OverrideSorting = true;
        Assert.True(block.Raycast(new Vector2(500, 250), null));
        // The two points lie on either side of the right edge: 550 still counts as inside, 551
        // does not.
        Assert.True(block.Rect.ContainsScreenPoint(new Vector2(550, 300), null));
        Assert.False(block.Rect.ContainsScreenPoint(new Vector2(551, 300), null));
    }

    /// <summary>
    /// Refuses every point, so a hit below it can only mean that it was not consulted.
    /// </summary>
    private sealed class Refuse : Component, IRaycastFilter
    {
        public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) => false;
    }
}
