/*
 * Checks where canvases are placed, how CanvasScaler picks its factor, when UI meshes are rebuilt
 * and in which order canvases and sprites are drawn. Most tests build a scene, step the game so
 * that layout, meshes and the draw list are brought up to date, then read the result; the scaler's
 * arithmetic is tested on bare CanvasScaler objects. CameraCanvas makes canvases holding one
 * textured graphic each, and DrawnTextures turns the draw list into texture names, so draw order
 * can be compared as a list of strings.
 */
using Morwen.Engine.Mathematics;
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Engine.UI;

namespace Morwen.Tests.Engine.UI;

public class CanvasTests
{
    [Fact]
    public void An_overlay_canvas_fills_the_screen_in_pixels_and_draws_its_graphics_after_the_cameras()
    {
        using var game = UiScene.Start();
        new SceneObject("Camera").AddComponent<Camera>();
        var canvas = UiScene.OverlayCanvas();
        var block = UiScene.Add<Block>(canvas.Transform, size: new Vector2(100, 50));
        block.Color = new Color(1, 0, 0, 1);

        game.Step();

        Assert.Equal(new Vector2(1000, 500), canvas.Rect.Size);
        var list = game.Loop.DrawList;
        var commands = list.Commands;
        var last = commands[^1];
        Assert.Equal(DrawCommandKind.Triangles, last.Kind);
        // The view set just before the last triangles is the canvas's own. It comes after whatever
        // the camera drew.
        Assert.Equal(DrawCommandKind.SetView, commands[^2].Kind);
        // Window pixels: the centred 100 x 50 block spans 450..550 by 225..275.
        var first = list.Vertices[list.Indices[last.FirstIndex]];
        Assert.Equal(new Vector3(450, 225, 0), first.Position);
        Assert.Equal(new Color32(255, 0, 0, 255), first.Color);
        // The block's far corner in clip space: 550 / 1000 * 2 - 1 = 0.1 across, and 275 / 500 * 2
        // - 1 = 0.1 up.
        var clip = Vector4.Transform(new Vector4(550, 275, 0, 1), commands[^2].ViewProjection);
        Assert.Equal(0.1f, clip.X, 4);
        Assert.Equal(0.1f, clip.Y, 4);
    }

    [Fact]
    public void A_camera_canvas_fills_the_camera_view_at_its_plane_distance_and_follows_the_camera()
    {
        using var game = UiScene.Start();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.OrthographicSize = 5;
        var canvas = UiScene.OverlayCanvas();
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = camera;
        canvas.PlaneDistance = 20;
        var scaler = canvas.SceneObject.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(2000, 1000);

        game.Step();
        // Half the pixels per unit: the canvas is 2000 x 1000 units and 10 world units high.
        Assert.Equal(0.5f, canvas.ScaleFactor);
        Assert.Equal(new Vector2(2000, 1000), canvas.Rect.Size);
        Span<Vector3> corners = stackalloc Vector3[4];
        canvas.Rect.GetWorldCorners(corners);
        // An orthographic size of 5 is half the view's height, and the 2:1 screen makes the half
        // width 10. Corner 0 is the lowest in x and y, corner 2 the highest, and z is the camera's
        // 0 plus the plane distance of 20.
        Assert.Equal(new Vector3(-10, -5, 20), corners[0]);
        Assert.Equal(new Vector3(10, 5, 20), corners[2]);

        camera.Transform.Position = new Vector3(3, 0, 0);
        // The canvas is placed anew during a step, so the camera's move shows only after this one.
        game.Step();
        Assert.Equal(new Vector3(3, 0, 20), canvas.Rect.Position);
        Assert.Equal(camera, canvas.EventCamera);
    }

    /// <summary>
    /// The blend is made on logarithms: halfway between 0.5 and 2 is 1, where a plain average would
    /// give 1.25. Expand takes the smaller of the two ratios and Shrink the larger. Constant pixel
    /// size ignores the screen and returns ScaleFactor, 3.
    /// </summary>
    [Theory]
    [InlineData(CanvasScaleMode.ScaleWithScreenSize, CanvasMatchMode.MatchWidthOrHeight, 0f, 0.5f)]
    [InlineData(CanvasScaleMode.ScaleWithScreenSize, CanvasMatchMode.MatchWidthOrHeight, 1f, 2f)]
    [InlineData(CanvasScaleMode.ScaleWithScreenSize, CanvasMatchMode.MatchWidthOrHeight, 0.5f, 1f)]
    [InlineData(CanvasScaleMode.ScaleWithScreenSize, CanvasMatchMode.Expand, 0f, 0.5f)]
    [InlineData(CanvasScaleMode.ScaleWithScreenSize, CanvasMatchMode.Shrink, 0f, 2f)]
    [InlineData(CanvasScaleMode.ConstantPixelSize, CanvasMatchMode.MatchWidthOrHeight, 0f, 3f)]
    public void The_scaler_fits_the_reference_by_width_height_or_a_log_blend(
        CanvasScaleMode mode,
        CanvasMatchMode match,
        float matchValue,
        float expected
    )
    {
        // A 1000 x 500 screen against a 2000 x 250 reference: half by width, double by height.
        var scaler = new CanvasScaler
        {
            ScaleMode = mode,
            MatchMode = match,
            MatchWidthOrHeight = matchValue,
            ReferenceResolution = new Vector2(2000, 250),
            ScaleFactor = 3,
        };
        Assert.Equal(expected, scaler.FactorFor(new Vector2(1000, 500)), 5);
    }

    [Fact]
    public void Bad_scaler_input_gives_a_factor_of_one()
    {
        var scaler = new CanvasScaler { ReferenceResolution = Vector2.Zero };
        Assert.Equal(1, scaler.FactorFor(new Vector2(1000, 500)));
        scaler = new CanvasScaler { ScaleMode = CanvasScaleMode.ConstantPixelSize, ScaleFactor = -2 };
        Assert.Equal(1, scaler.FactorFor(new Vector2(1000, 500)));
        // A NaN match value and an empty screen together must still give a finite number, since
        // every size below the canvas depends on it.
        scaler = new CanvasScaler { MatchWidthOrHeight = float.NaN };
        Assert.True(float.IsFinite(scaler.FactorFor(new Vector2(0, 0))));
    }

    [Fact]
    public void Meshes_are_rebuilt_only_when_dirty_and_effects_run_in_component_order()
    {
        using var game = UiScene.Start();
        // The log is static and outlives a single test, so it is emptied before the exact
        // comparison below.
        Nudge.Ran.Clear();
        var canvas = UiScene.OverlayCanvas();
        var block = UiScene.Add<Block>(canvas.Transform, "B", new Vector2(10, 10));
        block.SceneObject.AddComponent<Nudge>().Step = new Vector2(1, 0);
        block.SceneObject.AddComponent<Nudge>().Step = new Vector2(0, 2);
        var system = UiSystem.Of(game.World);

        game.Step();
        Assert.Equal(1, block.Populated);
        Assert.Equal(["B:1", "B:0"], Nudge.Ran);
        // Shifted by one, then doubled: the left edge -5 becomes -8.
        Assert.Equal(-8, block.Mesh.GetVertex(0).Position.X);

        // Nothing changes during these frames, so the mesh from the first step is reused.
        game.StepFrames(3);
        Assert.Equal(1, block.Populated);
        Assert.Equal(0, system.MeshesRebuiltLastFrame);

        // Two changes before one step are gathered into a single rebuild, which takes the count
        // from 1 to 2.
        block.Color = new Color(0, 1, 0);
        block.Rect.SizeDelta = new Vector2(20, 20);
        game.Step();
        Assert.Equal(2, block.Populated);
        Assert.Equal(1, system.MeshesRebuiltLastFrame);
    }

    [Fact]
    public void Canvases_sprites_and_sorting_groups_share_one_signed_order()
    {
        using var game = UiScene.Start();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        // With the camera at z -10 and a plane distance of 10, both canvases lie at z 0 like the
        // sprite. Depth therefore cannot explain the order, only the sorting numbers can.
        camera.Transform.Position = new Vector3(0, 0, -10);
        var low = CameraCanvas(camera, "Low", -5, new Texture(1, 1) { Name = "low" });
        var high = CameraCanvas(camera, "High", 10, new Texture(1, 1) { Name = "high" });
        var sprite = new SceneObject("Sprite").AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite(
            "s",
            new Texture(1, 1) { Name = "sprite" },
            new Rect(0, 0, 1, 1),
            new Vector2(0.5f, 0.5f)
        );
        sprite.SortingOrder = 3;
        var nested = UiScene.Add<Textured>(high.Transform, "Nested");
        nested.Texture = new Texture(1, 1) { Name = "nested" };
        var nestedCanvas = nested.SceneObject.AddComponent<Canvas>();
        // Without the override this graphic would be drawn as part of High at 10. With it, its own
        // 0 puts it between Low at -5 and the sprite at 3.
        nestedCanvas.OverrideSorting = true;
        nestedCanvas.SortingOrder = 0;

        game.Step();

        Assert.Equal(["low", "nested", "sprite", "high"], DrawnTextures(game.Loop.DrawList));
        Assert.NotNull(low);
    }

    [Fact]
    public void A_camera_canvas_is_drawn_only_by_its_own_camera()
    {
        using var game = UiScene.Start();
        var mine = new SceneObject("Mine").AddComponent<Camera>();
        var other = new SceneObject("Other").AddComponent<Camera>();
        other.Depth = 1;
        CameraCanvas(mine, "Canvas", 0, new Texture(1, 1) { Name = "ui" });

        game.Step();

        // Both cameras render in this step, so a canvas drawn by each of them would put the name
        // in the list twice.
        Assert.Equal(["ui"], DrawnTextures(game.Loop.DrawList));
    }

    /// <summary>
    /// The texture's name identifies the canvas in the draw list, so each caller passes a
    /// differently named one.
    /// </summary>
    private static Canvas CameraCanvas(Camera camera, string name, int order, Texture texture)
    {
        var canvas = UiScene.OverlayCanvas(name);
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = camera;
        canvas.PlaneDistance = 10;
        canvas.SortingOrder = order;
        UiScene.Add<Textured>(canvas.Transform).Texture = texture;
        return canvas;
    }

    private static List<string> DrawnTextures(DrawList list)
    {
        var names = new List<string>();
        foreach (var draw in UiScene.Draws(list))
            names.Add(draw.Texture?.Name ?? "");
        return names;
    }
}

/// <summary>A rectangle drawn with a texture of its own, so draws can be told apart.</summary>
public sealed class Textured : Graphic
{
    public Texture? Texture { get; set; }

    /// <summary>
    /// The texture handed over here ends up on the draw command, where DrawnTextures reads its
    /// name.
    /// </summary>
    public override Texture? MainTexture => Texture;
}
