using Morwen.Engine.Audio;
using Morwen.Engine.Scene;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Core.Timers;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Presentation.Sound;

// Playing and stopping sounds for callers that do not keep the source.
public sealed partial class NetSoundPool
{
    /// <summary>
    /// Plays a sound of the id; a sound that does not loop comes back to the pool when its clip has ended, on
    /// the global timer. A looping one plays until someone pushes it.
    /// </summary>
    public void OnAutoPlayAudio(int audioId) =>
        Load<AudioSource>(
            audioId,
            source =>
            {
                if (!EngineObject.IsAlive(source))
                    return;
                source.Play();
                if (source.Loop)
                    return;
                var seconds = source.Clip is { } clip ? clip.Length : 0f;
                NetSingle
                    .GetSingle<NetTimerMgr>()
                    ?.AddOnceTimer(
                        () =>
                        {
                            Push(audioId, source);
                            return false;
                        },
                        seconds,
                        0
                    );
            }
        );

    /// <summary>
    /// Stops the first sound effect registered under the id. Music and stripped sources are not searched; a
    /// battle-scoped sound releases its whole clip with every source made for it.
    /// </summary>
    public void OnPushSingleAudio(int audioId)
    {
        if (audioId <= 0)
            return;
        AudioSource? found = null;
        foreach (var record in audioSources)
        {
            if (record.AudioId != audioId)
                continue;
            found = record.Source;
            break;
        }
        if (found is not null)
            OnUnPush(found);
    }

    /// <summary>
    /// Stops the object's source; when it belongs to a battle-scoped clip, that clip is released with all its
    /// sources. Anything else is only stopped and stays where it is.
    /// </summary>
    public void OnUnPush(EngineObject? obj)
    {
        if (obj is not Component node || !EngineObject.IsAlive(node) || SourceOf(node) is not { } source)
            return;
        source.Stop();
        foreach (var record in UnDuelAsset.Values)
        {
            if (!record.Obj.Contains(source))
                continue;
            var queue = new Queue<UnAudio>(1);
            queue.Enqueue(record);
            MustUnLoad(queue);
            return;
        }
    }

    /// <summary>
    /// Takes a live source out of the pool's ownership for long-lived use: the pool no longer destroys it, but
    /// keeps it under the sound-effect settings.
    /// </summary>
    public void OnStrippingAudio(int id, AudioSource? source)
    {
        if (!EngineObject.IsAlive(source))
            return;
        AllGameObject.Remove(source.SceneObject);
        StrippingAudio.Add(new LockAudio(id, AuthoredVolume(id, source), source));
    }

    // The row's volume; a row built in code is not in the table, so its registration tells.
    private float AuthoredVolume(int id, AudioSource source)
    {
        if (Config_Sound.GetData(id) is { } row)
            return row.AudioVolume;
        foreach (var record in bgmSources)
            if (record.Source == source)
                return record.Volume;
        foreach (var record in audioSources)
            if (record.Source == source)
                return record.Volume;
        return source.Volume;
    }
}
