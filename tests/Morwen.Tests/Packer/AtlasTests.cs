/*
 * Packs a folder of two PNG images and an SVG into one texture with a sidecar that describes its
 * sprites, and checks both against the source art. Pack runs the packer, requires a result without
 * errors and hands back the parsed sidecar and the decoded texture, which the caller disposes.
 * Sprite rectangles are x, y, width and height counted from the bottom left, while bitmap rows
 * count from the top, so colours are read through At. The last test replaces the declaration with
 * faulty ones and expects one error with its line.
 */
using System.Text.Json;
using Morwen.Packer.Art;
using SkiaSharp;

namespace Morwen.Tests.Packer;

public sealed class AtlasTests
{
    private const string Bundle = "explorer_art_ui";
    private const string Sidecar = "assets/resourcesx/explorer/art/ui/ui.atlas";
    private const string Texture = "assets/resourcesx/explorer/art/ui/ui.png";

    /// <summary>
    /// The declaration turns panel.svg into a sprite called frame and draws it at 96 x 48 instead
    /// of its own 64 x 32. The two PNG files are left to the defaults.
    /// </summary>
    private static PackFolders UiArt() =>
        new PackFolders()
            .With("art/ui/red.png", TestArt.SolidPng(30, 20, SKColors.Red))
            .With("art/ui/green.png", TestArt.SolidPng(10, 40, SKColors.Lime))
            .With("art/ui/panel.svg", TestArt.TwoToneSvg(64, 32, "#0000ff", "#ffff00"))
            .With(
                "art/ui/atlas.yaml",
                """
                padding: 3
                sprites:
                  frame:
                    file: panel.svg
                    size: [96, 48]
                    pivot: [0, 1]
                    pixelsPerUnit: 50
                    border: [10, 12, 14, 16]
                """
            );

    private static (AtlasSidecar Sidecar, SKBitmap Texture) Pack(PackFolders folders)
    {
        var result = Morwen.Packer.Packer.Pack(folders.Game, folders.Out);
        Assert.Empty(result.Errors);
        var entries = folders.Entries(Bundle);
        // The bundle must hold exactly these two entries. Sorting them first makes the comparison
        // independent of the order in which they are stored.
        Assert.Equal([Sidecar, Texture], entries.Keys.Order(StringComparer.Ordinal));
        return (AtlasSidecar.FromJson(entries[Sidecar]), TestArt.Decode(entries[Texture]));
    }

    /// <summary>The colour at a point given from the texture's bottom left, as sprite rectangles are.</summary>
    private static SKColor At(SKBitmap texture, int x, int yFromBottom) =>
        texture.GetPixel(x, texture.Height - 1 - yFromBottom);

    [Fact]
    public void Sprites_are_named_and_sized_and_carry_their_declaration()
    {
        using var folders = UiArt();
        var (sidecar, texture) = Pack(folders);
        using var _ = texture;
        Assert.Equal(Texture, sidecar.Texture);
        Assert.Equal((texture.Width, texture.Height), (sidecar.Width, sidecar.Height));
        Assert.True(BitOperations.IsPow2(sidecar.Width));
        Assert.Equal(0, sidecar.Height % 4);
        // Sprites come in order of name, and the indexes 0, 1 and 2 used in these tests rely on
        // it. There is no sprite called panel, since the declaration took that image for frame.
        Assert.Equal(["frame", "green", "red"], sidecar.Sprites.ConvertAll(s => s.Name));
        var frame = sidecar.Sprites[0];
        Assert.Equal([96, 48], frame.Rect[2..]);
        Assert.Equal([0f, 1f], frame.Pivot);
        Assert.Equal(50f, frame.PixelsPerUnit);
        Assert.Equal([10, 12, 14, 16], frame.Border);
        // Sprites the declaration does not name take the image's size, the centre and the settings' scale.
        var red = sidecar.Sprites[2];
        Assert.Equal([30, 20], red.Rect[2..]);
        Assert.Equal([0.5f, 0.5f], red.Pivot);
        Assert.Equal(100f, red.PixelsPerUnit);
        Assert.Equal([0, 0, 0, 0], red.Border);
    }

    [Fact]
    public void Rectangles_count_from_the_bottom_left_and_keep_their_padding_apart()
    {
        using var folders = UiArt();
        var (sidecar, texture) = Pack(folders);
        using var _ = texture;
        const int padding = 3;
        var rects = sidecar.Sprites.ConvertAll(s => s.Rect);
        foreach (var r in rects)
        {
            Assert.True(r[0] >= padding && r[1] >= padding, "padding at the texture's edge");
            // The far edges need their padding as well, so the 3 pixels are added to the right and
            // top of each rectangle.
            Assert.True(r[0] + r[2] + padding <= sidecar.Width && r[1] + r[3] + padding <= sidecar.Height);
        }
        for (var i = 0; i < rects.Count; i++)
        {
            for (var j = i + 1; j < rects.Count; j++)
            {
                var (a, b) = (rects[i], rects[j]);
                // Each sprite brings its own padding, so neighbours need 6 pixels between them,
                // and a gap along one axis is enough.
                var apart =
                    a[0] + a[2] + 2 * padding <= b[0]
                    || b[0] + b[2] + 2 * padding <= a[0]
                    || a[1] + a[3] + 2 * padding <= b[1]
                    || b[1] + b[3] + 2 * padding <= a[1];
                Assert.True(apart, $"{sidecar.Sprites[i].Name} and {sidecar.Sprites[j].Name} overlap or touch");
            }
        }
        var green = sidecar.Sprites[1].Rect;
        Assert.Equal(SKColors.Lime, At(texture, green[0] + 5, green[1] + 20));
        // The SVG's top half is blue: the upper part of its rectangle, counted from the bottom.
        var frame = sidecar.Sprites[0].Rect;
        // The frame is 48 high: 36 pixels up lies in its upper half and 12 pixels up in its lower
        // half. 48 across is the middle of its width of 96.
        Assert.Equal(SKColors.Blue, At(texture, frame[0] + 48, frame[1] + frame[3] * 3 / 4));
        Assert.Equal(SKColors.Yellow, At(texture, frame[0] + 48, frame[1] + frame[3] / 4));
        // Edge pixels are repeated into the padding on every side.
        var red = sidecar.Sprites[2].Rect;
        Assert.Equal(SKColors.Red, At(texture, red[0] - padding, red[1] + 5));
        // This is the outermost padding pixel at the lower right, so the corners are filled too
        // and not just the four sides.
        Assert.Equal(SKColors.Red, At(texture, red[0] + red[2] + padding - 1, red[1] - padding));
        // One pixel further out is transparent: the repeated edge ends after 3 pixels.
        Assert.Equal(0, At(texture, red[0] - padding - 1, red[1] + 5).Alpha);
    }

    /// <summary>
    /// Borders of 10 and 11 need 21 pixels along a side of 20. A sprite declared as red clashes
    /// with the one that red.png gives by itself. Without a file key the image is looked for under
    /// the sprite's name, as frame.svg or frame.png. Faults of a whole sprite are reported at its
    /// name, faults of a single key at that key.
    /// </summary>
    [Theory]
    [InlineData(
        "sprites:\n  frame:\n    file: panel.svg\n    size: [20, 20]\n    border: [10, 0, 11, 0]\n",
        2,
        "do not fit"
    )]
    [InlineData("sprites:\n  frame:\n    file: nothing.svg\n", 3, "no image 'nothing.svg'")]
    [InlineData("sprites:\n  frame:\n    file: panel.svg\n    colour: red\n", 4, "unknown key 'colour'")]
    [InlineData("sprites:\n  red:\n    file: panel.svg\n", 2, "two sprites are named 'red'")]
    [InlineData("sprites:\n  frame:\n    file: panel.svg\n    size: [20]\n", 4, "list of 2 numbers")]
    [InlineData("sprites:\n  frame:\n    pivot: [0, 0]\n", 2, "no image 'frame.svg' or 'frame.png'")]
    public void FaultyDeclarationNamesItsLine(string declaration, int line, string reason)
    {
        using var folders = UiArt();
        // Replaces the valid declaration from UiArt and leaves the images as they are.
        folders.With("art/ui/atlas.yaml", declaration);
        var result = Morwen.Packer.Packer.Pack(folders.Game, folders.Out);
        var error = Assert.Single(result.Errors);
        Assert.Equal(("art/ui/atlas.yaml", line), (error.File, error.Line));
        Assert.Contains(reason, error.Reason, StringComparison.Ordinal);
    }
}
