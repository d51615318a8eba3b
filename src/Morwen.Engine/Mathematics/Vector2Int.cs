/*
 * Pairs two integers that convert implicitly to a float Vector2 and print like 640x480.
 */
namespace Morwen.Engine.Mathematics;

public readonly record struct Vector2Int(int X, int Y)
{
    public static readonly Vector2Int Zero = new(0, 0);

    public static implicit operator Vector2(Vector2Int v) => new(v.X, v.Y);

    public override string ToString() => $"{X}x{Y}";
}
