using Morwen.Engine.Audio;

namespace Morwen.Runtime.Presentation.Sound;

public sealed partial class NetSoundPool
{
    /// <summary>A battle-scoped clip: the sound id that first loaded it, its path, and every source made for it.</summary>
    public readonly record struct UnAudio(int Id, string Path, List<AudioSource> Obj);
}
