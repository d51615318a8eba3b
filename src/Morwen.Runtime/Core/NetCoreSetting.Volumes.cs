using Morwen.Engine.Audio;
using Morwen.Engine.Scene;

namespace Morwen.Runtime.Core;

// Volumes changed in memory only, and volumes of audio outside the pools' own bookkeeping.
public static partial class NetCoreSetting
{
    /// <summary>Scratch list of <see cref="SetExtendValue(Transform?, bool)"/>, cleared on every call.</summary>
    private static readonly List<AudioSource> ExtendSources = [];

    /// <summary>Sets the music volume and has it applied at once; it is not stored, so a restart reads the old one.</summary>
    public static void SetBgmValue(float value)
    {
        BgmValue = value;
        SoundPool?.OnSettingAudio();
    }

    /// <summary>
    /// Has the effect pool re-apply the volumes of the audio it registered for the transform's object, each also
    /// multiplied by <paramref name="value"/>. Nothing happens for a missing or destroyed transform.
    /// </summary>
    public static void SetExtendValue(Transform? transform, float value)
    {
        if (EngineObject.IsAlive(transform))
            EffectPool?.OnUpAudioVolume(transform.SceneObject, value);
    }

    /// <summary>
    /// Multiplies the current volume of every audio source on the transform and below it (the first of each
    /// object) by the music volume, or by the sound-effect volume when <paramref name="isBgm"/> is false.
    /// </summary>
    public static void SetExtendValue(Transform? transform, bool isBgm)
    {
        ExtendSources.Clear();
        NetEngineTools.FindComByType(transform, ExtendSources);
        var factor = isBgm ? BgmValue : AudioValue;
        foreach (var source in ExtendSources)
            source.Volume *= factor;
        ExtendSources.Clear();
    }
}
