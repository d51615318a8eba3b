using Morwen.Engine.Scene;
using Morwen.Engine.Text;
using Morwen.Runtime.Battle.Agent;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Core.Timers;

namespace Morwen.Runtime.UI.Widgets;

/// <summary>
/// A label that counts up once per <see cref="step"/> seconds from a start value to <see cref="maxNum"/>, and
/// calls back one step after the last value is shown. It stops by itself when its label is gone.
/// </summary>
public sealed class NetCountup : Component
{
    private const int NoTimer = 0;
    private const int Minute = 60;
    private const int Hour = 3600;

    private NetTimerMgr? timers;
    private Func<bool>? tick;

    public UiText? txt;

    /// <summary>Text before the time.</summary>
    public string txtStart = "";

    /// <summary>Text after the time.</summary>
    public string txtEnd = "";

    /// <summary>0 letters (05m07s), 1 a clock (00:05:07); others show nothing.</summary>
    public int mode;

    /// <summary>The last value shown.</summary>
    public int maxNum = int.MaxValue;

    /// <summary>The running timer's id; 0 when idle.</summary>
    public int timer;

    /// <summary>Seconds between ticks.</summary>
    public int step = 1;

    /// <summary>Called once, a step after <see cref="maxNum"/> is shown.</summary>
    public Action? action;

    /// <summary>Called after each tick with the value the next tick shows.</summary>
    public Action<int>? upAction;

    public int m_countup;

    /// <summary>Writing starts counting from the value on the global timers.</summary>
    public int countup
    {
        get => m_countup;
        set => Start(value, NetSingle.GetSingle<NetTimerMgr>());
    }

    public void OnBattleCountUp(int value, NetBattleAgent? agent) => Start(value, agent?.TimerMgr);

    // The first tick runs at once, inside the add.
    private void Start(int value, NetTimerMgr? manager)
    {
        m_countup = value;
        StopTimer();
        if (manager is null)
            return;
        timers = manager;
        var id = manager.AddTimer(tick ??= Tick, 0, step, 0, 0);
        // A first tick that already ended the count leaves its own outcome in place.
        if (id > 0)
            timer = id;
    }

    private bool Tick()
    {
        if (maxNum < m_countup)
        {
            // Cleared before the call, so a count restarted from the callback keeps its new timer and callback.
            var ended = action;
            timer = NoTimer;
            action = null;
            ended?.Invoke();
            return false;
        }
        SetText();
        if (!EngineObject.IsAlive(txt))
            return false;
        m_countup++;
        upAction?.Invoke(m_countup);
        return true;
    }

    /// <summary>Draws the current value; with the label gone, stops the count instead.</summary>
    public void SetText()
    {
        if (EngineObject.IsAlive(txt))
        {
            txt!.Text = txtStart + GetTimeValue(m_countup) + txtEnd;
            return;
        }
        StopTimer();
    }

    public string GetTimeValue(int timer)
    {
        var t = timer;
        if (t < 0)
            return "";
        return mode switch
        {
            0 => t < Minute ? $"{t:D2}s"
            : t < Hour ? $"{t / Minute:D2}m{t % Minute:D2}s"
            : $"{t / Hour:D2}h{t % Hour / Minute:D2}m",
            1 => t < Minute ? $"00:00:{t:D2}"
            : t < Hour ? $"00:{t / Minute:D2}:{t % Minute:D2}"
            : $"{t / Hour:D2}:{t % Hour / Minute:D2}:{t % Minute:D2}",
            _ => "",
        };
    }

    private void StopTimer()
    {
        if (timer != NoTimer)
            timers?.RemoveTimer(timer);
        timer = NoTimer;
    }

    protected override void OnDestroy()
    {
        action = null;
        upAction = null;
        StopTimer();
    }
}
