/*
 * Checks the boss health panel, which draws health as bars of 500 points with a counter and a
 * partly filled top bar. A change of health enters through OnUpBlood, or through a bound unit's
 * SumHp, and becomes steps in ScrollingQueue that are animated as frames run. Most tests therefore
 * set a last drawing, send one change, step the game past the animation and read the texts and
 * fills. The queue test reads the steps themselves and runs no frame.
 */
using Morwen.Engine.Rendering;
using Morwen.Engine.Text;
using Morwen.Engine.UI;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Presentation.Hud;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Hud;

public sealed class BossBloodViewTests : IDisposable
{
    private readonly TestGame game = TestGame.Start();

    public void Dispose() => game.Dispose();

    /// <summary>A panel whose last drawing is <paramref name="drawn"/>, showing <paramref name="bars"/> bars.</summary>
    private NetBossBloodView Panel(NetBossBloodView.BloodMsg drawn, int bars)
    {
        var panel = Panel();
        // The last drawing is the starting point of the next change, so it must be set before
        // OnUpBlood is called.
        panel.lastBlood = panel.initial = drawn;
        panel.BloodNum = panel.MaxBlood = bars;
        return panel;
    }

    private NetBossBloodView Panel()
    {
        var panel = game.Create<NetBossBloodView>("panel");
        panel.bloodRoot = panel.SceneObject.AddComponent<CanvasGroup>();
        panel.HpFill = game.Create<Image>("fill");
        panel.NewHpFill = game.Create<Image>("below");
        panel.ButtomHpFill = game.Create<Image>("trail");
        panel.txtAmount = game.Create<UiText>("count");
        return panel;
    }

    /// <summary>
    /// Each row is the old health, the new health and the values expected in the queue. From 1234
    /// to 300 the fall passes the boundaries 1000 and 500 and then lands on 300, while a heal goes
    /// straight to its value.
    /// </summary>
    [Theory]
    [InlineData(1234L, 300L, new long[] { 1000, 500, 300 })]
    [InlineData(300L, 800L, new long[] { 800 })]
    // heals from a bar boundary, 0 included, still draw the new value
    [InlineData(1000L, 1200L, new long[] { 1200 })]
    [InlineData(0L, 700L, new long[] { 700 })]
    // a huge hit queues one crossing, not one per bar
    [InlineData(20_000_000L, 1234L, new long[] { 1500, 1234 })]
    [InlineData(3000L, 0L, new long[] { 0 })]
    public void A_change_of_health_queues_its_steps(long from, long to, long[] steps)
    {
        var panel = Panel();
        panel.lastBlood = new(from, 20_000_000);
        // With a scroll marked as already running, the new steps stay in the queue where they can
        // be read.
        panel.scrolling = true;

        panel.OnUpBlood(to, 20_000_000);

        Assert.Equal(steps, panel.ScrollingQueue.Select(step => step.CurHp).ToArray());
    }

    [Fact]
    public void A_huge_hit_ends_on_the_same_drawing_and_a_fall_to_nothing_hides_the_panel()
    {
        var panel = Panel(drawn: new(20_000_000, 20_000_000), bars: 40_000);

        panel.OnUpBlood(1234, 20_000_000);
        game.Step(1f);

        // 1234 is two full bars of 500 and 234 over, so the counter says three and the top bar is
        // 234/500 full.
        Assert.Equal("x3", panel.txtAmount!.Text);
        Assert.Equal(234f / 500f, panel.HpFill!.FillAmount, 4);
        Assert.False(panel.scrolling);

        panel.OnUpBlood(0, 20_000_000);
        game.Step(1f);

        Assert.Equal(0f, panel.bloodRoot!.Alpha);
    }

    [Fact]
    public void A_drop_over_bars_punches_the_counter_while_the_last_step_slides()
    {
        var panel = Panel(drawn: new(1234, 1500), bars: 3);

        panel.OnUpBlood(300, 1500);
        // 0.1 s stops in the middle of the animation; the full second further down lets it finish.
        game.Step(0.1f);

        // Two bars crossed at once: the counter swells toward 1.25 while the fill slides toward 0.6.
        Assert.InRange(panel.txtAmount!.Transform.LocalScale.X, 1.05f, 1.25f);
        Assert.InRange(panel.HpFill!.FillAmount, 0.6f, 0.99f);
        game.Step(1f);

        Assert.Equal(1f, panel.txtAmount.Transform.LocalScale.X, 4);
        Assert.Equal(0.6f, panel.HpFill.FillAmount, 4);
        Assert.Equal(0.6f, panel.ButtomHpFill!.FillAmount, 4);
        Assert.Equal("x1", panel.txtAmount.Text);
        // With one bar left there is none beneath it, and the fill below is opaque black.
        Assert.Equal(new Color(0f, 0f, 0f, 1f), panel.NewHpFill!.Color);
    }

    [Fact]
    public void Bars_are_counted_in_single_precision_so_a_point_under_twenty_million_counts_as_its_boundary()
    {
        var panel = Panel(drawn: new(20_000_000, 20_000_000), bars: 40_000);

        // Single-precision numbers of this size are two apart, so 19,999,999 becomes 20,000,000,
        // while the remainder by 500 is still 499.
        panel.OnUpBlood(19_999_999, 20_000_000);
        game.Step(1f);

        // 19,999,999 x (1 / 500) rounds to 40000 bars in single precision; the 499 left over adds one.
        Assert.Equal("x40001", panel.txtAmount!.Text);
    }

    [Fact]
    public void A_panel_bound_again_draws_only_its_new_unit()
    {
        var panel = Panel();
        var first = game.Create<NetUnit>("first boss");
        var second = game.Create<NetUnit>("second boss");
        first.SumHp = 3000;
        second.SumHp = 1200;
        panel.OnBindingOwn(first);
        game.Step(1f);
        panel.OnBindingOwn(second);
        game.Step(1f);

        // The first unit is no longer bound. Were it still heard, 100 health would turn the
        // counter to x1 instead of leaving the second unit's 1200 at x3.
        first.SumHp = 100;
        game.Step(1f);

        Assert.Equal("x3", panel.txtAmount!.Text);
        second.SumHp = 400;
        game.Step(1f);
        Assert.Equal("x1", panel.txtAmount.Text);
    }

    [Fact]
    public void Full_health_on_a_bar_boundary_draws_a_full_bar()
    {
        // One point above the maximum, so that 1000 arrives as a change.
        var panel = Panel(drawn: new(1001, 1000), bars: 2);

        panel.OnUpBlood(1000, 1000);
        game.Step(1f);

        // 1000 leaves no remainder by 500, which must read as a full second bar and not as an
        // empty third.
        Assert.Equal(1f, panel.HpFill!.FillAmount, 4);
        Assert.Equal("x2", panel.txtAmount!.Text);
    }
}
