using Morwen.Engine.Scene;
using Morwen.Runtime.Core;

namespace Morwen.Runtime.Presentation.Sound;

// The volume rule: authored volume x (switch on ? 1 : 0) x level, music by the music switch and level, every
// other sound by the sound-effect ones.
public sealed partial class NetSoundPool
{
    /// <summary>Applies the current settings to the effects' audio and to every live source the pool knows.</summary>
    public void OnSettingAudio()
    {
        NetCoreSetting.EffectPool?.OnUpAudioVolume();
        foreach (var record in bgmSources)
            ApplyVolume(record, isBgm: true);
        foreach (var record in audioSources)
            ApplyVolume(record, isBgm: false);
        // Stripped sources follow the sound-effect settings even when their row is music.
        foreach (var record in StrippingAudio)
            ApplyVolume(record, isBgm: false);
    }

    /// <summary>The volume a source of authored volume <paramref name="volume"/> plays at under the current settings.</summary>
    private static float VolumeOf(float volume, bool isBgm) =>
        isBgm
            ? (NetCoreSetting.EnableBgm ? 1f : 0f) * (NetCoreSetting.BgmValue * volume)
            : (NetCoreSetting.EnableAudio ? 1f : 0f) * (NetCoreSetting.AudioValue * volume);

    private static void ApplyVolume(LockAudio record, bool isBgm)
    {
        if (EngineObject.IsAlive(record.Source))
            record.Source.Volume = VolumeOf(record.Volume, isBgm);
    }
}
