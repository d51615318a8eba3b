/*
 * Checks how NetCountdown and NetCountup turn seconds into text and how they start, replace, end
 * and remove their timers. Time moves only when a test moves it: Seconds steps the game and then
 * updates the global timer manager. LiveCount is read at the end to show that no timer was left
 * behind. Countdowns get their text from Label, which puts both components on one object, while
 * count-ups are given theirs through txt.
 */
using Morwen.Engine.Text;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Core.Timers;
using Morwen.Runtime.UI.Widgets;
using Morwen.Tests.Battle.Agent;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Widgets;

public sealed class CountdownTests
{
    // A quarter second is exact in binary, so four frames make exactly one second of timer time.
    private const float Frame = 0.25f;
    private const int FramesPerSecond = 4;

    /// <summary>
    /// Expects a game started with step: Frame; 5 seconds are then 20 frames. With another step the
    /// frames would not add up to whole seconds.
    /// </summary>
    private static void Seconds(TestGame game, NetTimerMgr timers, int seconds)
    {
        for (var i = 0; i < seconds * FramesPerSecond; i++)
        {
            game.Step();
            timers.OnUpdate();
        }
    }

    private static NetCountdown Label(TestGame game, out UiText text)
    {
        var obj = game.Create("Countdown");
        // The text is added before the countdown, so it is already on the object when NetCountdown
        // arrives.
        text = obj.AddComponent<UiText>();
        return obj.AddComponent<NetCountdown>();
    }

    /// <summary>
    /// 3725 is 1 h 2 min 5 s: mode 0 drops the seconds once there are hours, mode 4 always drops
    /// them (59 gives 00:00), and mode 5 keeps them. 90000 is 25 hours, which mode 3 splits into 1
    /// day and 1 hour while mode 8 writes 25:00:00. Mode 2 leaves out the end string, and mode 3
    /// leaves out both strings.
    /// </summary>
    [Theory]
    [InlineData(0, 59, "<59s>")]
    [InlineData(0, 61, "<01m01s>")]
    [InlineData(0, 3725, "<01h02m>")]
    [InlineData(0, 360000, "<100h00m>")]
    [InlineData(1, 5, "<00:05>")]
    [InlineData(1, 125, "<02:05>")]
    [InlineData(1, 3725, "<01:02:05>")]
    [InlineData(2, 7, "<(07s)")]
    [InlineData(2, 0, "<")]
    [InlineData(3, 90000, "剩余时间:1天1小时")]
    [InlineData(3, 0, "")]
    [InlineData(4, 59, "<00:00>")]
    [InlineData(4, 61, "<00:01>")]
    [InlineData(4, 3725, "<01:02>")]
    [InlineData(5, 60, "<60秒>")]
    [InlineData(5, 61, "<01分01秒>")]
    [InlineData(5, 3725, "<01小时02分05秒>")]
    [InlineData(5, 90061, "<1天01小时01分01秒>")]
    [InlineData(6, 7, "<7>")]
    [InlineData(7, 59, "<00:00:59>")]
    [InlineData(7, 3725, "<01:02:05>")]
    [InlineData(7, 90000, "before")]
    [InlineData(8, 90000, "<25:00:00>")]
    [InlineData(8, -5, "before")]
    [InlineData(9, 30, "before")]
    public void Each_mode_draws_the_seconds_its_own_way(int mode, int seconds, string expected)
    {
        using var game = TestGame.Start();
        var countdown = Label(game, out var text);
        // A marker for cases that must not touch the label: if "before" is still there, the mode
        // wrote nothing for that value.
        text.Text = "before";
        countdown.str = "<";
        countdown.strEnd = ">";

        // The field is set directly because writing the countdown property starts a timer, and
        // only the drawing is wanted here.
        countdown.m_countdown = seconds;
        countdown.mode = mode;
        countdown.RefreshShow();

        Assert.Equal(expected, text.Text);
    }

    [Fact]
    public void A_countdown_ticks_each_second_then_calls_its_end_once_and_stays_idle()
    {
        using var game = TestGame.Start(step: Frame);
        var timers = NetSingle.GetSingle<NetTimerMgr>()!;
        var countdown = Label(game, out var text);
        var ticks = new List<int>();
        var ends = 0;
        countdown.UpdateAction = () => ticks.Add(countdown.m_countdown);

        // 2.5 is taken as 3 and drawn at once, before any frame. UpdateAction runs after the count
        // is lowered, so it sees 2, 1 and 0. The 5 seconds below run past the end to show that the
        // end callback is not repeated.
        countdown.OnStartCountdown(6, 2.5f, () => ends++);
        Assert.Equal("3", text.Text);
        Seconds(game, timers, 5);

        Assert.Equal([2, 1, 0], ticks);
        Assert.Equal(1, ends);
        Assert.Equal(0, countdown.timer);
        Assert.Null(countdown.UpdateAction);
        Assert.NotNull(countdown.action);
        Assert.Equal(0, timers.LiveCount);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void Starting_at_zero_or_below_draws_once_and_never_ends(int time)
    {
        using var game = TestGame.Start(step: Frame);
        var timers = NetSingle.GetSingle<NetTimerMgr>()!;
        var countdown = Label(game, out var text);
        var ends = 0;

        countdown.OnStartCountdown(6, time, () => ends++);
        Seconds(game, timers, 2);

        // Zero is drawn as "0" and a negative time leaves the label empty; neither starts a timer,
        // so the end callback has nothing to call it.
        Assert.Equal(time == 0 ? "0" : "", text.Text);
        Assert.Equal(0, ends);
        Assert.Equal(0, timers.LiveCount);
    }

    [Fact]
    public void A_restart_replaces_the_running_timer_and_writing_the_count_keeps_mode_and_end()
    {
        using var game = TestGame.Start(step: Frame);
        var timers = NetSingle.GetSingle<NetTimerMgr>()!;
        var countdown = Label(game, out var text);
        var ends = 0;
        countdown.OnStartCountdown(6, 10, () => ends++);
        Seconds(game, timers, 1);

        // Writing the count restarts from 2 with the mode and callback given earlier. A live count
        // of 1 shows that the old timer was removed and not left running beside the new one.
        countdown.countdown = 2;
        Assert.Equal(1, timers.LiveCount);
        Seconds(game, timers, 2);

        Assert.Equal("0", text.Text);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void A_battle_countdown_runs_on_the_battle_timers_and_its_label_going_takes_the_timer_from_there()
    {
        using var world = new BattleWorld();
        var battleTimers = world.Agent.TimerMgr!;
        var global = NetSingle.GetSingle<NetTimerMgr>()!;
        var countdown = Label(world.Game, out var text);
        // The battle may already hold timers of its own, so the checks compare against this number
        // instead of zero.
        var before = battleTimers.LiveCount;

        countdown.OnBattleCountdown(6, 5, world.Agent, null);
        // Only the game and the global timers advance here. The label staying at 5 shows that the
        // countdown does not listen to them.
        for (var i = 0; i < 120; i++)
        {
            world.Game.Step();
            global.OnUpdate();
        }
        Assert.Equal("5", text.Text);
        Assert.Equal(before + 1, battleTimers.LiveCount);

        world.Game.World.Destroy(countdown.SceneObject);
        // The check comes after a step because the destroyed label gives up its battle timer by
        // then.
        world.Game.Step();
        Assert.Equal(before, battleTimers.LiveCount);
    }

    [Fact]
    public void A_count_up_shows_each_value_to_the_maximum_and_ends_a_step_later()
    {
        using var game = TestGame.Start(step: Frame);
        var timers = NetSingle.GetSingle<NetTimerMgr>()!;
        var countup = game.Create<NetCountup>("Countup");
        countup.txt = countup.SceneObject.AddComponent<UiText>();
        var shown = new List<string>();
        var next = new List<int>();
        var ends = 0;
        countup.maxNum = 10;
        // The callback receives the value that comes next, after the label has drawn the current
        // one: with "08s" shown it gets 9. After "10s" the value is 11, above maxNum, and the end
        // callback follows.
        countup.upAction = value =>
        {
            next.Add(value);
            shown.Add(countup.txt.Text);
        };
        countup.action = () => ends++;

        countup.countup = 8;
        Seconds(game, timers, 4);

        Assert.Equal(["08s", "09s", "10s"], shown);
        Assert.Equal([9, 10, 11], next);
        Assert.Equal(1, ends);
        Assert.Equal(0, timers.LiveCount);
    }

    [Fact]
    public void A_count_up_restarted_from_its_end_keeps_its_new_timer_and_callback_and_can_be_stopped()
    {
        using var game = TestGame.Start(step: Frame);
        var timers = NetSingle.GetSingle<NetTimerMgr>()!;
        var countup = game.Create<NetCountup>("Countup");
        countup.txt = countup.SceneObject.AddComponent<UiText>();
        countup.maxNum = 1;
        var laps = 0;
        // Restarts the count from inside its own end callback. If the ending code cleared the
        // timer and action after this call, it would wipe the new ones, which the checks below
        // rule out.
        void Lap()
        {
            laps++;
            countup.action = Lap;
            countup.countup = 0;
        }
        countup.action = Lap;

        countup.countup = 0;
        // Two seconds are enough for one lap from 0 to the maximum of 1, but not for the restarted
        // one to end too.
        Seconds(game, timers, 2);

        Assert.Equal(1, laps);
        Assert.NotEqual(0, countup.timer);
        Assert.NotNull(countup.action);
        game.World.Destroy(countup.SceneObject);
        game.Step();
        Assert.Equal(0, timers.LiveCount);
    }

    /// <summary>
    /// Mode 0 drops the seconds once there are hours, so 3725 reads 01h02m, while mode 1 always
    /// writes all three parts. A negative value or mode 2 gives an empty string. No label is
    /// needed, as the text is only returned.
    /// </summary>
    [Theory]
    [InlineData(0, 3725, "01h02m")]
    [InlineData(0, 61, "01m01s")]
    [InlineData(1, 5, "00:00:05")]
    [InlineData(1, 3725, "01:02:05")]
    [InlineData(1, -1, "")]
    [InlineData(2, 5, "")]
    public void Count_up_values_read_in_letters_or_as_a_clock(int mode, int value, string expected)
    {
        using var game = TestGame.Start();
        var countup = game.Create<NetCountup>("Countup");
        countup.mode = mode;
        Assert.Equal(expected, countup.GetTimeValue(value));
    }

    [Fact]
    public void A_count_up_whose_label_is_gone_stops()
    {
        using var game = TestGame.Start(step: Frame);
        var timers = NetSingle.GetSingle<NetTimerMgr>()!;
        // txt is never set, so the count has no label to draw on. It must stop before its first
        // upAction and release its timer.
        var countup = game.Create<NetCountup>("Countup");
        var steps = 0;
        countup.upAction = _ => steps++;

        countup.countup = 0;
        Seconds(game, timers, 2);

        Assert.Equal(0, steps);
        Assert.Equal(0, countup.timer);
        Assert.Equal(0, timers.LiveCount);
    }
}
