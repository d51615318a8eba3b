using Morwen.Engine.Assets;
using Morwen.Engine.Audio;
using Morwen.Engine.Scene;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Scripting.Tables;
using Morwen.Runtime.Shell.Bundles;

namespace Morwen.Runtime.Presentation.Sound;

// Making a sound object: the template, then the row's clip, then the registration under the volume rules.
public sealed partial class NetSoundPool
{
    /// <summary>Makes a sound object for the row of <paramref name="id"/>; null when the row or its path is missing.</summary>
    protected override void Create<T>(int id, Action<T?> callback)
        where T : class
    {
        var row = Config_Sound.GetData(id);
        if (row is null)
        {
            callback(null);
            return;
        }
        Create(row, callback);
    }

    /// <summary>
    /// Makes a sound object for a row the caller built (the login music has no table row). The callback gets
    /// the prepared, unplayed source, or null when the path is empty or the template or clip cannot be loaded.
    /// </summary>
    public void Create<T>(Config_Sound data, Action<T?> callback)
        where T : Component
    {
        var explorer = NetSingle.GetSingle<NetExplorerMgr>();
        if (string.IsNullOrEmpty(data.Path) || explorer is null)
        {
            callback(null);
            return;
        }
        var id = data.UID;
        explorer.Load<Template>(
            PrefabPath,
            template =>
            {
                if (!EngineObject.IsAlive(PoolTransform) || !EngineObject.IsAlive(template))
                {
                    callback(null);
                    return;
                }
                CreateModel(id, template.Instantiate(), data, callback);
            },
            isUnload: true
        );
    }

    /// <summary>Takes a fresh copy of the template into the pool's keeping and loads the row's clip into it.</summary>
    public void CreateModel<T>(int id, SceneObject audio, Config_Sound row, Action<T?> callback)
        where T : Component
    {
        AllGameObject.Add(audio);
        var source = audio.GetComponent<AudioSource>();
        if (source is null)
        {
            // A template without a source can never play: treated like a missing template.
            DropObject(audio);
            callback(null);
            return;
        }
        audio.Transform.SetParent(PoolTransform, keepWorld: false);
        if (row.IsDuel)
        {
            if (!UnDuelAsset.TryGetValue(row.Path, out var record))
            {
                record = new UnAudio(id, row.Path, []);
                UnDuelAsset.Add(row.Path, record);
            }
            record.Obj.Add(source);
        }
        OnLoadClip(id, row.Path, source, row, callback);
    }

    /// <summary>Loads the clip into the source, registers it and hands it out.</summary>
    public void OnLoadClip<T>(int id, string path, AudioSource source, Config_Sound row, Action<T?> callback)
        where T : Component
    {
        var explorer = NetSingle.GetSingle<NetExplorerMgr>();
        if (explorer is null)
        {
            DropSource(source);
            callback(null);
            return;
        }
        explorer.Load<AudioClip>(path, clip => OnClipArrived(id, path, source, row, clip, callback), isUnload: true);
    }

    private void OnClipArrived<T>(
        int id,
        string path,
        AudioSource source,
        Config_Sound row,
        AudioClip? clip,
        Action<T?> callback
    )
        where T : Component
    {
        if (!EngineObject.IsAlive(source))
        {
            // The battle ended (or the pool shut down) while the clip loaded: give the clip back, hand out nothing.
            NetSingle.GetSingle<NetExplorerMgr>()?.MustUnLoad(path);
            UnDuelAsset.Remove(path);
            return;
        }
        if (!EngineObject.IsAlive(clip))
        {
            // No clip: the object could never sound, so it goes, and the caller hears back as for a missing row.
            DropSource(source);
            callback(null);
            return;
        }
        source.Clip = clip;
        source.Loop = row.IsLoop;
        source.Volume = row.AudioVolume;
        source.PlayOnAwake = false;
        var record = new LockAudio(id, row.AudioVolume, source);
        if (row.IsBgm)
            bgmSources.Add(record);
        else
            audioSources.Add(record);
        ApplyVolume(record, row.IsBgm);
        callback(source as T ?? source.GetComponent<T>());
    }

    /// <summary>Destroys a sound object that never became usable and forgets it everywhere.</summary>
    private void DropSource(AudioSource source)
    {
        string? emptied = null;
        foreach (var (path, record) in UnDuelAsset)
            if (record.Obj.Remove(source) && record.Obj.Count == 0)
                emptied = path;
        // A clip that never loaded holds no asset count, so its record just goes.
        if (emptied is not null)
            UnDuelAsset.Remove(emptied);
        DropObject(source.SceneObject);
    }

    private void DropObject(SceneObject obj)
    {
        AllGameObject.Remove(obj);
        if (EngineObject.IsAlive(obj))
            obj.Destroy();
    }
}
