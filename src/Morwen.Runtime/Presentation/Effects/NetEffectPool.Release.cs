using Morwen.Engine.Scene;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Scripting.Tables;
using Morwen.Runtime.Shell.Bundles;

namespace Morwen.Runtime.Presentation.Effects;

// Destroying instances: one at a time, the battle's at its end, and everything when the pool shuts down.
// Every cache forgets a destroyed instance, so nothing grows from battle to battle.
public sealed partial class NetEffectPool
{
    /// <summary>Whether the object is a live instance that this pool made.</summary>
    public bool IsPoolInstance(SceneObject? obj) => obj is not null && instanceIds.ContainsKey(obj);

    /// <summary>Destroys one instance and drops it from every list and cache of the pool.</summary>
    public void OnAssetDestroy(SceneObject obj)
    {
        if (EngineObject.IsAlive(obj))
            obj.Destroy();
        Forget(obj);
    }

    /// <summary>
    /// Destroys one instance of <paramref name="id"/>; with the last one gone, the effect's asset is released.
    /// Nothing happens for an id the pool holds no instance of.
    /// </summary>
    public void OnUnAsset(int id, Component? node)
    {
        if (!EmptyGameObject.TryGetValue(id, out var instances))
            return;
        if (node is not null)
        {
            var obj = node.SceneObject;
            instances.Remove(obj);
            OnAssetDestroy(obj);
        }
        // Instances destroyed by someone else count as gone too.
        instances.RemoveAll(static o => !EngineObject.IsAlive(o));
        if (instances.Count > 0)
            return;
        EmptyGameObject.Remove(id);
        if (Config_Effect.GetData(id) is { } row)
            NetSingle.GetSingle<NetExplorerMgr>()?.MustUnLoad(row.Path);
    }

    /// <summary>
    /// The battle's end: every instance of a battle asset is destroyed, in use or not, its parked queue is
    /// dropped and the asset released; loading such an effect again makes a new instance.
    /// </summary>
    public void OnUnDuelAsset()
    {
        var records = new Queue<UnObjAsset>(UnDuelAsset.Count);
        foreach (var (path, record) in UnDuelAsset)
            records.Enqueue(record with { Path = path });
        var explorer = NetSingle.GetSingle<NetExplorerMgr>();
        while (records.TryDequeue(out var record))
        {
            foreach (var obj in record.Obj)
                OnAssetDestroy(obj);
            if (PoolMap.Remove(record.ResId, out var queue))
                queue.Clear();
            record.Obj.Clear();
            UnDuelAsset.Remove(record.Path);
            explorer?.MustUnLoad(record.Path);
        }
    }

    /// <summary>Destroys every instance and forgets all of them, battle assets included.</summary>
    public override void UnInit()
    {
        base.UnInit();
        EmptyGameObject.Clear();
        UnDuelAsset.Clear();
        delayExMap.Clear();
        effectToolMap.Clear();
        ExtendAudioMap.Clear();
        parked.Clear();
        instanceIds.Clear();
    }

    private void Forget(SceneObject obj)
    {
        AllGameObject.Remove(obj);
        delayExMap.Remove(obj);
        effectToolMap.Remove(obj);
        ExtendAudioMap.Remove(obj);
        parked.Remove(obj);
        if (instanceIds.Remove(obj, out var id) && EmptyGameObject.TryGetValue(id, out var instances))
        {
            instances.Remove(obj);
            if (instances.Count == 0)
                EmptyGameObject.Remove(id);
        }
    }
}
