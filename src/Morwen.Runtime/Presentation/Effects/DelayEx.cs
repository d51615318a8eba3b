using Morwen.Engine.Scene;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Core.Timers;
using Morwen.Runtime.Shell;

namespace Morwen.Runtime.Presentation.Effects;

/// <summary>
/// Starts its sub-tree of an effect later than the rest: at every hand-out it borrows a scan of its own
/// sub-tree, keeps it switched off and switches it on when its delay has run out on the global timer.
/// </summary>
/// <remarks>
/// Delays nested inside this sub-tree grow by this delay at each scan, so they count from the start of the
/// whole effect; <see cref="UnInit"/> (or the effect pool's parking) puts the authored delay back.
/// </remarks>
public sealed class DelayEx : Component
{
    /// <summary>Authored delay when the asset sets none, in seconds.</summary>
    public const float DefaultDelay = 1f;

    private const int NoTimer = -1;

    private Func<bool>? activeEffect;
    private Action<NetEffectPoolController>? hold;

    /// <summary>Global timer that switches the sub-tree on; -1 while idle.</summary>
    public int timer { get; private set; } = NoTimer;

    /// <summary>Seconds from the hand-out to the switch-on; authored, then grown by enclosing delayed parts.</summary>
    public float delayTime = DefaultDelay;

    /// <summary>The authored delay, remembered when the component is made.</summary>
    public float initDelayTime { get; private set; } = DefaultDelay;

    public Transform? mTransform { get; private set; }

    public NetEffectControlPool? control { get; private set; }

    /// <summary>The borrowed scan of this sub-tree; none while idle.</summary>
    public NetEffectPoolController? controller { get; private set; }

    protected override void Awake()
    {
        if (NetGameCore.Instance is null)
            return;
        mTransform = Transform;
        initDelayTime = delayTime;
        control = NetSingle.GetSingle<NetEffectControlPool>();
    }

    /// <summary>Starts the countdown afresh; a delay of 0 or less, or no running game, starts none.</summary>
    public void OnInit(int id)
    {
        CleanData();
        if (delayTime <= 0 || NetSingle.root is null || control is null)
            return;
        mTransform = Transform;
        control.Load(mTransform, hold ??= Hold);
        controller?.SetActive(false);
        var timers = NetSingle.GetSingle<NetTimerMgr>();
        if (timers is not null)
            timer = timers.AddOnceTimer(activeEffect ??= OnActiveEffect, delayTime, 0);
    }

    /// <summary>The countdown's end: the sub-tree is switched on; false ends the timer.</summary>
    public bool OnActiveEffect()
    {
        timer = NoTimer;
        controller?.SetActive(true);
        return false;
    }

    /// <summary>
    /// Stops the countdown and gives the borrowed scan back, switched off first: the root's own scan skips
    /// this sub-tree, so nothing else would stop its particles and looping sound once the effect is parked.
    /// </summary>
    public void CleanData()
    {
        if (timer != NoTimer && NetSingle.root is not null)
        {
            NetSingle.GetSingle<NetTimerMgr>()?.RemoveTimer(timer);
            timer = NoTimer;
        }
        controller?.SetActive(false);
        control?.Push(controller);
        controller = null;
    }

    /// <summary>Stops and puts the authored delay back.</summary>
    public void UnInit()
    {
        CleanData();
        delayTime = initDelayTime;
    }

    /// <summary>Switches its own object on.</summary>
    public void DelayFunc()
    {
        if (EngineObject.IsAlive(mTransform))
            mTransform.SceneObject.SetActive(true);
    }

    public void OnSetSortingOrder(int order) => controller?.SetRendererSortingOrder(order);

    private void Hold(NetEffectPoolController borrowed)
    {
        controller = borrowed;
        borrowed.OnNewFindComponent(mTransform!, delayTime);
    }
}
