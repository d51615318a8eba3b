/*
 * Checks the rectangle packer's layout rules on random input and its size limit on fixed cases.
 * The random test compares every pair of placed rectangles.
 */
using CsCheck;
using Morwen.Engine.Mathematics;
using Morwen.Packer.Art;

namespace Morwen.Tests.Packer;

public sealed class RectanglePackerTests
{
    [Fact]
    public void Placed_rectangles_never_overlap_and_stay_inside()
    {
        // Even 40 squares of 300 with padding 4 take 308 each way, 13 to a row, so they fit a 4096
        // side and TryPack must succeed.
        var sizes = Gen.Select(Gen.Int[1, 300], Gen.Int[1, 300], (w, h) => new Vector2Int(w, h)).List[1, 40];
        Gen.Select(sizes, Gen.Int[0, 4])
            .Sample(
                (list, padding) =>
                {
                    Assert.True(RectanglePacker.TryPack(list, padding, 4096, out var at, out var size));
                    Assert.True(BitOperations.IsPow2(size.X) && size.Y % RectanglePacker.HeightStep == 0);
                    for (var i = 0; i < list.Count; i++)
                    {
                        Assert.True(at[i].X >= padding && at[i].Y >= padding);
                        Assert.True(at[i].X + list[i].X + padding <= size.X && at[i].Y + list[i].Y + padding <= size.Y);
                        for (var j = i + 1; j < list.Count; j++)
                        {
                            // Each rectangle keeps its own padding, so neighbours lie two paddings
                            // apart: padding 4 means a gap of at least 8. Being apart along one
                            // axis is enough.
                            var apart =
                                at[i].X + list[i].X + 2 * padding <= at[j].X
                                || at[j].X + list[j].X + 2 * padding <= at[i].X
                                || at[i].Y + list[i].Y + 2 * padding <= at[j].Y
                                || at[j].Y + list[j].Y + 2 * padding <= at[i].Y;
                            Assert.True(apart);
                        }
                    }
                },
                iter: 300
            );
    }

    [Fact]
    public void Too_much_for_the_largest_side_is_refused()
    {
        // Two sides of 100 need 200 in either direction, over the limit of 128.
        Assert.False(
            RectanglePacker.TryPack([new Vector2Int(100, 100), new Vector2Int(100, 100)], 0, 128, out _, out _)
        );
        Assert.True(
            RectanglePacker.TryPack([new Vector2Int(64, 100), new Vector2Int(64, 100)], 0, 128, out _, out var size)
        );
        // The widths fill 64 + 64 = 128 exactly, and the height stays 100 because only the width
        // must be a power of two.
        Assert.Equal(new Vector2Int(128, 100), size);
    }
}
