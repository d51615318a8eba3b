using Morwen.Engine.Audio;
using Morwen.Engine.Scene;

namespace Morwen.Runtime.Presentation.Effects;

public sealed partial class NetEffectPool
{
    /// <summary>A battle asset: its effect id, its path and every instance made from it.</summary>
    public readonly record struct UnObjAsset(int ResId, string Path, List<SceneObject> Obj);

    /// <summary>An audio source inside an effect with the volume it was authored at.</summary>
    /// <param name="IsBattle">The effect is a battle one, so the source follows the sound-effect settings.</param>
    public readonly record struct ExtendAudio(float Volume, bool IsBattle, AudioSource Source);
}
