/*
 * Describes a pixel rectangle with exclusive far edges: X 2 and Width 3 cover columns 2 to 4.
 */
namespace Morwen.Engine.Mathematics;

/// <summary>A rectangle of whole pixels.</summary>
public readonly record struct RectInt(int X, int Y, int Width, int Height)
{
    public int XMax => X + Width;
    public int YMax => Y + Height;

    public bool Contains(int x, int y) => x >= X && x < XMax && y >= Y && y < YMax;
}
