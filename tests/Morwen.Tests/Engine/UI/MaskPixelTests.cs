using Morwen.Engine.Mathematics;
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Engine.UI;

namespace Morwen.Tests.Engine.UI;

// Windows of 100 x 100 pixels whose centre is (50, 50); see UiPixelScene.
public class MaskPixelTests
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Green = new(0, 1, 0);
    private static readonly Color Blue = new(0, 0, 1);
    private static readonly Color Yellow = new(1, 1, 0);

    [Fact]
    public void A_stencil_mask_clips_an_image_and_a_plain_sprite_below_it_to_its_rectangle()
    {
        using var scene = new UiPixelScene();
        var canvas = scene.Canvas();
        // The mask spans 30..70 on both axes and shows nothing itself.
        var mask = UiPixelScene.Block(canvas.Transform, Color.White, new Vector2(40, 40), name: "Mask");
        mask.SceneObject.AddComponent<Mask>().ShowMaskGraphic = false;
        // A red image across the whole width at 40..60 high.
        var image = UiScene.Add<Image>(mask.Rect, "Image", new Vector2(100, 20));
        image.Color = Red;
        // A green sprite down the whole height at 40..60 across, sorting above the canvas.
        UiPixelScene.Sprite(mask.Rect, new Color32(0, 255, 0, 255), new Vector2(20, 100), 5);

        scene.Render();

        scene.AssertAt(35, 50, 255, 0, 0);
        scene.AssertAt(50, 50, 0, 255, 0);
        scene.AssertAt(50, 35, 0, 255, 0);
        // Outside the mask both are cut away.
        scene.AssertAt(10, 50, 0, 0, 0);
        scene.AssertAt(90, 50, 0, 0, 0);
        scene.AssertAt(50, 10, 0, 0, 0);
        scene.AssertAt(50, 90, 0, 0, 0);
    }

    [Fact]
    public void A_round_sprite_masks_round_and_a_shown_mask_graphic_keeps_its_shape()
    {
        using var scene = new UiPixelScene();
        var canvas = scene.Canvas();
        // A disc of radius 40 about the centre in an 80 x 80 quad (10..90), drawn red.
        var mask = UiScene.Add<Image>(canvas.Transform, "Mask", new Vector2(80, 80));
        mask.Sprite = new Sprite("disc", Disc(64), new Rect(0, 0, 64, 64), new Vector2(0.5f, 0.5f));
        mask.Color = Red;
        mask.SceneObject.AddComponent<Mask>();
        // White over the left half of the window.
        UiPixelScene.Block(mask.Rect, Color.White, new Vector2(50, 100), new Vector2(-25, 0));

        scene.Render();

        scene.AssertAt(30, 50, 255, 255, 255);
        scene.AssertAt(15, 50, 255, 255, 255);
        scene.AssertAt(70, 50, 255, 0, 0);
        // Inside the quad but outside the disc (about 50 pixels from the centre): nothing.
        scene.AssertAt(14, 14, 0, 0, 0);
        scene.AssertAt(14, 86, 0, 0, 0);
        scene.AssertAt(86, 86, 0, 0, 0);
    }

    [Fact]
    public void Nested_masks_clip_to_their_overlap_and_clear_the_stencil_for_the_masks_after_them()
    {
        using var scene = new UiPixelScene();
        var canvas = scene.Canvas();
        // Outer spans 20..80 across, inner 50..110: their overlap is 50..80, both 20..80 high.
        var outer = UiPixelScene.Block(canvas.Transform, Color.White, new Vector2(60, 60), name: "Outer");
        outer.SceneObject.AddComponent<Mask>().ShowMaskGraphic = false;
        var inner = UiPixelScene.Block(outer.Rect, Color.White, new Vector2(60, 60), new Vector2(30, 0), "Inner");
        inner.SceneObject.AddComponent<Mask>().ShowMaskGraphic = false;
        UiPixelScene.Block(inner.Rect, Green, new Vector2(200, 200));
        // A later mask over the top rows 85..100: its content must not leak into where outer was.
        var later = UiPixelScene.Block(canvas.Transform, Color.White, new Vector2(100, 15), new Vector2(0, 42.5f));
        later.SceneObject.AddComponent<Mask>().ShowMaskGraphic = false;
        UiPixelScene.Block(later.Rect, Yellow, new Vector2(200, 200));

        scene.Render();

        scene.AssertAt(65, 50, 0, 255, 0);
        scene.AssertAt(35, 50, 0, 0, 0);
        scene.AssertAt(95, 50, 0, 0, 0);
        scene.AssertAt(65, 10, 0, 0, 0);
        scene.AssertAt(50, 95, 255, 255, 0);
        scene.AssertAt(35, 60, 0, 0, 0);
    }

    [Fact]
    public void A_mask_of_a_clear_colour_still_clips_what_lies_below()
    {
        using var scene = new UiPixelScene();
        var canvas = scene.Canvas();
        var mask = UiPixelScene.Block(canvas.Transform, Color.Clear, new Vector2(40, 40), name: "Mask");
        mask.SceneObject.AddComponent<Mask>();
        UiPixelScene.Block(mask.Rect, Blue, new Vector2(100, 100));

        scene.Render();

        scene.AssertAt(50, 50, 0, 0, 255);
        scene.AssertAt(10, 50, 0, 0, 0);
    }

    /// <summary>A white disc filling a square texture of <paramref name="size"/> pixels, clear around it.</summary>
    internal static Texture Disc(int size)
    {
        var pixels = new byte[size * size * 4];
        var radius = size / 2f;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var dx = x + 0.5f - radius;
            var dy = y + 0.5f - radius;
            var i = (y * size + x) * 4;
            pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
            pixels[i + 3] = dx * dx + dy * dy <= radius * radius ? (byte)255 : (byte)0;
        }
        return new Texture(size, size, pixels);
    }
}
