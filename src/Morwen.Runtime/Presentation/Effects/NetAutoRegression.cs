using Morwen.Engine.Scene;
using Morwen.Engine.Tweening;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Events;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Core.Pools;

namespace Morwen.Runtime.Presentation.Effects;

/// <summary>
/// An effect that flies back into its owner: it starts where the event happened, glides to the owner's node
/// and then announces the arrival with the owner's net id (event 1038) and returns to the effect pool.
/// </summary>
public sealed class NetAutoRegression : NetEffectTools
{
    /// <summary>Seconds before the flight starts; authored.</summary>
    public float delay = 0.25f;

    /// <summary>Authored; used as a speed: units per second of the flight.</summary>
    public float duration = 0.5f;

    private long ownerNetId;
    private int resId;
    private Action? arrived;

    /// <summary>
    /// Places the effect at <paramref name="position"/> under <paramref name="node"/> and flies it to the node's
    /// origin; the flight is not cancelled by an earlier parking and always ends with the notice and the return.
    /// </summary>
    public void OnLaunchRegression(int resId, Vector3 position, Transform node, NetUnit own)
    {
        ownerNetId = own.NetId;
        this.resId = resId;
        var transform = Transform;
        transform.Position = position;
        transform.SetParent(node, keepWorld: true);
        transform.LocalRotation = Quaternion.Identity;
        var seconds = transform.LocalPosition.Length() / duration;
        transform
            .LocalMoveTo(Vector3.Zero, seconds)
            .WithEase(Ease.Linear)
            .WithDelay(delay)
            .WhenCompleted(arrived ??= Arrived);
    }

    private void Arrived()
    {
        object boxed = ownerNetId;
        NetEngineTools.Msg = boxed;
        NetEventDispatcher.Dispatch(NetEventType.EntityRegressionNotice, boxed);
        NetSingle.GetSingle<NetPoolMgr>()?.Push<NetEffectPool>(resId, Transform);
    }
}
