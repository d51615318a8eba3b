using Morwen.Engine.Scene;

namespace Morwen.Engine.Rendering;

/// <summary>
/// An image in RGBA8, rows from the top. The renderer uploads it on first use and again whenever
/// <see cref="Version"/> moves, so code that edits <see cref="Pixels"/> calls <see cref="Apply"/>.
/// </summary>
public class Texture : EngineObject
{
    private static int lastId;

    public Texture(int width, int height, byte[]? pixels = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (pixels is not null && pixels.Length != width * height * 4)
            throw new ArgumentException("pixel data does not match the size", nameof(pixels));
        Id = Interlocked.Increment(ref lastId);
        Width = width;
        Height = height;
        Pixels = pixels ?? new byte[width * height * 4];
    }

    // Render textures keep their pixels on the device only.
    private protected Texture(int width, int height, bool deviceOnly)
    {
        Id = Interlocked.Increment(ref lastId);
        Width = width;
        Height = height;
        Pixels = deviceOnly ? [] : new byte[width * height * 4];
    }

    /// <summary>Unique within the process; renderers key their device copies on it.</summary>
    public int Id { get; }
    public int Width { get; private protected set; }
    public int Height { get; private protected set; }
    public byte[] Pixels { get; private set; }
    public int Version { get; private set; }
    public TextureFilter Filter { get; set; }
    public TextureWrap Wrap { get; set; }

    /// <summary>Owned by the renderer: its device copy, so a draw needs no lookup.</summary>
    public object? DeviceData { get; set; }

    /// <summary>Marks the pixels changed so the renderer uploads them again.</summary>
    public void Apply() => Version++;

    /// <summary>Replaces the image with one of another size; the renderer reallocates it.</summary>
    public void Resize(int width, int height, byte[] pixels)
    {
        if (pixels.Length != width * height * 4)
            throw new ArgumentException("pixel data does not match the size", nameof(pixels));
        Width = width;
        Height = height;
        Pixels = pixels;
        Apply();
    }

    /// <summary>Raised when the texture is destroyed, so renderers can free its device copy.</summary>
    public static event Action<Texture>? Released;

    protected override void OnDestroyed() => Released?.Invoke(this);
}
