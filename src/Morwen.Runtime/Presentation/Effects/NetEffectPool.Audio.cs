using Morwen.Engine.Audio;
using Morwen.Engine.Scene;
using Morwen.Runtime.Core;

namespace Morwen.Runtime.Presentation.Effects;

// Volumes of the audio inside effects: battle effects follow the sound-effect settings, all others the music.
public sealed partial class NetEffectPool
{
    /// <summary>Registers the audio of a new instance with its authored volumes and applies the settings to it.</summary>
    private void OnExtendAudio(SceneObject root, bool duel)
    {
        var sources = new List<AudioSource>();
        NetEngineTools.FindComByType(root, sources);
        if (sources.Count == 0)
            return;
        var records = new List<ExtendAudio>(sources.Count);
        foreach (var source in sources)
        {
            var record = new ExtendAudio(source.Volume, duel, source);
            records.Add(record);
            source.Volume = record.Volume * SettingsFactor(duel);
        }
        ExtendAudioMap[root] = records;
    }

    /// <summary>The settings' share of an effect's volume: switch (1 or 0) times volume, of sound effects or music.</summary>
    private static float SettingsFactor(bool isBattle) =>
        isBattle
            ? (NetCoreSetting.EnableAudio ? 1 : 0) * NetCoreSetting.AudioValue
            : (NetCoreSetting.EnableBgm ? 1 : 0) * NetCoreSetting.BgmValue;

    /// <summary>Applies the settings to every registered effect source; sources destroyed meanwhile are skipped.</summary>
    public void OnUpAudioVolume()
    {
        foreach (var records in ExtendAudioMap.Values)
        foreach (var record in records)
            if (EngineObject.IsAlive(record.Source))
                record.Source.Volume = SettingsFactor(record.IsBattle) * record.Volume;
    }

    /// <summary>Applies the settings to the sources of one instance, each also scaled by <paramref name="value"/>.</summary>
    public void OnUpAudioVolume(SceneObject obj, float value)
    {
        if (!ExtendAudioMap.TryGetValue(obj, out var records))
            return;
        foreach (var record in records)
            if (EngineObject.IsAlive(record.Source))
                record.Source.Volume = record.Volume * value * SettingsFactor(record.IsBattle);
    }
}
