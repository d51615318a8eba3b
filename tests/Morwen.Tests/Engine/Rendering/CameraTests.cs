/*
 * Checks how a camera maps between world, viewport and screen points, and what it regards as
 * visible. Each test takes a DrawingScene, which sets a screen of 1000 x 500, and a camera at z =
 * -10 with a half-height of 5. Viewport points run from 0 to 1 across the camera's rectangle,
 * screen points are in pixels, and both carry the depth from the camera as z. The scene must be
 * disposed, since that puts the shared display settings back.
 */
using Morwen.Engine.Mathematics;
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;

namespace Morwen.Tests.Engine.Rendering;

public class CameraTests
{
    private const float Tolerance = 1e-4f;

    /// <summary>
    /// Compares each component separately, so a failed check points to the axis that is off.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, Tolerance);
        Assert.Equal(expected.Y, actual.Y, Tolerance);
        Assert.Equal(expected.Z, actual.Z, Tolerance);
    }

    // Screen 1000 x 500: aspect 2, so a half-height of 5 sees x in -10..10 and y in -5..5.
    [Theory]
    [InlineData(0f, 0f, 0.5f, 0.5f, 500f, 250f)]
    [InlineData(10f, 5f, 1f, 1f, 1000f, 500f)]
    [InlineData(-10f, -5f, 0f, 0f, 0f, 0f)]
    [InlineData(5f, -2.5f, 0.75f, 0.25f, 750f, 125f)]
    public void World_viewport_and_screen_points_agree_with_the_view_box(
        float x,
        float y,
        float viewportX,
        float viewportY,
        float screenX,
        float screenY
    )
    {
        using var scene = new DrawingScene();
        var camera = scene.AddCamera();
        // The world z of 2 is 12 in front of the camera, and that depth appears as z in both other
        // spaces. For x = 5 the viewport gives (5 + 10) / 20 = 0.75, which is pixel 750.
        var world = new Vector3(x, y, 2);

        Near(new Vector3(viewportX, viewportY, 12), camera.WorldToViewportPoint(world));
        Near(new Vector3(screenX, screenY, 12), camera.WorldToScreenPoint(world));
        Near(world, camera.ScreenToWorldPoint(new Vector3(screenX, screenY, 12)));
        Near(world, camera.ViewportToWorldPoint(new Vector3(viewportX, viewportY, 12)));
    }

    [Fact]
    public void A_viewport_rectangle_narrows_the_view_and_offsets_screen_points()
    {
        using var scene = new DrawingScene();
        var camera = scene.AddCamera();
        // The right half of the screen: 500 x 500 pixels, aspect 1, so x spans -5..5.
        camera.Rect = new Rect(0.5f, 0, 0.5f, 1);

        Assert.Equal(new RectInt(500, 0, 500, 500), camera.PixelViewport);
        // World x = 5 is now the right edge of the narrowed view. On screen it lands at 500 + 1 x
        // 500 = 1000, because screen points count from the screen's corner and not from the
        // rectangle's.
        Near(new Vector3(1, 0.5f, 10), camera.WorldToViewportPoint(new Vector3(5, 0, 0)));
        Near(new Vector3(1000, 250, 10), camera.WorldToScreenPoint(new Vector3(5, 0, 0)));
        Near(new Vector3(0.5f, 0.5f, 10), camera.ScreenToViewportPoint(new Vector3(750, 250, 10)));
    }

    [Fact]
    public void A_rectangle_shifted_past_the_screen_edge_is_cut_to_it()
    {
        using var scene = new DrawingScene();
        var camera = scene.AddCamera();
        camera.Rect = new Rect(0.1f, 0, 1, 1);

        // The rectangle reads back as it was set; only the pixel area is cut, from 100 to the
        // screen edge at 1000. The aspect follows the cut area: 900 / 500 = 1.8.
        Assert.Equal(new Rect(0.1f, 0, 1, 1), camera.Rect);
        Assert.Equal(new RectInt(100, 0, 900, 500), camera.PixelViewport);
        Assert.Equal(900f / 500f, camera.Aspect, Tolerance);
    }

    [Fact]
    public void A_tilted_camera_measures_depth_along_its_forward_axis()
    {
        using var scene = new DrawingScene();
        var camera = scene.AddCamera();
        camera.Transform.Position = new Vector3(0, 5, -5);
        camera.Transform.EulerAnglesWorld = new Vector3(45, 0, 0);
        var forward = camera.Transform.Forward;
        var up = camera.Transform.Up;

        // Seven units along the tilted axis change world z by only about 4.95, so a depth measured
        // along world z would fail here.
        var ahead = camera.Transform.Position + forward * 7;
        Near(new Vector3(0.5f, 0.5f, 7), camera.WorldToViewportPoint(ahead));
        // A quarter of the view height is half the half-height (5).
        Near(
            new Vector3(0.5f, 0.75f, 3),
            camera.WorldToViewportPoint(camera.Transform.Position + forward * 3 + up * 2.5f)
        );
        Near(ahead, camera.ViewportToWorldPoint(new Vector3(0.5f, 0.5f, 7)));
    }

    [Fact]
    public void Screen_size_comes_from_the_target_texture_else_from_the_followed_source()
    {
        using var scene = new DrawingScene();
        var camera = scene.AddCamera();
        var hostSize = new Vector2Int(300, 600);
        // The display asks this function for the size when it is needed, so a later change of the
        // captured variable reaches the camera without another call.
        Display.Follow(() => hostSize);

        Assert.Equal(new RectInt(0, 0, 300, 600), camera.PixelViewport);
        hostSize = new Vector2Int(400, 200);
        Assert.Equal(2f, camera.Aspect, Tolerance);

        // The target texture now takes precedence over the followed size. Its aspect is also 2, so
        // world (10, 5) stays the top right corner, at pixel (64, 32).
        camera.TargetTexture = new RenderTexture(64, 32);
        Assert.Equal(new RectInt(0, 0, 64, 32), camera.PixelViewport);
        Near(new Vector3(64, 32, 10), camera.WorldToScreenPoint(new Vector3(10, 5, 0)));
    }

    // View box: x -10..10, y -5..5, depth 0.3..1000 from the camera at z = -10.
    [Theory]
    [InlineData(0f, 0f, 0f, true)]
    [InlineData(10.4f, 0f, 0f, true)] // reaches in over the right edge
    [InlineData(10.6f, 0f, 0f, false)]
    [InlineData(0f, -5.6f, 0f, false)]
    [InlineData(0f, 0f, -10.9f, false)] // behind the near plane
    [InlineData(0f, 0f, 990.9f, false)] // beyond the far plane
    public void Visibility_of_a_box_follows_the_view_box_and_clip_range(float x, float y, float z, bool visible)
    {
        using var scene = new DrawingScene();
        var camera = scene.AddCamera();
        // The second argument is the half-size. A box at x = 10.4 thus starts at 9.9, inside the
        // right edge at 10, while one at 10.6 starts at 10.1. In depth, the box at 990.9 starts at
        // 990.4, past the far plane at z = 990.
        var box = new Bounds(new Vector3(x, y, z), new Vector3(0.5f, 0.5f, 0.5f));

        Assert.Equal(visible, camera.IsVisible(box));
    }

    [Fact]
    public void Culling_mask_bits_select_layers()
    {
        using var scene = new DrawingScene();
        var camera = scene.AddCamera();
        // Bit n stands for layer n, so this mask shows layers 0 and 5 only.
        camera.CullingMask = (1 << 0) | (1 << 5);

        Assert.True(camera.SeesLayer(0));
        Assert.True(camera.SeesLayer(5));
        Assert.False(camera.SeesLayer(4));
        Assert.False(camera.SeesLayer(31));
    }
}
