/*
 * Tests the widgets that sit on pointer input, and those that follow a world point. Pointer tests
 * place elements with Area, queue events through Click or Enqueue, and step the game so that the
 * events are delivered before the counters and logs are read. Hit shape tests add 2D colliders to
 * UI elements or call Raycast directly. The follower tests use the two cameras from Cameras, whose
 * differing size and position make a wrong conversion visible.
 */
using Morwen.Engine.Input;
using Morwen.Engine.Physics;
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Engine.UI;
using Morwen.Engine.UI.Controls;
using Morwen.Runtime.UI.Widgets;
using Morwen.Tests.Engine.UI;

namespace Morwen.Tests.Widgets;

public sealed class InputWidgetTests
{
    // Overlay canvas in pixels on a 1000 x 500 screen: a centred 100 x 100 element spans 450..550 by 200..300.
    private static readonly Vector2 Centre = new(500, 250);

    /// <summary>
    /// Takes the centre in screen pixels and turns it into an offset from the screen's centre. This
    /// holds for parents that are themselves centred there, such as the canvas or the popup below.
    /// </summary>
    private static UiRect Area(Transform parent, string name, Vector2 centre, float size = 100)
    {
        var rect = UiScene.Child(parent, name, new Vector2(size, size));
        rect.AnchoredPosition = centre - Centre;
        return rect;
    }

    [Fact]
    public void A_touch_check_reports_press_release_and_a_release_inside_without_taking_the_click()
    {
        using var game = UiScene.Start();
        var canvas = UiScene.OverlayCanvas();
        var button = Area(canvas.Transform, "Button", Centre).SceneObject;
        button.AddComponent<Image>();
        var clicks = 0;
        button.AddComponent<Button>().Clicked.AddListener(() => clicks++);
        // A later sibling, 400 wide, that covers the whole button; the click count below shows
        // that the press still reaches the button.
        var check = Area(canvas.Transform, "Check", Centre, 400).SceneObject.AddComponent<NetTouchCheck>();
        var log = new List<string>();
        check.OnInit((p, _) => log.Add($"down {p.X}"), (p, _) => log.Add($"up {p.X}"));
        check.OnRectInit(() => log.Add("inside"));

        game.Click(Centre);
        game.Step();

        Assert.Equal(["down 500", "up 500", "inside"], log);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_popup_calls_its_outside_action_once_for_a_press_outside_both_areas_and_never_for_a_held_pointer()
    {
        using var game = UiScene.Start();
        var canvas = UiScene.OverlayCanvas();
        // At 1000 x 1000 the popup covers the screen, so presses that miss both inner areas still
        // land on it.
        var popup = Area(canvas.Transform, "Popup", Centre, 1000).SceneObject;
        popup.AddComponent<NetEmptyRaycast>();
        var first = Area(popup.Transform, "First", new Vector2(200, 250)).SceneObject.AddComponent<Image>();
        var second = Area(popup.Transform, "Second", new Vector2(800, 250)).SceneObject.AddComponent<Image>();
        var ignore = NetTouchIgnore.Get(popup)!;
        var outside = 0;
        ignore.OnInit(() => outside++, [first, second]);

        game.Click(new Vector2(200, 250));
        game.Step();
        game.Click(new Vector2(800, 250));
        game.Step();
        Assert.Equal(0, outside);

        // The press alone must trigger the action. The move and the release that follow are sent
        // in separate steps, to show that a held pointer does not trigger it again.
        game.Enqueue(InputEvent.Down(Centre));
        game.Step();
        Assert.Equal(1, outside);
        game.Enqueue(InputEvent.Move(new Vector2(520, 260)));
        game.Step();
        game.Enqueue(InputEvent.Up(new Vector2(520, 260)));
        game.Step();
        Assert.Equal(1, outside);
        // The field ends up holding the last area of the list, which is what a script reading it
        // will see.
        Assert.Same(second.Transform, ignore.rectTransform);
    }

    [Theory]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    public void A_toggle_event_shows_its_object_by_the_toggle_from_the_start(bool opposite, bool on, bool shown)
    {
        using var game = UiScene.Start();
        var obj = new SceneObject("Toggle");
        // Kept inactive until the toggle and the event are set, so the first check sees the state
        // applied on activation, without any change of the toggle.
        obj.SetActive(false);
        var toggle = obj.AddComponent<Toggle>();
        toggle.IsOn = on;
        var tog = obj.AddComponent<NetTogEvent>();
        tog.IsOpposite = opposite;
        tog.Obj = new SceneObject("Shown");
        obj.SetActive(true);
        // The object shows when on and opposite differ: on with opposite gives hidden, off with
        // opposite gives shown.
        Assert.Equal(shown, tog.Obj.ActiveSelf);

        toggle.IsOn = !on;
        Assert.Equal(!shown, tog.Obj.ActiveSelf);
    }

    [Fact]
    public void A_listener_calls_click_before_the_new_click_and_a_listener_gone_calls_nothing()
    {
        using var game = UiScene.Start();
        var image = Area(UiScene.OverlayCanvas().Transform, "Target", Centre).SceneObject.AddComponent<Image>();
        // Switched off first, to show that Get turns it back on; otherwise the image would take no
        // pointer events.
        image.RaycastTarget = false;
        var listener = NetEventListener.Get(image.SceneObject);
        var log = new List<string>();
        listener.onDown = go => log.Add("down " + go.Name);
        listener.onUp = go => log.Add("up");
        listener.onClick = go => log.Add("click");
        listener.onNewClick = (e, go) => log.Add("new click " + e.Position.X);

        game.Click(Centre);
        game.Step();

        Assert.True(image.RaycastTarget);
        // Asking again through the image returns the listener already attached to its object, so
        // handlers set earlier stay in force.
        Assert.Same(listener, NetEventListener.Get(image));
        Assert.Equal(["down Target", "up", "click", "new click 500"], log);
    }

    [Fact]
    public void A_collider_shaped_button_takes_hits_and_clicks_only_inside_its_circle()
    {
        using var game = UiScene.Start();
        var rect = Area(UiScene.OverlayCanvas().Transform, "Round", Centre);
        rect.SceneObject.AddComponent<Image>();
        rect.SceneObject.AddComponent<CircleCollider2D>().Radius = 50;
        var button = rect.SceneObject.AddComponent<NetCheckCircleButton>();
        var clicks = 0;
        button.Clicked.AddListener(() => clicks++);

        // Offset (-45, -45) from the centre is about 63.6 pixels away: inside the 100 x 100 square
        // but outside the radius of 50. The later click at offset (20, 10) is about 22.4 away and
        // counts.
        game.Click(new Vector2(455, 205));
        game.Step();
        Assert.Equal(0, clicks);
        // IsRaycast keeps the outcome of the latest hit test, so it reads false here and true
        // after the second click.
        Assert.False(button.IsRaycast);
        game.Click(new Vector2(520, 260));
        game.Step();
        Assert.Equal(1, clicks);
        Assert.True(button.IsRaycast);
    }

    [Fact]
    public void A_collider_filter_without_a_collider_lets_nothing_hit()
    {
        using var game = UiScene.Start();
        var image = Area(UiScene.OverlayCanvas().Transform, "Shaped", Centre).SceneObject.AddComponent<Image>();
        image.SceneObject.AddComponent<NetCheckRaycast>();

        Assert.False(image.Raycast(Centre, null));
        // Added after a failed hit test, so the filter must look for its collider again and not
        // remember that there was none.
        image.SceneObject.AddComponent<BoxCollider2D>().Size = new Vector2(100, 100);
        Assert.True(image.Raycast(Centre, null));
    }

    /// <summary>
    /// The view camera shows twice the height of the game camera and stands at x = 100, so a game
    /// point (x, y) lands at (100 + 2x, 2y) in the view; x = 2 gives 104.
    /// </summary>
    private static (Camera Game, Camera View) Cameras()
    {
        var game = new SceneObject("GameCamera").AddComponent<Camera>();
        game.Transform.Position = new Vector3(0, 0, -10);
        game.OrthographicSize = 5;
        var view = new SceneObject("ViewCamera").AddComponent<Camera>();
        view.Transform.Position = new Vector3(100, 0, -10);
        view.OrthographicSize = 10;
        return (game, view);
    }

    [Fact]
    public void A_follower_sits_over_its_point_through_both_cameras_with_its_height()
    {
        using var game = UiScene.Start();
        var (gameCamera, viewCamera) = Cameras();
        var follow = new SceneObject("Label").AddComponent<NetPositionFollow>();
        follow.gameCamera = gameCamera;
        follow.viewCamera = viewCamera;
        follow.target = new Vector3(1, 1, 0);

        // The last argument is the height, added to the target's y before conversion: 1 + 1.5 =
        // 2.5.
        follow.OnInit(0, 0, 1.5f);

        // Twice the view's size: (1, 2.5) in the game is (102, 5) under the view camera.
        Assert.Equal(102, follow.Transform.Position.X, 3);
        Assert.Equal(5, follow.Transform.Position.Y, 3);
        Assert.Equal(0, follow.Transform.LocalPosition.Z);
    }

    [Fact]
    public void A_follower_of_an_object_stops_when_the_object_is_gone()
    {
        using var game = UiScene.Start();
        var (gameCamera, viewCamera) = Cameras();
        var unit = new SceneObject("Unit");
        var follow = new SceneObject("Name").AddComponent<NetTouchFollow>();
        follow.gameCamera = gameCamera;
        follow.viewCamera = viewCamera;
        follow.OnInit(unit, 0);
        unit.Transform.Position = new Vector3(2, 0, 0);
        game.Step();
        Assert.Equal(104, follow.Transform.Position.X, 3);

        game.World.Destroy(unit);
        game.Step();
        // Two steps after the destruction the follower must neither throw nor move, so it keeps
        // the last position it computed.
        game.Step();
        Assert.Equal(104, follow.Transform.Position.X, 3);
    }
}
