/*
 * Passes a float tween's reads and writes straight to an audio source's volume, and reports when
 * the source is destroyed.
 */
using Morwen.Engine.Audio;

namespace Morwen.Engine.Tweening;

/// <summary>An audio source's volume, 0..1.</summary>
public sealed class VolumeAccessor(AudioSource source) : ITweenAccessor<float>
{
    public bool IsAlive => !source.IsDestroyed;

    public float Get() => source.Volume;

    public void Set(float value) => source.Volume = value;
}
