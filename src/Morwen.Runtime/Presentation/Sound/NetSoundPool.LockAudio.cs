using Morwen.Engine.Audio;

namespace Morwen.Runtime.Presentation.Sound;

public sealed partial class NetSoundPool
{
    /// <summary>One source under volume control: its sound id, the row's own volume 0..1, and the source.</summary>
    public readonly record struct LockAudio(int AudioId, float Volume, AudioSource Source);
}
