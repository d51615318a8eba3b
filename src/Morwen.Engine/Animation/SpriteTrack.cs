using Morwen.Engine.Rendering;

namespace Morwen.Engine.Animation;

/// <summary>Sprite swaps of the sprite renderer at <see cref="Path"/>, keys in time order.</summary>
public sealed class SpriteTrack
{
    private readonly SpriteKey[] keys;

    public SpriteTrack(string path, params SpriteKey[] keys)
    {
        Path = path;
        this.keys = [.. keys];
        Array.Sort(this.keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public string Path { get; }

    public ReadOnlySpan<SpriteKey> Keys => keys;

    public float EndTime => keys.Length == 0 ? 0 : keys[^1].Time;

    /// <summary>The sprite of the last key at or before <paramref name="time"/>; the first key's before it.</summary>
    public Sprite? Evaluate(float time)
    {
        if (keys.Length == 0)
            return null;
        var shown = keys[0].Sprite;
        for (var i = 1; i < keys.Length && keys[i].Time <= time; i++)
            shown = keys[i].Sprite;
        return shown;
    }
}
