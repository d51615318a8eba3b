using Morwen.Engine.Audio;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Core;

/// <summary>What the stored settings and the background music need of the sound pool.</summary>
public interface ISoundPool
{
    /// <summary>Makes the pool ready to park sources.</summary>
    void OnInit();

    /// <summary>Makes a source for a row built by the caller; the callback may run later, with null on failure.</summary>
    void Create(Config_Sound data, Action<AudioSource?> callback);

    /// <summary>Hands out a source of the sound id, parked or new; the callback may run later, with null on failure.</summary>
    void Load(int id, Action<AudioSource?> callback);

    /// <summary>Stops a source and parks it under the sound id; a missing or destroyed source is ignored.</summary>
    void Push(int id, AudioSource? source);

    /// <summary>Applies the current switches and volumes of the settings to every source the pool knows.</summary>
    void OnSettingAudio();
}
