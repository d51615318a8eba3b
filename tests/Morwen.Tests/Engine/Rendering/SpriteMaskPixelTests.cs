using Morwen.Engine.Mathematics;
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Tests.Engine.UI;

namespace Morwen.Tests.Engine.Rendering;

// Windows of 100 x 100 pixels whose centre is (50, 50), one world unit a pixel; see UiPixelScene.
public class SpriteMaskPixelTests
{
    private static readonly Color32 Red = new(255, 0, 0, 255);
    private static readonly Color32 Green = new(0, 255, 0, 255);

    [Fact]
    public void A_round_mask_shows_one_sprite_inside_its_disc_and_another_outside_it()
    {
        using var scene = new UiPixelScene();
        // A disc of radius 40 about the centre, in a quad from 10 to 90.
        Disc("mask", new Vector2(0, 0), 40);
        UiPixelScene.Sprite(null, Green, new Vector2(100, 100), 0).MaskInteraction = MaskInteraction.VisibleOutsideMask;
        UiPixelScene.Sprite(null, Red, new Vector2(100, 100), 1).MaskInteraction = MaskInteraction.VisibleInsideMask;

        scene.Render();

        scene.AssertAt(50, 50, 255, 0, 0);
        scene.AssertAt(50, 85, 255, 0, 0);
        scene.AssertAt(15, 50, 255, 0, 0);
        // Inside the mask's quad but outside its disc, and outside the quad: the outside sprite.
        scene.AssertAt(14, 14, 0, 255, 0);
        scene.AssertAt(86, 86, 0, 255, 0);
        scene.AssertAt(5, 50, 0, 255, 0);
    }

    [Fact]
    public void Masks_add_up_one_the_camera_does_not_see_masks_nothing_and_the_next_camera_finds_them_gone()
    {
        using var scene = new UiPixelScene();
        // Two overlapping discs of radius 20 at x 30 and 55, and one at x 80 on a layer the camera leaves out.
        Disc("left", new Vector2(-20, 0), 20);
        Disc("right", new Vector2(5, 0), 20);
        Disc("unseen", new Vector2(30, 0), 20).SceneObject.Layer = 7;
        scene.Camera.CullingMask = ~(1 << 7);
        UiPixelScene.Sprite(null, Red, new Vector2(100, 100), 0).MaskInteraction = MaskInteraction.VisibleInsideMask;
        // A later camera that keeps the picture sees only a strip outside every mask it sees (none): the strip
        // shows across the discs only if the first camera took its masks out of the stencil again.
        var later = new SceneObject("Later").AddComponent<Camera>();
        later.OrthographicSize = scene.Height / 2f;
        later.Transform.Position = new Vector3(0, 0, -10);
        later.Depth = 1;
        later.ClearFlags = CameraClearFlags.Nothing;
        later.CullingMask = 1 << 8;
        var strip = UiPixelScene.Sprite(null, Green, new Vector2(100, 4), 0);
        strip.Transform.LocalPosition = new Vector3(0, 5, 0);
        strip.SceneObject.Layer = 8;
        strip.MaskInteraction = MaskInteraction.VisibleOutsideMask;

        scene.Render();

        scene.AssertAt(25, 50, 255, 0, 0);
        scene.AssertAt(42, 50, 255, 0, 0);
        scene.AssertAt(60, 50, 255, 0, 0);
        scene.AssertAt(50, 80, 0, 0, 0);
        scene.AssertAt(85, 50, 0, 0, 0);
        scene.AssertAt(30, 55, 0, 255, 0);
        scene.AssertAt(42, 55, 0, 255, 0);
    }

    private static SpriteMask Disc(string name, Vector2 centre, float radius)
    {
        var mask = new SceneObject(name).AddComponent<SpriteMask>();
        const int side = 64;
        mask.Sprite = new Sprite(
            name,
            MaskPixelTests.Disc(side),
            new Rect(0, 0, side, side),
            new Vector2(0.5f, 0.5f),
            1
        );
        mask.Transform.LocalPosition = new Vector3(centre, 0);
        mask.Transform.LocalScale = new Vector3(2 * radius / side, 2 * radius / side, 1);
        return mask;
    }
}
