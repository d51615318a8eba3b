using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Core.Pools;
using Morwen.Runtime.Core.Timers;

namespace Morwen.Runtime.Presentation.Effects;

/// <summary>
/// An effect that returns itself to the effect pool a fixed time after each hand-out; parking it earlier
/// cancels the return, so every hand-out owns one countdown.
/// </summary>
public sealed class NetRecyclePool : NetEffectTools
{
    private const int NoTimer = -1;

    private Func<bool>? recycle;

    /// <summary>Effect id the running return parks under.</summary>
    public int bind { get; private set; }

    /// <summary>Seconds from the hand-out to the return; authored.</summary>
    public float Delay;

    public Transform? mTransform { get; private set; }

    /// <summary>Global timer of the return; -1 while idle.</summary>
    public int timer { get; private set; } = NoTimer;

    /// <summary>The unit whose notice may return the effect early.</summary>
    public NetUnit? Own { get; set; }

    public override void OnReset(int effect, Transform? slot) => RecycleEffect(effect);

    /// <summary>Starts the countdown to the return under <paramref name="effect"/>, cancelling any running one.</summary>
    public void RecycleEffect(int effect)
    {
        mTransform = Transform;
        OnCustomDisable();
        if (NetSingle.root is null)
            return;
        bind = effect;
        timer = NetSingle.GetSingle<NetTimerMgr>()?.AddOnceTimer(recycle ??= Recycle, Delay, 0) ?? NoTimer;
    }

    public override void OnCustomDisable()
    {
        Own = null;
        if (timer != NoTimer && NetSingle.root is not null)
        {
            NetSingle.GetSingle<NetTimerMgr>()?.RemoveTimer(timer);
            timer = NoTimer;
        }
    }

    public void OnBindOwn(NetUnit own) => Own = own;

    /// <summary>Returns the effect at once when the notice names its bound unit.</summary>
    public void OnAutoPush(object[]? param)
    {
        if (
            param is { Length: > 0 }
            && Own is not null
            && ReferenceEquals(param[0], Own)
            && EngineObject.IsAlive(mTransform)
        )
            NetSingle.GetSingle<NetPoolMgr>()?.Push<NetEffectPool>(bind, mTransform);
    }

    private bool Recycle()
    {
        timer = NoTimer;
        if (EngineObject.IsAlive(mTransform))
            NetSingle.GetSingle<NetPoolMgr>()?.Push<NetEffectPool>(bind, mTransform);
        return false;
    }
}
