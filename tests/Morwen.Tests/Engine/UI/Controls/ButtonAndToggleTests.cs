/*
 * Drives buttons and toggles with simulated pointer input and checks their events, states and
 * looks. Control builds each one on an image, input is queued at a pixel position, and the next
 * step delivers it, so each assertion on a reaction follows a step. Down and Up are queued
 * separately where the held state matters, otherwise Click is used.
 */
using Morwen.Engine.Input;
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Engine.UI;
using Morwen.Engine.UI.Controls;

namespace Morwen.Tests.Engine.UI.Controls;

public class ButtonAndToggleTests
{
    // Overlay canvas in pixels; a centred 100 x 100 control spans 450..550 by 200..300.
    private static readonly Vector2 Centre = new(500, 250);

    /// <summary>
    /// Builds a control with an image on the same object, which gives the pointer something to hit
    /// and the control something to tint or swap. The x offset is measured from the canvas centre.
    /// </summary>
    private static T Control<T>(Transform parent, string name = "Control", float x = 0)
        where T : Morwen.Engine.UI.Controls.Control, new()
    {
        var image = UiScene.Add<Image>(parent, name, new Vector2(100, 100));
        ((UiRect)image.Transform).AnchoredPosition = new Vector2(x, 0);
        var control = image.SceneObject.AddComponent<T>();
        control.TargetGraphic = image;
        return control;
    }

    [Fact]
    public void A_button_clicks_only_while_it_and_the_groups_above_it_are_interactable()
    {
        using var game = UiScene.Start();
        var canvas = UiScene.OverlayCanvas();
        var button = Control<Button>(canvas.Transform);
        var clicks = 0;
        button.Clicked.AddListener(() => clicks++);

        game.Click(Centre);
        game.Step();
        Assert.Equal(1, clicks);

        button.Interactable = false;
        game.Click(Centre);
        game.Step();
        // The button's own flag is back on before the last click, so only the group above can
        // block that one. The count staying at 1 covers both refused clicks.
        button.Interactable = true;
        var group = canvas.SceneObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        game.Click(Centre);
        game.Step();
        Assert.Equal(1, clicks);
        Assert.Equal(ControlState.Disabled, button.CurrentState);
    }

    [Fact]
    public void A_tint_multiplies_the_target_colour_by_the_state_and_fades_back()
    {
        using var game = UiScene.Start();
        var button = Control<Button>(UiScene.OverlayCanvas().Transform);
        var image = (Image)button.TargetGraphic!;
        // With no fade time the pressed tint is complete within the single step that delivers the
        // press.
        button.FadeSeconds = 0;
        button.PressedColor = new Color(0.5f, 0.5f, 0.5f);
        // The image is detached while it is recoloured, so that red is the colour the tint
        // multiplies once it is attached again: red 1 * 0.5 = 0.5.
        button.TargetGraphic = null;
        image.Color = new Color(1, 0, 0, 1);
        button.TargetGraphic = image;

        game.Enqueue(InputEvent.Down(Centre));
        game.Step();
        Assert.Equal(new Color(0.5f, 0, 0, 1), image.Color);

        // Released and selected: the selected tint, fading over its time.
        button.FadeSeconds = 0.1f;
        button.SelectedColor = Color.White;
        game.Enqueue(InputEvent.Up(Centre));
        game.Step();
        // The step before delivers the release and starts the fade; 0.2 s is longer than the 0.1 s
        // fade, so it ends here. White times red is the plain red again.
        game.Step(0.2f);
        Assert.Equal(ControlState.Selected, button.CurrentState);
        Assert.Equal(new Color(1, 0, 0, 1), image.Color);
    }

    [Fact]
    public void A_sprite_swap_shows_the_pressed_sprite_while_held()
    {
        using var game = UiScene.Start();
        var button = Control<Button>(UiScene.OverlayCanvas().Transform);
        var image = (Image)button.TargetGraphic!;
        var texture = new Texture(4, 4);
        var pressed = new Sprite(
            "pressed",
            texture,
            new Morwen.Engine.Mathematics.Rect(0, 0, 4, 4),
            new Vector2(0.5f, 0.5f)
        );
        button.Transition = ControlTransition.SpriteSwap;
        button.PressedSprite = pressed;

        game.Enqueue(InputEvent.Down(Centre));
        game.Step();
        Assert.Equal(pressed, image.ActiveSprite);
        game.Enqueue(InputEvent.Up(Centre));
        game.Step();
        // The swap goes through the override, so clearing that on release is enough to bring back
        // the image's own sprite.
        Assert.Null(image.OverrideSprite);
    }

    [Fact]
    public void Toggles_in_a_group_keep_one_on_unless_switching_off_is_allowed()
    {
        using var game = UiScene.Start();
        var canvas = UiScene.OverlayCanvas();
        var group = canvas.SceneObject.AddComponent<ToggleGroup>();
        var left = Control<Toggle>(canvas.Transform, "Left", -150);
        var right = Control<Toggle>(canvas.Transform, "Right", 150);
        var mark = UiScene.Add<Image>(right.Transform, "Mark");
        right.Mark = mark;
        left.Group = group;
        right.Group = group;
        var changes = new List<string>();
        // Listening starts before the first step, so the change the group makes on starting is
        // recorded too, as the first entry.
        left.ValueChanged.AddListener(on => changes.Add("left " + on));
        right.ValueChanged.AddListener(on => changes.Add("right " + on));
        game.Step();
        // A group with none on turns its first toggle on when it starts.
        Assert.True(left.IsOn);

        // The right toggle's centre is 150 pixels right of the screen's centre, at x 650.
        game.Click(Centre + new Vector2(150, 0));
        game.Step();
        // The toggle that loses its place reports before the newly chosen one does.
        Assert.Equal(["left True", "left False", "right True"], changes);
        Assert.True(mark.Enabled);

        // The last toggle on stays on; with switching off allowed it goes off.
        game.Click(Centre + new Vector2(150, 0));
        game.Step();
        Assert.True(right.IsOn);
        group.AllowSwitchOff = true;
        game.Click(Centre + new Vector2(150, 0));
        game.Step();
        Assert.False(right.IsOn);
        Assert.False(mark.Enabled);
        Assert.False(group.AnyTogglesOn());
    }

    [Fact]
    public void A_button_destroyed_by_its_own_click_causes_no_error()
    {
        using var game = UiScene.Start();
        var button = Control<Button>(UiScene.OverlayCanvas().Transform);
        // The object goes away while its own click is still being handled, so the control must
        // cope with being destroyed in the middle of the event.
        button.Clicked.AddListener(() => button.SceneObject.Destroy());

        game.Click(Centre);
        game.StepFrames(2);
        // The second click lands where the button used to be, which checks that the input side
        // holds on to nothing that was destroyed.
        game.Click(Centre);
        game.Step();

        Assert.True(button.IsDestroyed);
        game.AssertNoErrors();
    }
}
