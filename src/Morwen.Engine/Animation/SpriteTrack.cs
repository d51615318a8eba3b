using Morwen.Engine.Animation.Stored;
using Morwen.Engine.Rendering;

namespace Morwen.Engine.Animation;

/// <summary>Sprite swaps of the sprite renderer at <see cref="Path"/>, keys in time order.</summary>
public sealed class SpriteTrack
{
    private readonly SpriteKey[] keys;

    // For tracks read from a bundle: the sprite of each key by bundle and name, found when first shown.
    private readonly AssetLink?[]? links;

    public SpriteTrack(string path, params SpriteKey[] keys)
    {
        Path = path;
        this.keys = [.. keys];
        Array.Sort(this.keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    /// <summary>A track whose sprites are named by stored links (null for no sprite), keys already in time order.</summary>
    public SpriteTrack(string path, float[] times, AssetLink?[] sprites)
    {
        if (times.Length != sprites.Length)
            throw new ArgumentException("one sprite a key", nameof(sprites));
        Path = path;
        keys = new SpriteKey[times.Length];
        for (var i = 0; i < times.Length; i++)
            keys[i] = new SpriteKey(times[i], null);
        links = [.. sprites];
    }

    public string Path { get; }

    public ReadOnlySpan<SpriteKey> Keys => keys;

    public float EndTime => keys.Length == 0 ? 0 : keys[^1].Time;

    /// <summary>The sprite of the last key at or before <paramref name="time"/>; the first key's before it.</summary>
    public Sprite? Evaluate(float time)
    {
        if (keys.Length == 0)
            return null;
        var shown = 0;
        for (var i = 1; i < keys.Length && keys[i].Time <= time; i++)
            shown = i;
        return links is null ? keys[shown].Sprite : links[shown]?.Target as Sprite;
    }
}
