/*
 * Checks the hero's body-part sprites as they come out of the packed art bundle. One test loads
 * the base parts and looks at pivot, border and edges; the other compares pairs that share a bone,
 * so that swapping one for the other does not move the joint. The packed game is a class fixture,
 * so packing happens once, and a test may use a sprite only inside its Read callback, before the
 * bundle is unloaded.
 */
using Morwen.Engine.Rendering;

namespace Morwen.Tests.Art;

public sealed class HeroArtTests(PackedGameArt art) : IClassFixture<PackedGameArt>
{
    private const string HeroBundle = "explorer_art_hero";

    private static readonly string[] Parts =
    [
        "head",
        "hair",
        "torso",
        "pelvis",
        "arm_upper",
        "arm_lower",
        "hand",
        "leg_upper",
        "leg_lower",
        "foot",
        "sword",
        "cape",
    ];

    /// <summary>Pictures that take another's place on the same bone: a skin's alternate, the far limb for the near
    /// one, and the hair over the head. Each must turn about the same joint.</summary>
    public static TheoryData<string, string> SamePlace =>
        new()
        {
            { "hair", "hair_alt" },
            { "cape", "cape_alt" },
            { "sword", "sword_alt" },
            { "head", "hair" },
            { "arm_upper", "arm_upper_far" },
            { "arm_lower", "arm_lower_far" },
            { "hand", "hand_far" },
            { "leg_upper", "leg_upper_far" },
            { "leg_lower", "leg_lower_far" },
            { "foot", "foot_far" },
        };

    [Fact]
    public void Every_part_loads_whole_with_its_pivot_inside()
    {
        art.Read(
            HeroBundle,
            bundle =>
            {
                foreach (var name in Parts)
                {
                    var sprite = Assert.IsType<Sprite>(bundle.LoadAsset<Sprite>(name));
                    Assert.InRange(sprite.Pivot.X, 0f, 1f);
                    Assert.InRange(sprite.Pivot.Y, 0f, 1f);
                    // A default border is zero on all four sides, so the part is drawn whole and
                    // not stretched in bands.
                    Assert.Equal(default, sprite.Border);
                    ArtEdges.AssertClear(sprite, name);
                }
            }
        );
    }

    [Theory]
    [MemberData(nameof(SamePlace))]
    public void Parts_that_swap_turn_about_the_same_joint(string part, string other)
    {
        art.Read(
            HeroBundle,
            bundle =>
            {
                var a = bundle.LoadAsset<Sprite>(part)!;
                var b = bundle.LoadAsset<Sprite>(other)!;
                // The pivot is a fraction of the rect, so equal pivots mean the same joint only at
                // equal size and scale: 0.5 is pixel 50 of 100 but pixel 60 of 120.
                Assert.Equal(a.Rect.Size, b.Rect.Size);
                Assert.Equal(a.Pivot, b.Pivot);
                Assert.Equal(a.PixelsPerUnit, b.PixelsPerUnit);
                // Only the second name needs the edge check here, as the first ones are all in
                // Parts.
                ArtEdges.AssertClear(b, other);
            }
        );
    }
}
