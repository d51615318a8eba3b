using Morwen.Engine.Scene;

namespace Morwen.Runtime.Core;

/// <summary>What the stored settings need of the effect pool: the volumes of the audio inside one effect.</summary>
public interface IEffectPoolVolumes
{
    /// <summary>
    /// Re-applies the settings volume to the audio sources registered for the effect object, each also
    /// multiplied by <paramref name="value"/>; nothing happens for an object with none.
    /// </summary>
    void OnUpAudioVolume(SceneObject obj, float value);

    /// <summary>Re-applies the music or sound switch and volume of the settings to every registered effect audio source.</summary>
    void OnUpAudioVolume();
}
