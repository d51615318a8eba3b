using Morwen.Engine.Audio;
using Morwen.Engine.Scene;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Shell.Bundles;

namespace Morwen.Runtime.Presentation.Sound;

// Releasing battle-scoped clips, with every source made for them.
public sealed partial class NetSoundPool
{
    /// <summary>Battle end: releases every battle-scoped clip and destroys its sources.</summary>
    public void OnUnDuelAsset()
    {
        var queue = new Queue<UnAudio>(UnDuelAsset.Count);
        foreach (var (path, record) in UnDuelAsset)
            queue.Enqueue(record with { Path = path });
        MustUnLoad(queue);
    }

    /// <summary>Destroys the sources of each clip in order, forgets their parked ones and releases the clip asset.</summary>
    public void MustUnLoad(Queue<UnAudio> queue)
    {
        var explorer = NetSingle.GetSingle<NetExplorerMgr>();
        foreach (var record in queue)
        {
            foreach (var source in record.Obj)
            {
                OnPushAudio(record.Id, source);
                var obj = source.SceneObject;
                if (EngineObject.IsAlive(obj))
                    obj.Destroy();
                AllGameObject.Remove(obj);
            }
            if (PoolMap.Remove(record.Id, out var parked))
                parked.Clear();
            record.Obj.Clear();
            UnDuelAsset.Remove(record.Path);
            explorer?.MustUnLoad(record.Path);
        }
        queue.Clear();
    }

    /// <summary>Takes the source of that id out of all three registrations.</summary>
    public void OnPushAudio(int id, AudioSource source)
    {
        RemoveRecord(bgmSources, id, source);
        RemoveRecord(audioSources, id, source);
        RemoveRecord(StrippingAudio, id, source);
    }

    private static void RemoveRecord(HashSet<LockAudio> set, int id, AudioSource source)
    {
        foreach (var record in set)
        {
            if (record.AudioId != id || record.Source != source)
                continue;
            set.Remove(record);
            return;
        }
    }
}
