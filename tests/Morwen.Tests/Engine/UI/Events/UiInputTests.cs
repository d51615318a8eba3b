/*
 * Exercises the path from queued pointer and key input to UI events: raycast, enter and exit,
 * press, release, click, drag, drop, scroll and selection. Most tests place probe graphics on an
 * overlay canvas, queue input, step the game and compare a shared log, whose order is part of what
 * is checked. Others call the raycast directly and read the hit list and each probe's count of hit
 * tests. Input queued before one step is handled in that same frame, so the grouping of queue and
 * step calls matters in each test.
 */
using Morwen.Engine.Input;
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Engine.UI;
using Morwen.Engine.UI.Events;

namespace Morwen.Tests.Engine.UI.Events;

public class UiInputTests
{
    // The overlay canvas is in pixels; a 100 x 100 child at the centre spans 450..550 by 200..300.
    private static readonly Vector2 Centre = new(500, 250);
    /// <summary>
    /// Misses a centred 100 x 100 target, so a click here lands on empty space.
    /// </summary>
    private static readonly Vector2 Outside = new(900, 450);

    /// <summary>
    /// The recorders write to the caller's list, so events of several objects appear in the one
    /// order in which they happened.
    /// </summary>
    private static (ProbeGraphic Graphic, EventRecorder Recorder) Target(
        Transform parent,
        string name,
        List<string> log
    )
    {
        var graphic = UiScene.Add<ProbeGraphic>(parent, name, new Vector2(100, 100));
        var recorder = graphic.SceneObject.AddComponent<EventRecorder>();
        recorder.Log = log;
        return (graphic, recorder);
    }

    [Fact]
    public void A_press_and_release_within_one_frame_enter_press_release_and_click_in_that_order()
    {
        using var game = UiScene.Start();
        var log = new List<string>();
        var (graphic, _) = Target(UiScene.OverlayCanvas().Transform, "Button", log);

        game.Click(Centre);
        game.Step();

        Assert.Equal(["Button:Enter", "Button:Press", "Button:Release", "Button:Click"], log);
        // One raycast for the pointer in that frame, though it both went down and up.
        Assert.Equal(1, graphic.Tests);
        // A frame without new input casts again for the resting pointer, which raises the count
        // from 1 to 2.
        game.Step();
        Assert.Equal(2, graphic.Tests);
        game.AssertNoErrors();
    }

    [Fact]
    public void Events_go_to_the_nearest_ancestor_that_handles_them()
    {
        using var game = UiScene.Start();
        var canvas = UiScene.OverlayCanvas();
        var panel = UiScene.Child(canvas.Transform, "Panel", new Vector2(300, 300));
        var counter = panel.SceneObject.AddComponent<ClickCounter>();
        // The icon has no handlers of its own, so the click climbs to the panel, while the pointer
        // record still names the icon as what was hit.
        var icon = UiScene.Add<ProbeGraphic>(panel, "Icon", new Vector2(50, 50));

        game.Click(Centre);
        game.Step();

        Assert.Equal(1, counter.Clicks);
        Assert.Equal(icon.SceneObject, UiInput.Of(game.World).PointerRecord(0)!.CurrentHit.Object);
    }

    [Fact]
    public void A_release_goes_to_the_pressed_object_wherever_the_pointer_is_and_gives_no_click_elsewhere()
    {
        using var game = UiScene.Start();
        var log = new List<string>();
        var canvas = UiScene.OverlayCanvas();
        // A spans x 450..550 and B, once moved by 300, spans 750..850, so the two never overlap
        // and the pointer is over one at a time.
        var (_, pressed) = Target(canvas.Transform, "A", log);
        var (other, below) = Target(canvas.Transform, "B", log);
        ((UiRect)other.Transform).AnchoredPosition = new Vector2(300, 0);
        // Moving that far is a drag too; only the press and its release matter here.
        pressed.Quiet.UnionWith([UiEventKind.BeginDrag, UiEventKind.Drag, UiEventKind.EndDrag]);
        below.Quiet.Add(UiEventKind.Drop);

        game.Enqueue(InputEvent.Down(Centre));
        game.Step();
        // The record keeps following the held pointer.
        game.Enqueue(InputEvent.Move(Centre + new Vector2(4, 0)));
        game.Step();
        // Fetched once while the button is held and read again after the release, so the test also
        // relies on the record being updated in place.
        var record = UiInput.Of(game.World).PointerRecord(0)!;
        Assert.Equal(new Vector2(4, 0), record.Delta);
        Assert.True(record.IsHeld);
        game.Enqueue(InputEvent.Up(Centre + new Vector2(300, 0)));
        game.Step();

        // The pointer's new place is settled first, hence exit and enter come before the release;
        // A then gets its release but no click, since the pointer is over B.
        Assert.Equal(["A:Enter", "A:Press", "A:Exit", "B:Enter", "A:Release"], log);
        Assert.Equal(Centre, record.PressPosition);
        Assert.Equal(other.SceneObject, record.CurrentHit.Object);
        Assert.Null(record.Pressed);
    }

    [Fact]
    public void The_raycast_tests_every_target_under_the_pointer_and_sorts_the_topmost_first()
    {
        using var game = UiScene.Start();
        var canvas = UiScene.OverlayCanvas();
        var below = UiScene.Add<ProbeGraphic>(canvas.Transform, "Below", new Vector2(100, 100));
        var invisible = UiScene.Add<ProbeGraphic>(canvas.Transform, "Invisible", new Vector2(100, 100));
        // Neither zero alpha nor an empty mesh keeps a graphic from being hit; both this one and
        // the next are expected in the list.
        invisible.Color = new Color(1, 1, 1, 0);
        var empty = UiScene.Add<ProbeGraphic>(canvas.Transform, "Empty", new Vector2(100, 100));
        empty.Empty = true;
        var refusing = UiScene.Add<ProbeGraphic>(canvas.Transform, "Refusing", new Vector2(100, 100));
        refusing.Hit = false;
        var notTarget = UiScene.Add<ProbeGraphic>(canvas.Transform, "NotTarget", new Vector2(100, 100));
        notTarget.RaycastTarget = false;
        var elsewhere = UiScene.Add<ProbeGraphic>(canvas.Transform, "Elsewhere", new Vector2(10, 10));
        ((UiRect)elsewhere.Transform).AnchoredPosition = new Vector2(300, 0);
        // A canvas that sorts on its own with a higher order lies above the root canvas's graphics.
        var nested = UiScene.Child(canvas.Transform, "Popup", new Vector2(100, 100));
        var popupCanvas = nested.SceneObject.AddComponent<Canvas>();
        popupCanvas.OverrideSorting = true;
        popupCanvas.SortingOrder = 5;
        var popup = UiScene.Add<ProbeGraphic>(nested, "PopupGraphic", new Vector2(100, 100));
        // As first sibling the popup would lie lowest by tree order, so only its sorting order of
        // 5 can bring it to the top.
        nested.SetAsFirstSibling();
        // No pointer input has arrived yet, so this frame casts nothing and the counts below come
        // from the explicit raycast alone.
        game.Step();

        var hits = new List<PointerHit>();
        UiInput.Of(game.World).Raycast(Centre, hits);

        var names = hits.ConvertAll(h => h.Object!.Name);
        // Within one canvas later siblings lie on top, so the names run in reverse order of
        // creation.
        Assert.Equal(["PopupGraphic", "Empty", "Invisible", "Below"], names);
        // The refusing probe is asked and says no, whereas a graphic that is no target or lies
        // away from the point is not asked at all.
        Assert.Equal(1, refusing.Tests);
        Assert.Equal(0, notTarget.Tests);
        Assert.Equal(0, elsewhere.Tests);
        Assert.Equal(1, below.Tests);
        Assert.Equal(1, popup.Tests);
    }

    [Fact]
    public void Groups_that_do_not_block_and_masks_filter_the_graphics_below_them()
    {
        using var game = UiScene.Start();
        var canvas = UiScene.OverlayCanvas();
        var open = UiScene.Child(canvas.Transform, "Open", new Vector2(400, 400));
        open.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var passThrough = UiScene.Add<ProbeGraphic>(open, "PassThrough", new Vector2(100, 100));
        // A group that ignores its parents blocks again below the open group.
        var closed = UiScene.Child(open, "Closed", new Vector2(100, 100));
        closed.SceneObject.AddComponent<CanvasGroup>().IgnoreParentGroups = true;
        UiScene.Add<ProbeGraphic>(closed, "Blocking", new Vector2(100, 100));
        // A clip rectangle of 20 x 20 at the centre hides the part of its child outside it.
        var clip = UiScene.Child(canvas.Transform, "Clip", new Vector2(20, 20));
        clip.SceneObject.AddComponent<RectMask>();
        UiScene.Add<ProbeGraphic>(clip, "Clipped", new Vector2(200, 200));
        game.Step();

        var hits = new List<PointerHit>();
        var input = UiInput.Of(game.World);
        // x 530 is outside the clip's 490..510 but inside the 450..550 of the blocking graphic, so
        // only the latter is hit.
        input.Raycast(Centre + new Vector2(30, 0), hits);
        Assert.Equal(["Blocking"], hits.ConvertAll(h => h.Object!.Name));
        // At the centre both are hit, and the clip comes first because it is a later sibling than
        // the open group.
        input.Raycast(Centre, hits);
        Assert.Equal(["Clipped", "Blocking"], hits.ConvertAll(h => h.Object!.Name));
        // The pass-through probe is tested, yet appears in neither list because of its group.
        Assert.True(passThrough.Tests > 0);
    }

    [Fact]
    public void A_hit_test_that_changes_the_tree_is_safe()
    {
        using var game = UiScene.Start();
        var canvas = UiScene.OverlayCanvas();
        var first = UiScene.Add<ProbeGraphic>(canvas.Transform, "First", new Vector2(100, 100));
        var second = UiScene.Add<ProbeGraphic>(canvas.Transform, "Second", new Vector2(100, 100));
        // Runs in the middle of the raycast, where it switches off a graphic still waiting for its
        // test and adds another above the first.
        first.During = () =>
        {
            second.SceneObject.SetActive(false);
            UiScene.Add<ProbeGraphic>(canvas.Transform, "Added", new Vector2(100, 100));
        };

        // A single step means a single cast, so the callback runs once.
        game.Click(Centre);
        game.Step();

        // The deactivated graphic is skipped, and the added one does not become the hit of this
        // frame even though it lies on top.
        Assert.Equal(0, second.Tests);
        Assert.Equal(first.SceneObject, UiInput.Of(game.World).PointerRecord(0)!.CurrentHit.Object);
        game.AssertNoErrors();
    }

    [Fact]
    public void A_drag_starts_past_the_threshold_moves_drops_on_the_target_and_ends_without_a_click()
    {
        using var game = UiScene.Start();
        var log = new List<string>();
        var canvas = UiScene.OverlayCanvas();
        var (_, source) = Target(canvas.Transform, "Source", log);
        var (target, _) = Target(canvas.Transform, "Target", log);
        ((UiRect)target.Transform).AnchoredPosition = new Vector2(0, 150);
        // Potential drags are quiet by default; logging them shows that they come with the press,
        // before any movement.
        source.Quiet.Remove(UiEventKind.PotentialDrag);
        source.Quiet.Add(UiEventKind.Enter);
        source.Quiet.Add(UiEventKind.Exit);
        target.GetComponent<EventRecorder>()!.Quiet.Add(UiEventKind.Enter);

        game.Enqueue(InputEvent.Down(Centre));
        game.Step();
        // Below the threshold of 10 pixels: no drag yet.
        game.Enqueue(InputEvent.Move(Centre + new Vector2(0, 9)));
        game.Step();
        Assert.Equal(["Source:Press", "Source:PotentialDrag"], log);
        // The target is centred at y 400, 150 above the source, so this move passes the threshold
        // and also ends on the target.
        game.Enqueue(InputEvent.Move(Centre + new Vector2(0, 150)));
        game.Step();
        // A frame without movement adds no further drag event.
        game.Step();
        game.Enqueue(InputEvent.Up(Centre + new Vector2(0, 150)));
        game.Step();

        // The source is told of its release first, then the target gets the drop, and the end of
        // the drag comes last.
        Assert.Equal(
            [
                "Source:Press",
                "Source:PotentialDrag",
                "Source:BeginDrag",
                "Source:Drag",
                "Source:Release",
                "Target:Drop",
                "Source:EndDrag",
            ],
            log
        );
        Assert.False(UiInput.Of(game.World).PointerRecord(0)!.Dragging);
    }

    [Fact]
    public void The_wheel_scrolls_what_is_under_the_pointer()
    {
        using var game = UiScene.Start();
        var log = new List<string>();
        var (_, recorder) = Target(UiScene.OverlayCanvas().Transform, "List", log);
        recorder.Quiet.Add(UiEventKind.Enter);

        // The move puts the pointer over the list before the wheel turns, both within one frame.
        game.Enqueue(InputEvent.Move(Centre));
        game.Enqueue(new InputEvent(InputEventKind.Wheel, Centre, Wheel: new Vector2(0, 2)));
        game.Step();

        Assert.Equal(["List:Scroll"], log);
        // The recorder keeps the latest pointer event, even of a quiet kind, so the scroll must be
        // the last one to arrive.
        Assert.Equal(new Vector2(0, 2), recorder.Last!.ScrollDelta);
    }

    [Fact]
    public void Selection_is_told_each_frame_takes_escape_as_cancel_and_drops_when_empty_space_is_pressed()
    {
        using var game = UiScene.Start();
        var log = new List<string>();
        var (_, recorder) = Target(UiScene.OverlayCanvas().Transform, "Field", log);
        recorder.SelectsOnPress = true;
        // Quiet by default, this kind is logged here to show that the selected object hears from
        // the input frame after frame.
        recorder.Quiet.Remove(UiEventKind.UpdateSelected);
        recorder.Quiet.Add(UiEventKind.Enter);
        recorder.Quiet.Add(UiEventKind.Exit);
        recorder.Quiet.Add(UiEventKind.Release);
        recorder.Quiet.Add(UiEventKind.Click);
        var input = UiInput.Of(game.World);

        game.Click(Centre);
        game.Step();
        Assert.Equal(recorder.SceneObject, input.Selected);
        game.Enqueue(InputEvent.KeyPress(Key.Escape));
        game.Step();
        // The repeats of a held key raise no second edge.
        game.Enqueue(InputEvent.KeyPress(Key.Escape));
        game.Step();
        game.Step();
        game.Click(Outside);
        game.Step();

        // Five steps log four updates, and two Escape presses log one cancel because the key is
        // not released between them.
        Assert.Equal(
            [
                "Field:Press",
                "Field:Select",
                "Field:UpdateSelected",
                "Field:Cancel",
                "Field:UpdateSelected",
                "Field:UpdateSelected",
                "Field:UpdateSelected",
                "Field:Deselect",
            ],
            log
        );
        Assert.Null(input.Selected);
    }

    /// <summary>
    /// Each case destroys the object inside one kind of event, and the same input must bring that
    /// event about. Select comes from the press, as the recorder selects itself there.
    /// </summary>
    [Theory]
    [InlineData(UiEventKind.Press)]
    [InlineData(UiEventKind.Release)]
    [InlineData(UiEventKind.Click)]
    [InlineData(UiEventKind.Enter)]
    [InlineData(UiEventKind.BeginDrag)]
    [InlineData(UiEventKind.Select)]
    public void An_object_destroyed_inside_its_own_event_causes_no_error(UiEventKind kind)
    {
        using var game = UiScene.Start();
        var log = new List<string>();
        var (_, recorder) = Target(UiScene.OverlayCanvas().Transform, "Doomed", log);
        recorder.DestroyOn = kind;
        recorder.SelectsOnPress = true;

        game.Enqueue(InputEvent.Down(Centre));
        // 30 pixels is past the drag threshold but still within the target's half width of 50, so
        // the drag begins over the object itself.
        game.Enqueue(InputEvent.Move(Centre + new Vector2(30, 0)));
        game.Step();
        game.Enqueue(InputEvent.Move(Centre + new Vector2(40, 0)));
        game.Step();
        // Back over the pressed object, so a click follows although a drag took place; the click
        // case depends on it.
        game.Enqueue(InputEvent.Up(Centre));
        game.StepFrames(3);

        // Proves that the chosen event was really delivered, since nothing else destroys the
        // object.
        Assert.True(recorder.IsDestroyed);
        Assert.Null(UiInput.Of(game.World).Selected);
        Assert.Null(UiInput.Of(game.World).PointerRecord(0)!.CurrentHit.Object);
        game.AssertNoErrors();
    }

    [Fact]
    public void A_camera_canvas_is_hit_through_its_camera_only_inside_the_camera_view()
    {
        using var game = UiScene.Start();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        // The camera covers the left half of the screen, x 0..500, so 100 is inside its view and
        // 700 is outside.
        camera.Rect = new Morwen.Engine.Mathematics.Rect(0, 0, 0.5f, 1);
        var canvas = UiScene.OverlayCanvas();
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = camera;
        var wide = UiScene.Add<ProbeGraphic>(canvas.Transform, "Wide", new Vector2(1000, 500));
        game.Step();

        var hits = new List<PointerHit>();
        var input = UiInput.Of(game.World);
        input.Raycast(new Vector2(100, 250), hits);
        Assert.Single(hits);
        Assert.Equal(camera, hits[0].Camera);
        input.Raycast(new Vector2(700, 250), hits);
        Assert.Empty(hits);
        // One test for two casts: the point outside the view is turned away before the graphic is
        // asked.
        Assert.Equal(1, wide.Tests);
    }

    [Fact]
    public void Losing_the_focus_ends_a_held_press_and_drag_without_a_click_or_drop()
    {
        using var game = UiScene.Start();
        var log = new List<string>();
        var (_, recorder) = Target(UiScene.OverlayCanvas().Transform, "Held", log);
        recorder.Quiet.Add(UiEventKind.Enter);

        // Press and a 20-pixel move in one frame are enough to have a drag under way when the
        // focus goes.
        game.Enqueue(InputEvent.Down(Centre));
        game.Enqueue(InputEvent.Move(Centre + new Vector2(20, 0)));
        game.Step();
        game.Focus(false);
        game.Step();
        game.Focus(true);
        // The late release finds no press to finish and adds nothing to the log.
        game.Enqueue(InputEvent.Up(Centre));
        game.Step();

        // Click and drop are not quiet, so their absence shows that the lost focus gave neither.
        Assert.Equal(["Held:Press", "Held:BeginDrag", "Held:Drag", "Held:Release", "Held:EndDrag"], log);
    }

    [Fact]
    public void A_second_finger_presses_on_its_own_and_leaves_when_lifted()
    {
        using var game = UiScene.Start();
        var log = new List<string>();
        var canvas = UiScene.OverlayCanvas();
        Target(canvas.Transform, "Left", log);
        var (right, _) = Target(canvas.Transform, "Right", log);
        ((UiRect)right.Transform).AnchoredPosition = new Vector2(300, 0);

        // Both fingers go down in one frame, and each has its own hover and press, handled here in
        // the order they were queued.
        game.Enqueue(InputEvent.Down(Centre, pointer: 0));
        game.Enqueue(InputEvent.Down(Centre + new Vector2(300, 0), pointer: 1));
        game.Step();
        game.Enqueue(InputEvent.Up(Centre + new Vector2(300, 0), pointer: 1));
        game.Step();
        game.Enqueue(InputEvent.Up(Centre, pointer: 0));
        game.Step();

        // Finger 1 gets an exit after its click because it is gone once lifted; pointer 0 stays
        // over its target and gets none.
        Assert.Equal(
            [
                "Left:Enter",
                "Left:Press",
                "Right:Enter",
                "Right:Press",
                "Right:Release",
                "Right:Click",
                "Right:Exit",
                "Left:Release",
                "Left:Click",
            ],
            log
        );
    }
}
