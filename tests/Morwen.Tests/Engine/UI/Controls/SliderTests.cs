/*
 * Tests a slider through simulated pointer input and through direct writes to its properties. Each
 * test starts a game, builds a slider with the shared helper, then either queues input and steps a
 * frame or sets values and reads them back at once. Queued input has no effect until the next
 * step, so the assertions come after it.
 */
using Morwen.Engine.Input;
using Morwen.Engine.UI;
using Morwen.Engine.UI.Controls;

namespace Morwen.Tests.Engine.UI.Controls;

public class SliderTests
{
    // A 200 x 20 track at the centre of the 1000 x 500 pixel canvas: x 400..600.
    private static Slider Track(SliderDirection direction, out UiRect fill, out UiRect handle)
    {
        // Fill and handle are direct children of the track, so their anchors are fractions of the
        // track itself.
        var canvas = UiScene.OverlayCanvas();
        var track = UiScene.Add<Image>(canvas.Transform, "Slider", new Vector2(200, 20));
        var slider = track.SceneObject.AddComponent<Slider>();
        fill = UiScene.Child(track.Transform, "Fill");
        handle = UiScene.Child(track.Transform, "Handle", new Vector2(20, 20));
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.Direction = direction;
        return slider;
    }

    [Fact]
    public void A_press_jumps_to_the_pointer_and_a_drag_follows_it_at_once()
    {
        using var game = UiScene.Start();
        var slider = Track(SliderDirection.LeftToRight, out var fill, out var handle);
        slider.MinValue = 0;
        slider.MaxValue = 10;
        var values = new List<float>();
        slider.ValueChanged.AddListener(values.Add);

        // The track starts at x 400 and is 200 wide, so 450 gives 50 / 200 = 0.25 of the range
        // 0..10, which is 2.5; 452 then gives 2.6.
        game.Enqueue(InputEvent.Down(new Vector2(450, 250)));
        game.Step();
        // Two pixels of movement, under the drag threshold: a slider drags at once.
        game.Enqueue(InputEvent.Move(new Vector2(452, 250)));
        game.Step();
        // Beyond the end of the track the value stays at the maximum.
        game.Enqueue(InputEvent.Move(new Vector2(700, 250)));
        game.Enqueue(InputEvent.Up(new Vector2(700, 250)));
        game.Step();

        // The last move and the release share one position, so the maximum is reported once.
        Assert.Equal([2.5f, 2.6f, 10f], values);
        Assert.Equal(new Vector2(1, 1), fill.AnchorMax);
        Assert.Equal(new Vector2(1, 0), handle.AnchorMin);
    }

    [Theory]
    [InlineData(SliderDirection.RightToLeft, 450, 250, 0.75f)]
    [InlineData(SliderDirection.BottomToTop, 500, 260, 0.75f)]
    [InlineData(SliderDirection.TopToBottom, 500, 260, 0.25f)]
    public void The_direction_decides_which_end_is_the_minimum(
        SliderDirection direction,
        float x,
        float y,
        float expected
    )
    {
        using var game = UiScene.Start();
        var slider = Track(direction, out _, out _);
        // Vertical cases need a tall track: 40 high around y 250 spans 230..270, so y 260 lies 30
        // / 40 = 0.75 up from the bottom.
        if (direction != SliderDirection.RightToLeft)
            ((UiRect)slider.Transform).SizeDelta = new Vector2(20, 40);

        game.Click(new Vector2(x, y));
        game.Step();

        Assert.Equal(expected, slider.NormalizedValue, 4);
    }

    [Fact]
    public void Whole_numbers_round_and_bad_values_are_kept_in_range()
    {
        using var game = UiScene.Start();
        var slider = Track(SliderDirection.LeftToRight, out _, out _);
        slider.MaxValue = 5;
        slider.WholeNumbers = true;

        slider.Value = 2.6f;
        Assert.Equal(3, slider.Value);
        slider.Value = float.NaN;
        Assert.Equal(0, slider.Value);
        slider.Value = float.PositiveInfinity;
        Assert.Equal(5, slider.Value);
        // A NaN maximum leaves 1 as the top of the range, which pulls the value down from 5.
        slider.MaxValue = float.NaN;
        Assert.Equal(1, slider.Value);
        Assert.Equal(1, slider.NormalizedValue);
    }
}
