/*
 * Plays the sound side of an expression. LoadSound picks one of the row's sound sets and gives
 * each step a one-shot timer; when that fires, the pool loads the sound and OnSoundArrived either
 * starts it or sends it back. Looping sounds are then kept in soundList, while one-shots are
 * tracked only by their end timer in TimerInts. Both maps are keyed by handle, and unloading the
 * handle empties them.
 */
using Morwen.Engine.Audio;
using Morwen.Engine.Scene;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Core.Pools;
using Morwen.Runtime.Presentation.Sound;
using Morwen.Runtime.Scripting;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Presentation.Expressions;

// Sounds: one of the row's sound sets at random, each step after its delay, replayed at its interval.
public sealed partial class NetExpressionMgr
{
    /// <summary>Intervals at or below this do not repeat, in seconds.</summary>
    public const float MinRepeatInterval = 0.0001f;

    // Sound set ids of the row being played, gathered without allocating.
    private readonly List<int> audioChoices = new(4);

    private void LoadSound(int handle, Config_Expression row)
    {
        audioChoices.Clear();
        foreach (var audioId in row.AudioExpression.AudioId)
            if (audioId > 0)
                audioChoices.Add(audioId);
        // Without a positive id the handle gets no sound list and no timers from here.
        if (audioChoices.Count == 0)
            return;
        var set = Config_AudioExpression.GetData(audioChoices[NetLuaUtils.OnRandom(0, audioChoices.Count)]);
        // The entry must exist before any sound arrives, even while empty: OnSoundArrived takes a
        // missing entry to mean the handle is gone.
        if (!soundList.ContainsKey(handle))
            soundList[handle] = RecordList();
        if (!TimerInts.TryGetValue(handle, out var timings))
            TimerInts[handle] = timings = TimingList();
        // A sound set id without a row is a content error: nothing of it plays.
        if (set is null)
            return;
        var uid = row.UID;
        foreach (var step in set.Expression.Sound.SoundSeting)
        {
            if (step.PathId <= 0)
                continue;
            var soundId = step.PathId;
            var interval = step.Interval;
            var timer =
                Timers?.AddOnceTimer(
                    () =>
                    {
                        NetSingle
                            .GetSingle<NetPoolMgr>()
                            ?.Load<NetSoundPool, AudioSource>(
                                soundId,
                                sound => OnSoundArrived(handle, soundId, uid, interval, sound)
                            );
                        return false;
                    },
                    step.Delay,
                    NoOwner
                )
                ?? -1;
            // With AutoPush false, unloading during the delay cancels the load without running it.
            // Without a timer manager the index is -1 and nothing is recorded.
            if (timer > 0)
                timings.Add(new TimingMsg(timer, false));
        }
    }

    private void OnSoundArrived(int handle, int soundId, long uid, float interval, AudioSource? source)
    {
        if (!EngineObject.IsAlive(source))
            return;
        // The state is checked on arrival because the delay and the load leave time for the handle
        // to be unloaded, the node to go or the unit to hide. A manager without a unit does not
        // count as hidden.
        if (
            !soundList.TryGetValue(handle, out var held)
            || !MasterAlive
            || (own is { IsAlive: true, IsHide: true } && EngineObject.IsAlive(own))
        )
        {
            PushSound(soundId, source);
            return;
        }
        source.Transform.SetParent(NodeSlot, keepWorld: false);
        // A loop has no end to wait for, so it gets no end or repeat timer and stays in soundList
        // until UnLoad pushes it.
        if (source.Loop)
        {
            Play(source);
            held.Add(new PamerData(soundId, source, uid));
            return;
        }
        Play(source);
        // Looked up again by handle, since emptied timing lists are reused for other handles.
        var timings = TimerInts.TryGetValue(handle, out var list) ? list : null;
        var length = source.Clip is { } clip ? clip.Length : 0f;
        var end =
            Timers?.AddOnceTimer(
                () =>
                {
                    PushSound(soundId, source);
                    return false;
                },
                length,
                NoOwner
            )
            ?? -1;
        // One-shots are not in soundList, so AutoPush is what returns them on unload: UnLoad runs
        // this callback early, then cancels it.
        if (end > 0)
            timings?.Add(new TimingMsg(end, true));
        if (interval <= MinRepeatInterval)
            return;
        // The repeat runs until the handle is unloaded, even past the sound's own end.
        var repeat =
            Timers?.AddTimer(
                () =>
                {
                    if (EngineObject.IsAlive(source))
                        source.Play();
                    return true;
                },
                interval,
                interval,
                0,
                NoOwner
            )
            ?? -1;
        if (repeat > 0)
            timings?.Add(new TimingMsg(repeat, false));
    }

    private static void Play(AudioSource source)
    {
        if (!source.Enabled)
            source.Enabled = true;
        source.Play();
    }

    private static void PushSound(int soundId, Component sound) =>
        NetSingle.GetSingle<NetPoolMgr>()?.Push<NetSoundPool>(soundId, sound);
}
