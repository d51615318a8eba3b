using Morwen.Engine.Audio;

namespace Morwen.Engine.Tweening;

// Sound.
public static partial class TweenShortcuts
{
    /// <summary>Fades the source's volume (0..1).</summary>
    public static FloatTweener VolumeTo(this AudioSource source, float to, float seconds) =>
        Tweens.Value<FloatTweener, float>(new VolumeAccessor(source), to, seconds, source);
}
