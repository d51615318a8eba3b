/*
 * Checks that a control may destroy its own object from inside one of its events without breaking
 * the frames that follow. The test builds a bare image, Destroying turns it into the chosen
 * control and hooks obj.Destroy to one event, and a fixed run of input then provokes whichever
 * event that is. The same input serves all the cases, so whatever comes after the destruction
 * lands on an object that is gone, which is part of the check.
 */
using Morwen.Engine.Input;
using Morwen.Engine.Scene;
using Morwen.Engine.Text;
using Morwen.Engine.UI;
using Morwen.Engine.UI.Controls;

namespace Morwen.Tests.Engine.UI.Controls;

public class DestroyedInOwnEventTests
{
    /// <summary>
    /// One value for each control and event pair. A new one needs an InlineData line and, unless it
    /// is an input field event, its own case in Destroying.
    /// </summary>
    public enum Victim
    {
        ToggleInGroup,
        Slider,
        FieldValueChanged,
        FieldEditEnded,
        FieldSubmitted,
        ScrollView,
    }

    // A 300 x 100 control at the centre of the pixel canvas.
    private static readonly Vector2 Centre = new(500, 250);

    [Theory]
    [InlineData(Victim.ToggleInGroup)]
    [InlineData(Victim.Slider)]
    [InlineData(Victim.FieldValueChanged)]
    [InlineData(Victim.FieldEditEnded)]
    [InlineData(Victim.FieldSubmitted)]
    [InlineData(Victim.ScrollView)]
    public void A_control_destroyed_by_its_own_change_or_end_event_leaves_the_frames_going(Victim victim)
    {
        using var game = UiScene.Start();
        var canvas = UiScene.OverlayCanvas();
        var image = UiScene.Add<Image>(canvas.Transform, "Control", new Vector2(300, 100));
        var obj = image.SceneObject;
        Destroying(victim, obj, canvas);

        // Press, drag across, type, submit, release and click elsewhere: whatever the control reacts to.
        game.Enqueue(InputEvent.Down(Centre - new Vector2(100, 0)));
        game.Step();
        for (var i = 1; i <= 4; i++)
        {
            // The pointer goes from (440, 270) to (560, 330), moving on both axes and ending above
            // the control's top edge at y 300.
            game.Enqueue(InputEvent.Move(Centre + new Vector2(-100 + 40 * i, 20 * i)));
            game.Step();
        }
        game.Enqueue(InputEvent.Up(Centre + new Vector2(60, 80)));
        game.Step();
        // The drag was released off the control, so a plain click at its centre follows. It also
        // gives an input field the focus that the typing needs.
        game.Click(Centre);
        game.Step();
        game.Type("ab");
        game.Step();
        game.Enqueue(InputEvent.KeyPress(Key.Enter));
        game.Enqueue(InputEvent.KeyRelease(Key.Enter));
        game.Step();
        game.Click(new Vector2(900, 450));
        game.StepFrames(3);

        // Only the listener calls Destroy, so this proves that the event was really raised;
        // without it a silent control would pass.
        Assert.True(obj.IsDestroyed);
        game.AssertNoErrors();
    }

    private static void Destroying(Victim victim, SceneObject obj, Canvas canvas)
    {
        switch (victim)
        {
            case Victim.ToggleInGroup:
                var toggle = obj.AddComponent<Toggle>();
                toggle.Group = canvas.SceneObject.AddComponent<ToggleGroup>();
                toggle.ValueChanged.AddListener(_ => obj.Destroy());
                break;
            case Victim.Slider:
                var slider = obj.AddComponent<Slider>();
                slider.FillRect = UiScene.Child(obj.Transform, "Fill");
                slider.ValueChanged.AddListener(_ => obj.Destroy());
                break;
            case Victim.ScrollView:
                var view = obj.AddComponent<ScrollView>();
                view.Content = UiScene.Child(obj.Transform, "Content", new Vector2(300, 1000));
                view.ValueChanged.AddListener(_ => obj.Destroy());
                break;
            // The three field cases share one setup and differ only in the event that destroys the
            // field.
            default:
                var field = obj.AddComponent<InputField>();
                field.TextComponent = UiScene.Add<UiText>(obj.Transform, "Text");
                var heard = victim switch
                {
                    Victim.FieldValueChanged => field.ValueChanged,
                    Victim.FieldEditEnded => field.EditEnded,
                    _ => field.Submitted,
                };
                heard.AddListener(_ => obj.Destroy());
                break;
        }
    }
}
