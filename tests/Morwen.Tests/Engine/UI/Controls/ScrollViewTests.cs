/*
 * Tests scrolling by drag, wheel, scroll bar and code, with the edge behaviour of elastic and
 * clamped views. View builds a view whose content hangs from its top edge, so the content's
 * AnchoredPosition.Y reads directly as the distance scrolled: 0 at the top, 800 at the bottom.
 * Drag plays a press, evenly spaced moves and a release, with a frame after each. DragForwarder
 * stands in for a row that takes the drag events first and hands them on.
 */
using Morwen.Engine.Input;
using Morwen.Engine.Scene;
using Morwen.Engine.Timing;
using Morwen.Engine.UI;
using Morwen.Engine.UI.Controls;
using Morwen.Engine.UI.Events;

namespace Morwen.Tests.Engine.UI.Controls;

public class ScrollViewTests
{
    // A 200 x 200 view at the centre of the pixel canvas (y 150..350 on screen) over content 1000 high,
    // its top at the view's top: 800 units are hidden below.
    private static readonly Vector2 Centre = new(500, 250);

    /// <summary>
    /// Elastic unless told otherwise. Tests that need exact positions after a release switch
    /// Inertia off themselves, since a view would otherwise glide on.
    /// </summary>
    private static ScrollView View(out UiRect content, ScrollMovement movement = ScrollMovement.Elastic)
    {
        var canvas = UiScene.OverlayCanvas();
        var image = UiScene.Add<Image>(canvas.Transform, "View", new Vector2(200, 200));
        image.SceneObject.AddComponent<RectMask>();
        var view = image.SceneObject.AddComponent<ScrollView>();
        content = UiScene.Child(image.Transform, "Content");
        // Anchors and pivot at the top make offset 0 mean "scrolled to the top". The content takes
        // the view's width, so nothing is hidden sideways.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 1000);
        content.AnchoredPosition = Vector2.Zero;
        view.Content = content;
        view.MovementType = movement;
        return view;
    }

    // A row 100 high at the top of the content: y 250..350 on screen.
    private static Image TopRow(UiRect content)
    {
        var row = UiScene.Add<Image>(content, "Row", new Vector2(200, 100));
        var rect = (UiRect)row.Transform;
        rect.AnchorMin = new Vector2(0.5f, 1);
        rect.AnchorMax = new Vector2(0.5f, 1);
        // Its centre lies 50 below the content's top at y 350, which is y 300 on screen.
        rect.AnchoredPosition = new Vector2(0, -50);
        return row;
    }

    private static void Drag(Morwen.Tests.Harness.TestGame game, Vector2 from, Vector2 to, int frames = 4)
    {
        game.Enqueue(InputEvent.Down(from));
        game.Step();
        for (var i = 1; i <= frames; i++)
        {
            // The last move lands exactly on the end point, because i / frames reaches 1, so the
            // release adds no distance.
            game.Enqueue(InputEvent.Move(Vector2.Lerp(from, to, i / (float)frames)));
            game.Step();
        }
        game.Enqueue(InputEvent.Up(to));
        game.Step();
    }

    [Fact]
    public void Normalised_positions_put_vertical_1_at_the_top_and_move_the_content()
    {
        using var game = UiScene.Start();
        var view = View(out var content);
        game.Step();

        Assert.Equal(1, view.VerticalNormalizedPosition, 4);
        view.VerticalNormalizedPosition = 0;
        Assert.Equal(800, content.AnchoredPosition.Y, 3);
        view.VerticalNormalizedPosition = 0.25f;
        // The scale runs against the offset: (1 - 0.25) * 800 = 600.
        Assert.Equal(600, content.AnchoredPosition.Y, 3);
        Assert.Equal(0.25f, view.NormalizedPosition.Y, 4);
        // Content no wider than the view does not scroll sideways.
        view.HorizontalNormalizedPosition = 1;
        Assert.Equal(0, content.AnchoredPosition.X);
    }

    [Fact]
    public void A_drag_moves_the_content_with_the_pointer_then_inertia_glides_and_slows()
    {
        using var game = UiScene.Start();
        var view = View(out var content);
        var stages = new List<FrameStage>();
        // Records the frame stage of every change, to check below that listeners hear of them only
        // in LateUpdate.
        view.ValueChanged.AddListener(_ => stages.Add(game.Loop.Stage));
        game.Step();

        game.Enqueue(InputEvent.Down(Centre));
        game.Step();
        for (var i = 1; i <= 4; i++)
        {
            game.Enqueue(InputEvent.Move(Centre + new Vector2(0, 25 * i)));
            game.Step();
        }
        // While the pointer is down the content follows it one to one: four moves of 25 give 100.
        Assert.Equal(100, content.AnchoredPosition.Y, 3);
        game.Enqueue(InputEvent.Up(Centre + new Vector2(0, 100)));
        game.Step();
        var afterRelease = content.AnchoredPosition.Y;
        var speed = view.Velocity.Y;
        game.Step(0.5f);

        Assert.True(afterRelease > 100 && content.AnchoredPosition.Y > afterRelease);
        // After half a second the glide must have lost at least half its speed but not have
        // stopped yet.
        Assert.InRange(view.Velocity.Y, 0.01f, speed * 0.5f);
        Assert.NotEmpty(stages);
        Assert.All(stages, s => Assert.Equal(FrameStage.LateUpdate, s));
    }

    [Fact]
    public void Pulled_past_the_top_an_elastic_view_gives_less_than_the_pull_and_springs_back()
    {
        using var game = UiScene.Start();
        var view = View(out var content);
        // Without inertia, only the spring moves the content after the release.
        view.Inertia = false;
        game.Step();

        game.Enqueue(InputEvent.Down(Centre));
        game.Step();
        game.Enqueue(InputEvent.Move(Centre - new Vector2(0, 100)));
        game.Step();
        // Read while the pointer is still down, before the spring acts. The formula below gives
        // about -43.1 for the pull of 100.
        var pulled = content.AnchoredPosition.Y;
        game.Enqueue(InputEvent.Up(Centre - new Vector2(0, 100)));
        game.Step(1);

        // A pull of 100 over a view of 200: 200 * (1 - 1 / (100 * 0.55 / 200 + 1)).
        Assert.Equal(-200 * (1 - 1 / (100 * 0.55f / 200 + 1)), pulled, 2);
        // One second is enough for the spring to bring the content back to the top.
        Assert.Equal(0, content.AnchoredPosition.Y, 2);
        // Once back, the view is still: no more changes.
        var changes = 0;
        view.ValueChanged.AddListener(_ => changes++);
        game.StepFrames(10);
        Assert.Equal(0, changes);
    }

    [Fact]
    public void A_clamped_view_stops_at_the_edges()
    {
        using var game = UiScene.Start();
        var view = View(out var content, ScrollMovement.Clamped);
        game.Step();

        Drag(game, Centre, Centre - new Vector2(0, 100));
        // Inertia is still on here, so the extra half second also checks that a glide cannot carry
        // the content over the edge.
        game.Step(0.5f);
        Assert.Equal(0, content.AnchoredPosition.Y);
        view.VerticalNormalizedPosition = 0;
        Drag(game, Centre, Centre + new Vector2(0, 100));
        game.Step(0.5f);
        Assert.Equal(800, content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void A_wheel_step_glides_over_frames_and_stops_at_the_edge()
    {
        using var game = UiScene.Start();
        var view = View(out var content);
        game.Step();

        game.Enqueue(InputEvent.Move(Centre));
        game.Enqueue(new InputEvent(InputEventKind.Wheel, Centre, Wheel: new Vector2(0, -1)));
        game.Step();
        var first = content.AnchoredPosition.Y;
        game.Step(0.5f);

        // The first frame covers only part of the step; a jump straight to WheelStep would fail
        // here.
        Assert.InRange(first, 1, ScrollView.WheelStep - 1);
        Assert.Equal(ScrollView.WheelStep, content.AnchoredPosition.Y, 1);
        // Up from near the top: it stops at the top instead of passing it.
        game.Enqueue(new InputEvent(InputEventKind.Wheel, Centre, Wheel: new Vector2(0, 5)));
        game.Step(0.5f);
        Assert.Equal(0, content.AnchoredPosition.Y, 2);
        Assert.Equal(1, view.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void A_child_that_handles_drags_itself_can_pass_them_on_to_the_view()
    {
        using var game = UiScene.Start();
        var view = View(out var content);
        view.Inertia = false;
        var row = TopRow(content);
        var forwarder = row.SceneObject.AddComponent<DragForwarder>();
        forwarder.Target = view;
        game.Step();

        Drag(game, new Vector2(500, 300), new Vector2(500, 360));

        // Each of the four moves reaches the row as a drag, the first included, and the content
        // covers the full 60.
        Assert.Equal(4, forwarder.Drags);
        Assert.Equal(60, content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void Dragging_over_a_button_in_the_view_scrolls_and_clicks_nothing_while_a_tap_still_clicks()
    {
        using var game = UiScene.Start();
        var view = View(out var content);
        view.Inertia = false;
        var row = TopRow(content);
        var button = row.SceneObject.AddComponent<Button>();
        var clicks = 0;
        button.Clicked.AddListener(() => clicks++);
        game.Step();

        Drag(game, new Vector2(500, 300), new Vector2(500, 340));
        // The content has followed the pointer over the full 40, and the press that began on the
        // button must not count as a click.
        Assert.Equal(40, content.AnchoredPosition.Y, 3);
        Assert.Equal(0, clicks);
        Assert.False(button.IsPressed);

        // The row went up with the content, so its centre is now at y 340 instead of 300.
        game.Click(new Vector2(500, 340));
        game.Step();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Nonsense_settings_and_an_empty_view_move_nothing_to_not_a_number()
    {
        using var game = UiScene.Start();
        var view = View(out var content);
        view.Elasticity = float.NaN;
        view.DecelerationRate = float.PositiveInfinity;
        view.ScrollSensitivity = float.NaN;
        game.Step();
        Drag(game, Centre, Centre - new Vector2(0, 300));
        game.Enqueue(new InputEvent(InputEventKind.Wheel, Centre, Wheel: new Vector2(0, -3)));
        game.Step(1);
        // A value that is not a number is replaced by the default when it is set, so it cannot
        // spread into the positions.
        Assert.Equal(ScrollView.DefaultElasticity, view.Elasticity);
        Assert.True(float.IsFinite(content.AnchoredPosition.Y));

        ((UiRect)view.Transform).SizeDelta = new Vector2(0, -50);
        // Negative sizes on both the view and its content: the offset and the normalised position
        // must still come out finite.
        content.SizeDelta = new Vector2(0, -10);
        Drag(game, Centre, Centre + new Vector2(0, 100));
        game.Step(1);
        Assert.True(float.IsFinite(content.AnchoredPosition.Y));
        Assert.True(float.IsFinite(view.VerticalNormalizedPosition));
        game.AssertNoErrors();
    }

    [Fact]
    public void A_scroll_bar_shows_the_seen_share_and_moves_the_view()
    {
        using var game = UiScene.Start();
        var view = View(out var content);
        var track = UiScene.Add<Image>(view.Transform, "Bar", new Vector2(20, 200));
        var bar = track.SceneObject.AddComponent<ScrollBar>();
        // Value 1 is then at the top, the same way round as the view's vertical position.
        bar.Direction = SliderDirection.BottomToTop;
        bar.HandleRect = UiScene.Child(track.Transform, "Handle");
        view.VerticalScrollBar = bar;
        game.Step();

        // The view shows 200 of the 1000 units, hence 0.2.
        Assert.Equal(0.2f, bar.Size, 4);
        Assert.Equal(1, bar.Value, 4);
        bar.Value = 0.5f;
        Assert.Equal(400, content.AnchoredPosition.Y, 3);
        // The handle takes 0.2 of the track and travels over the other 0.8, so at value 0.5 it
        // starts at 0.4.
        Assert.Equal(new Vector2(0, 0.4f), bar.HandleRect.AnchorMin);
    }
}

/// <summary>A row that handles drags itself and passes them to its scroll view, as list rows do.</summary>
public sealed class DragForwarder : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// While this is null the events go nowhere, though Drags still counts.
    /// </summary>
    public ScrollView? Target { get; set; }
    public int Drags { get; private set; }

    /// <summary>
    /// The view needs the beginning and the end as well as the moves, so all three are passed on
    /// with the same event.
    /// </summary>
    public void OnBeginDrag(PointerEvent e) => Target?.OnBeginDrag(e);

    public void OnDrag(PointerEvent e)
    {
        Drags++;
        Target?.OnDrag(e);
    }

    public void OnEndDrag(PointerEvent e) => Target?.OnEndDrag(e);
}
