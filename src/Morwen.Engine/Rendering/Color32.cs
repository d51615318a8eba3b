using System.Runtime.InteropServices;

namespace Morwen.Engine.Rendering;

/// <summary>A colour of four bytes, the form vertices carry.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Color32(byte R, byte G, byte B, byte A)
{
    public static readonly Color32 White = new(255, 255, 255, 255);

    public Color ToColor() => new(R / 255f, G / 255f, B / 255f, A / 255f);
}
