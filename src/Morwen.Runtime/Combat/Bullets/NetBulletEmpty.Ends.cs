using Morwen.Engine.Scene;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Core.Pools;

namespace Morwen.Runtime.Combat.Bullets;

// The two ends of a bullet and the reset the pool runs as it takes the object back.
public sealed partial class NetBulletEmpty
{
    /// <summary>Normal end: the hit-and-push and end bullets are released here, then the bullet goes back to its pool.</summary>
    public void PushBullet()
    {
        if (!isInit)
            return;
        DisposeAoe(hitAndPushToNewId, null);
        if (bulletTab is { } row)
            DisposeAoe(row.MakerBulletEnd, null);
        PushPool();
    }

    /// <summary>Silent end: leaves the skill's list and goes back to the pool under the id it was asked for.</summary>
    public void PushPool()
    {
        skillEmpty?.UnBullet(this);
        if (NetSingle.GetSingle<NetPoolMgr>() is { } pools && EngineObject.IsAlive(NetSingle.root))
            pools.Push<NetBulletPool>(bulletId, this);
        else
            OnCustomDisable();
    }

    /// <summary>The return reset, for a live bullet only: the kind detached, the rotation cleared, the timers gone.</summary>
    public void OnCustomDisable()
    {
        if (!isInit)
            return;
        isInit = false;
        if (EngineObject.IsAlive(ballistic))
            ballistic.OnCustomDisable();
        Transform.Rotation = System.Numerics.Quaternion.Identity;
        expressionMgr?.UnLoad(expressionIndex);
        timerMgr?.RemoveTimer(timeGid);
        timerMgr = null;
    }
}
