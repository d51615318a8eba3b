using Morwen.Engine.Mathematics;
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Engine.UI;

namespace Morwen.Tests.Engine.UI;

// Windows of 100 x 100 pixels whose centre is (50, 50); see UiPixelScene.
public class CanvasPixelTests
{
    [Fact]
    public void A_sprite_sorts_between_two_canvases_by_the_shared_signed_order()
    {
        using var scene = new UiPixelScene();
        // Made in the reverse of draw order, so tree order cannot explain the picture.
        var high = scene.Canvas("High", 10);
        UiPixelScene.Block(high.Transform, new Color(0, 0, 1), new Vector2(30, 30));
        UiPixelScene.Sprite(null, new Color32(0, 255, 0, 255), new Vector2(20, 100), 3);
        var low = scene.Canvas("Low", -5);
        UiPixelScene.Block(low.Transform, new Color(1, 0, 0), new Vector2(100, 100));

        scene.Render();

        scene.AssertAt(10, 50, 255, 0, 0);
        scene.AssertAt(50, 20, 0, 255, 0);
        scene.AssertAt(50, 50, 0, 0, 255);
    }

    [Fact]
    public void Ui_blends_by_its_material_and_fades_by_its_canvas_groups()
    {
        using var scene = new UiPixelScene();
        var canvas = scene.Canvas();
        // Alpha: half red over blue is red * 0.5 + blue * 0.5.
        UiPixelScene.Block(canvas.Transform, new Color(0, 0, 1), new Vector2(20, 20), new Vector2(-30, 0));
        UiPixelScene.Block(canvas.Transform, new Color(1, 0, 0, 0.5f), new Vector2(20, 20), new Vector2(-30, 0));
        // Additive: half green onto red adds green * 0.5 and keeps the red.
        UiPixelScene.Block(canvas.Transform, new Color(1, 0, 0), new Vector2(20, 20));
        var light = UiPixelScene.Block(canvas.Transform, new Color(0, 1, 0, 0.5f), new Vector2(20, 20));
        light.Material = new Material(BuiltInShaders.SpriteAdditive);
        // Groups of 0.5 and 0.5 multiply to a quarter of white over black; one that ignores its
        // parents shows its own 0.5 alone.
        var outer = UiScene.Child(canvas.Transform, "Outer", new Vector2(20, 40));
        outer.AnchoredPosition = new Vector2(30, 0);
        outer.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var quarter = UiPixelScene.Block(outer, Color.White, new Vector2(20, 20), new Vector2(0, -10));
        quarter.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var alone = UiPixelScene.Block(outer, Color.White, new Vector2(20, 20), new Vector2(0, 10));
        var own = alone.SceneObject.AddComponent<CanvasGroup>();
        own.Alpha = 0.5f;
        own.IgnoreParentGroups = true;

        scene.Render();

        scene.AssertAt(20, 50, 128, 0, 128);
        scene.AssertAt(50, 50, 255, 128, 0);
        scene.AssertAt(80, 45, 64, 64, 64);
        scene.AssertAt(80, 55, 128, 128, 128);
    }
}
