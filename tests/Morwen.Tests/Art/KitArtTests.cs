/*
 * Checks the interface sprites of the packed kit bundle by their numbers and by their pixels. The
 * names are split in two lists: Sliced holds sprites with a border whose middle stretches, Whole
 * those drawn as they are. The tests walk these lists, so a new sprite is covered once its name is
 * added to the right one. Borders, shared atlas and atlas size are checked first; the other tests
 * read single pixels through SpritePixels to find edges in stretched bands, tinted effects and art
 * cut off by its canvas.
 */
using Morwen.Engine.Assets;
using Morwen.Engine.Rendering;

namespace Morwen.Tests.Art;

public sealed class KitArtTests(PackedGameArt art) : IClassFixture<PackedGameArt>
{
    private const string KitBundle = "explorer_art_kit";

    /// <summary>The atlas limit the game keeps to, so that small devices take every atlas.</summary>
    private const int MaxAtlasSide = 2048;

    /// <summary>Largest step of any channel between neighbouring pixels that still reads as a smooth gradient.</summary>
    private const int SmoothStep = 6;

    /// <summary>
    /// Names here must have a border on at least one axis, and they go through the smear test.
    /// </summary>
    private static readonly string[] Sliced =
    [
        "panel",
        "panel_dark",
        "banner",
        "button_primary",
        "button_primary_pressed",
        "button_primary_disabled",
        "button_secondary",
        "button_secondary_pressed",
        "button_secondary_disabled",
        "input_field",
        "dropdown_list",
        "list_highlight",
        "slider_track",
        "slider_fill",
        "bar_frame",
        "bar_fill_jade",
        "bar_fill_red",
        "bar_fill_gold",
        "scroll_track",
        "scroll_thumb",
        "tab",
        "tab_active",
        "tooltip",
        "divider",
    ];

    /// <summary>
    /// Names here must have no border at all and must be clear along their edges.
    /// </summary>
    private static readonly string[] Whole =
    [
        "button_round",
        "button_round_pressed",
        "toggle_box",
        "check",
        "radio",
        "radio_dot",
        "slider_handle",
        "dropdown_arrow",
        "glow",
        "sparkle",
        "dot",
        "icon_coin",
        "icon_gem",
        "icon_settings",
        "icon_close",
        "icon_back",
        "icon_sound_on",
        "icon_sound_off",
        "icon_star",
        "icon_lock",
        "icon_heart",
    ];

    [Fact]
    public void Every_kit_sprite_loads_from_one_atlas_within_the_size_limit()
    {
        art.Read(
            KitBundle,
            bundle =>
            {
                // Filled by the first sliced sprite and then compared by identity with the texture
                // of the others, in both lists.
                Texture? atlas = null;
                foreach (var name in Sliced)
                {
                    var sprite = Assert.IsType<Sprite>(bundle.LoadAsset<Sprite>(name));
                    var b = sprite.Border;
                    // X and Z are the left and right borders, Y and W the bottom and top. One axis
                    // is enough, as a bar may stretch only sideways.
                    Assert.True(b.X + b.Z > 0 || b.Y + b.W > 0, $"{name} should be sliced");
                    // Opposite borders may meet but not overlap: 12 and 12 just fit a width of 24,
                    // leaving no middle band, while 13 and 12 would fail.
                    Assert.True(b.X + b.Z <= sprite.Rect.Width && b.Y + b.W <= sprite.Rect.Height, name);
                    atlas ??= sprite.Texture;
                    Assert.Same(atlas, sprite.Texture);
                }
                foreach (var name in Whole)
                {
                    var sprite = Assert.IsType<Sprite>(bundle.LoadAsset<Sprite>(name));
                    Assert.Equal(default, sprite.Border);
                    Assert.Same(atlas, sprite.Texture);
                }
                Assert.InRange(atlas!.Width, 1, MaxAtlasSide);
                Assert.InRange(atlas.Height, 1, MaxAtlasSide);
            }
        );
    }

    /// <summary>A sliced sprite repeats its middle band when stretched; any edge inside the band would smear.</summary>
    [Fact]
    public void Sliced_sprites_stretch_without_smearing_detail()
    {
        art.Read(
            KitBundle,
            bundle =>
            {
                foreach (var name in Sliced)
                {
                    var sprite = bundle.LoadAsset<Sprite>(name)!;
                    var pixels = new SpritePixels(sprite);
                    var (left, bottom, right, top) = (
                        (int)sprite.Border.X,
                        (int)sprite.Border.Y,
                        (int)sprite.Border.Z,
                        (int)sprite.Border.W
                    );
                    // Compares neighbours only when both lie between the side borders. With width
                    // 40, left 10 and right 12, x runs from 10 to 26, and the last pair is 26 and
                    // 27. All rows are covered, those in the top and bottom borders too, because
                    // they stretch sideways as well.
                    for (var y = 0; y < pixels.Height; y++)
                    for (var x = left; x + 1 < pixels.Width - right; x++)
                        Assert.True(
                            pixels.Difference(x, y, x + 1, y) <= SmoothStep,
                            $"{name} has an edge at x {x}, y {y} inside the part that stretches across"
                        );
                    // The same walk upwards. Where bottom and top are both zero the band is the
                    // full height, so a sprite sliced only sideways must still be smooth from
                    // bottom to top.
                    for (var x = 0; x < pixels.Width; x++)
                    for (var y = bottom; y + 1 < pixels.Height - top; y++)
                        Assert.True(
                            pixels.Difference(x, y, x, y + 1) <= SmoothStep,
                            $"{name} has an edge at x {x}, y {y} inside the part that stretches up"
                        );
                }
            }
        );
    }

    /// <summary>Additive effects tint their sprite, so it must be white and strong at its heart.</summary>
    [Theory]
    [InlineData("glow")]
    [InlineData("sparkle")]
    [InlineData("dot")]
    public void Effect_sprites_are_white_for_tinting(string name)
    {
        art.Read(
            KitBundle,
            bundle =>
            {
                var pixels = new SpritePixels(bundle.LoadAsset<Sprite>(name)!);
                // Integer division picks the pixel right of and above the middle when a side is
                // even: 64 gives 32.
                var centre = pixels.At(pixels.Width / 2, pixels.Height / 2);
                Assert.True(centre.A > 200, $"{name} should be strong at its heart");
                for (var y = 0; y < pixels.Height; y++)
                for (var x = 0; x < pixels.Width; x++)
                {
                    var (r, g, b, a) = pixels.At(x, y);
                    // Pixels with an alpha of 8 or less are passed over, since their colour hardly
                    // shows. For the rest the weakest channel decides, so a lack of red, green or
                    // blue alone is enough to fail.
                    if (a > 8)
                        Assert.True(Math.Min(r, Math.Min(g, b)) >= 245, $"{name} is tinted at {x}, {y}");
                }
            }
        );
    }

    /// <summary>A sprite drawn whole must be clear along its edge: anything there was cut off by its canvas, and
    /// the soft effects would show their square.</summary>
    [Fact]
    public void Whole_sprites_are_not_cut_off_at_their_edge()
    {
        art.Read(
            KitBundle,
            bundle =>
            {
                // The sliced sprites are left out, as a panel or bar may rightly be solid up to
                // its edge.
                foreach (var name in Whole)
                    ArtEdges.AssertClear(bundle.LoadAsset<Sprite>(name)!, name);
            }
        );
    }
}
