using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Core.Pools;
using Morwen.Runtime.Shell;

namespace Morwen.Runtime.Battle.Models;

/// <summary>
/// The pool of unit models, keyed by model resource id. A unit handed back is recycled first, so a model
/// comes out of the pool as a fresh unit. The pool never makes models itself: the caller loads one when
/// the pool has none.
/// </summary>
public sealed class NetMonsterPool : NetEnginePool
{
    public const string MonsterPoolName = "MonsterPool";

    /// <summary>How far the parking moves beyond the base pools' parking.</summary>
    public static readonly Vector3 ParkingOffset = new(1000, 1000, 1000);

    /// <summary>The base parking root, renamed, moved further off and put under the game's root object.</summary>
    public override void OnInit()
    {
        base.OnInit();
        var parking = PoolTransform!;
        parking.SceneObject.Name = MonsterPoolName;
        parking.Position += ParkingOffset;
        if (EngineObject.IsAlive(NetGameCore.Instance))
            parking.SetParent(NetGameCore.Instance.Transform, keepWorld: true);
    }

    /// <summary>Recycles a unit, then parks it under its id; the pool then owns its object.</summary>
    public override void Push(int id, EngineObject? com)
    {
        if (com is NetUnit unit && EngineObject.IsAlive(unit))
            unit.OnActive();
        base.Push(id, com);
        if (com is NetUnit parked && EngineObject.IsAlive(parked))
            AllGameObject.Add(parked.SceneObject);
    }

    /// <summary>Answers none at once: models are loaded by the caller.</summary>
    protected override void Create<T>(int id, Action<T?> callback)
        where T : class => callback(null);

    /// <summary>Destroys every parked model of the id and forgets the id.</summary>
    public void CleanHavRes(int resId)
    {
        if (!PoolMap.TryGetValue(resId, out var queue))
            return;
        while (queue.TryDequeue(out var parked))
            if (EngineObject.IsAlive(parked))
                OnDeleteObj(parked.SceneObject);
        PoolMap.Remove(resId);
    }

    public void OnDeleteObj(SceneObject? obj)
    {
        if (!EngineObject.IsAlive(obj))
            return;
        obj.Destroy();
        AllGameObject.Remove(obj);
    }
}
