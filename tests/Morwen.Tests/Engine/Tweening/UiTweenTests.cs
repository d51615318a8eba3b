/*
 * Runs the tween shortcuts of UI components in a stepped game and compares the component's own
 * properties with the expected values. Each test builds an overlay canvas, starts its tweens and
 * then steps, since values move only as the game steps. An unparameterised step lasts a sixtieth
 * of a second, which the durations here rely on.
 */
using Morwen.Engine.Rendering;
using Morwen.Engine.Text;
using Morwen.Engine.Tweening;
using Morwen.Engine.UI;
using Morwen.Tests.Engine.UI;

namespace Morwen.Tests.Engine.Tweening;

public sealed class UiTweenTests
{
    [Fact]
    public void Ui_shortcuts_fade_groups_and_graphics_and_move_rectangles()
    {
        using var game = UiScene.Start();
        var canvas = UiScene.OverlayCanvas();
        var block = UiScene.Add<Block>(canvas.Transform, "Block", new Vector2(100, 100));
        block.Color = new Color(1, 0.5f, 0, 1);
        var group = block.SceneObject.AddComponent<CanvasGroup>();
        group.FadeTo(0, 0.5f);
        block.FadeTo(0.5f, 0.5f);
        var rect = (UiRect)block.Transform;
        rect.AnchoredPosition = new Vector2(0, 30);
        // The banner slide: only x moves, with an overshoot before it settles.
        var slide = rect.AnchoredMoveTo(new Vector2(200, 0), 0.5f).WithEase(Ease.OutBack);
        // The tween is restricted before its first step, so the target's y of 0 is never applied
        // and y stays 30.
        slide.Axes = AxisConstraint.X;
        rect.SizeTo(new Vector2(40, 60), 0.5f);
        var peak = 0f;

        // Thirty steps make up the 0.5 s that the tweens last. The peak is sampled after each step
        // because the overshoot is gone by the end.
        for (var i = 0; i < 30; i++)
        {
            game.Step();
            peak = MathF.Max(peak, rect.AnchoredPosition.X);
        }
        Assert.Equal(0, group.Alpha);
        Assert.Equal(new Color(1, 0.5f, 0, 0.5f), block.Color);
        Assert.Equal(new Vector2(200, 30), rect.AnchoredPosition);
        Assert.Equal(new Vector2(40, 60), rect.SizeDelta);
        Assert.True(peak > 200);
    }

    [Fact]
    public void A_bar_fills_linearly_to_its_end()
    {
        using var game = UiScene.Start();
        var canvas = UiScene.OverlayCanvas();
        var bar = UiScene.Add<Image>(canvas.Transform, "Bar", new Vector2(200, 20));
        bar.Type = ImageType.Filled;
        bar.FillAmount = 1;
        bar.FillTo(0.25f, 0.5f).WithEase(Ease.Linear);
        game.Step(0.25f);
        // Halfway from 1 to 0.25 is 0.625.
        Assert.Equal(0.625f, bar.FillAmount, 2);
        // This step runs past the 0.25 s that remain, and the bar must stop exactly on its target.
        game.Step(0.5f);
        Assert.Equal(0.25f, bar.FillAmount);
    }

    [Fact]
    public void A_label_is_typed_from_nothing_and_killing_by_label_stops_it()
    {
        using var game = UiScene.Start();
        var canvas = UiScene.OverlayCanvas();
        var label = UiScene.Add<UiText>(canvas.Transform, "Label", new Vector2(300, 50));
        label.Text = "old";
        label.TypeText("<color=red>ab</color>cd", 4 / 60f).WithEase(Ease.Linear);

        // A quarter of the time shows a quarter of the four characters.
        game.Step();
        Assert.Equal("<color=red>a</color>", label.Text);
        game.Step();
        Assert.Equal("<color=red>ab</color>", label.Text);
        // Kill returns how many tweens it stopped for this target. The steps after it would have
        // finished the typing, so unchanged text proves the stop.
        Assert.Equal(1, Tweens.Kill(label));
        game.StepFrames(3);
        Assert.Equal("<color=red>ab</color>", label.Text);
    }
}
