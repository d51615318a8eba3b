using System.Text;
using Morwen.Engine.Scene;

namespace Morwen.Engine.Assets;

/// <summary>A text or data file from a bundle: its bytes as stored, and the same read as UTF-8.</summary>
public sealed class TextAsset : EngineObject
{
    private string? text;

    public TextAsset(string name, byte[] bytes)
    {
        Name = name;
        Bytes = bytes;
    }

    public byte[] Bytes { get; }

    /// <summary>The bytes as UTF-8, without a leading byte-order mark.</summary>
    public string Text => text ??= DecodeText(Bytes);

    private static string DecodeText(ReadOnlySpan<byte> bytes)
    {
        if (bytes.StartsWith(Encoding.UTF8.Preamble))
            bytes = bytes[Encoding.UTF8.Preamble.Length..];
        return Encoding.UTF8.GetString(bytes);
    }
}
