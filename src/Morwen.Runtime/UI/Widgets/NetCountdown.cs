using Morwen.Engine.Scene;
using Morwen.Engine.Text;
using Morwen.Runtime.Battle.Agent;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Core.Timers;

namespace Morwen.Runtime.UI.Widgets;

/// <summary>
/// A label that counts whole seconds down, once a second, in one of nine display modes, and calls back at 0. It
/// ticks on the global timers or on a battle's own, which advance only with that battle.
/// </summary>
public sealed partial class NetCountdown : Component
{
    private const float TickSeconds = 1f;
    private const int NoTimer = 0;

    private UiText? text;

    /// <summary>The timers that run <see cref="timer"/>; every removal goes there.</summary>
    private NetTimerMgr? timers;

    private Func<bool>? tick;

    /// <summary>Seconds left.</summary>
    public int m_countdown;

    /// <summary>Display mode 0-8; other values draw nothing.</summary>
    public int mode;

    /// <summary>The running timer's id; 0 when idle.</summary>
    public int timer;

    /// <summary>Text before the time.</summary>
    public string str = "";

    /// <summary>Text after the time.</summary>
    public string strEnd = "";

    /// <summary>Called after each tick has redrawn the label.</summary>
    public Action? UpdateAction;

    /// <summary>Called when the count reaches 0; it stays set.</summary>
    public Action? action;

    /// <summary>The label drawn into; the one on this object unless set.</summary>
    public UiText? txt
    {
        get => text;
        set => text = value;
    }

    /// <summary>Writing restarts the count from the value with the current mode and end callback.</summary>
    public int countdown
    {
        get => m_countdown;
        set => Start(mode, value, action, Global);
    }

    public int ucountdown => m_countdown;

    private static NetTimerMgr? Global => NetSingle.GetSingle<NetTimerMgr>();

    protected override void Awake() => text ??= GetComponent<UiText>();

    public void OnStartCountdown(int model, int time, Action? call) => Start(model, time, call, Global);

    /// <summary>Fractions of a second count as a whole second.</summary>
    public void OnStartCountdown(int model, float time, Action? call) => Start(model, WholeSeconds(time), call, Global);

    public void OnBattleCountdown(int model, int time, NetBattleAgent? agent, Action? call) =>
        Start(model, time, call, agent?.TimerMgr);

    public void OnBattleCountdown(int model, float time, NetBattleAgent? agent, Action? call) =>
        Start(model, WholeSeconds(time), call, agent?.TimerMgr);

    public void RefreshShow() => Draw();

    private static int WholeSeconds(float time) => (int)MathF.Ceiling(time);

    private void Start(int model, int time, Action? call, NetTimerMgr? manager)
    {
        mode = model;
        action = call;
        m_countdown = time;
        Draw();
        StopTimer();
        if (m_countdown <= 0 || manager is null)
            return;
        timers = manager;
        timer = manager.AddTimer(tick ??= Tick, TickSeconds, TickSeconds, 0, 0);
    }

    private bool Tick()
    {
        m_countdown--;
        Draw();
        UpdateAction?.Invoke();
        if (m_countdown > 0)
            return true;
        timer = NoTimer;
        m_countdown = 0;
        UpdateAction = null;
        action?.Invoke();
        return false;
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
        UpdateAction = null;
        StopTimer();
    }
}
