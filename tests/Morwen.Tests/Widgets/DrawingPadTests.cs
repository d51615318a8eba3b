/*
 * Tests the drawing pad, where a DrawDriver takes strokes, colours and clears and a Draw holds the
 * brush material and two render textures. The tests start a game, wire the pad, call the driver as
 * a script would and step the game so that pending work reaches that frame's draw list. Results
 * are read from the brush material or by counting commands per target with DrawsInto, so no pixels
 * are compared. The last test wires the pad by hand, because it has to act before OnAwake.
 */
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Engine.UI;
using Morwen.Runtime.UI.Widgets.CharacterWriter;
using Morwen.Tests.Engine.UI;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Widgets;

public sealed class DrawingPadTests
{
    // A 512 x 256 pad on an overlay canvas, woken as scripts wake it, with a UI camera to draw for.
    private static (DrawDriver Driver, Draw Draw) Pad(TestGame game)
    {
        var image = UiScene.Add<RawImage>(UiScene.OverlayCanvas().Transform, "Pad", new Vector2(512, 256));
        var draw = image.SceneObject.AddComponent<Draw>();
        var driver = image.SceneObject.AddComponent<DrawDriver>();
        // Strokes sent before this call are ignored, so the helper wakes the driver before handing
        // it out.
        driver.OnAwake();
        driver.ViewCamera = new SceneObject("UiCamera").AddComponent<Camera>();
        return (driver, draw);
    }

    /// <summary>
    /// Falls back to the default colour when the brush has no such property, so a missing colour
    /// fails the comparison instead of throwing.
    /// </summary>
    private static Color BrushColour(Draw draw) =>
        draw.brushMat!.TryGetValue(Draw.ColorProperty, out var value) ? value.Color : default;

    /// <summary>
    /// Walks the commands in order, remembering the latest SetTarget, and counts those of the
    /// wanted kind issued while that target is the given texture. Until the first SetTarget the
    /// target is null, so nothing is counted.
    /// </summary>
    private static int DrawsInto(DrawList list, RenderTexture texture, DrawCommandKind kind)
    {
        RenderTexture? current = null;
        var count = 0;
        foreach (var command in list.Commands)
        {
            if (command.Kind == DrawCommandKind.SetTarget)
                current = command.Target;
            else if (command.Kind == kind && current == texture)
                count++;
        }
        return count;
    }

    [Fact]
    public void A_stroke_of_one_point_is_one_brush_pass_with_both_ends_alike_drawn_into_the_texture_once()
    {
        using var game = UiScene.Start();
        var (driver, draw) = Pad(game);

        // The origin is the pad's centre, so on 512 x 256 this point gives u = (128 + 256) / 512 =
        // 0.75 and v = (-64 + 128) / 256 = 0.25.
        driver.DrawStart(new Vector2(128, -64));
        driver.DrawLine(new Vector2(128, -64));
        game.Step();

        Assert.True(draw.brushMat!.TryGetValue(Draw.UvProperty, out var current));
        Assert.True(draw.brushMat.TryGetValue(Draw.LastUvProperty, out var last));
        Assert.Equal(new Vector4(0.75f, 0.25f, 0, 0), current.Vector);
        Assert.Equal(current.Vector, last.Vector);
        Assert.Equal(1, DrawsInto(game.Loop.DrawList, draw.m_renderTex!, DrawCommandKind.Triangles));

        // A second step with no new input shows that the stroke was used up and is not drawn
        // again.
        game.Step();
        Assert.Equal(0, draw.PendingStrokes);
        Assert.Equal(0, DrawsInto(game.Loop.DrawList, draw.m_renderTex!, DrawCommandKind.Triangles));
    }

    [Theory]
    [InlineData(256f, 1f)]
    [InlineData(-256f, 0f)]
    [InlineData(0f, 0.5f)]
    public void Pad_positions_map_to_texture_coordinates_about_its_centre(float x, float u)
    {
        using var game = UiScene.Start();
        var (_, draw) = Pad(game);

        Assert.Equal(u, draw.GetLocalUV(new Vector3(x, 0, 0)).X);
    }

    [Fact]
    public void The_palette_has_four_colours_and_other_indices_log_and_keep_the_brush()
    {
        using var game = UiScene.Start();
        var (driver, draw) = Pad(game);

        driver.ChangeColor(3);
        Assert.Equal(new Color(1, 0.92156863f, 0.015686275f, 1), BrushColour(draw));
        // Valid indices run from 0 to 3, so 4 and -1 test just past each end and must log one
        // error apiece.
        driver.ChangeColor(4);
        driver.ChangeColor(-1);
        Assert.Equal(2, game.Logged.Errors.FindAll(e => e == "input color Error").Count);
        Assert.Equal(new Color(1, 0.92156863f, 0.015686275f, 1), BrushColour(draw));

        driver.ChangeSize(300);
        Assert.Equal(300, draw.brushMat!.GetFloat(Draw.SizeProperty));
    }

    [Fact]
    public void The_pad_stays_hidden_until_the_first_clear_which_wipes_both_textures_once()
    {
        using var game = UiScene.Start();
        var (driver, draw) = Pad(game);
        var image = draw.rawImage!;
        driver.DrawStart(Vector2.Zero);
        driver.DrawLine(new Vector2(50, 0));

        // The strokes above must not reveal the pad; the texture is already assigned, but showing
        // it waits for Clear.
        Assert.False(image.Enabled);
        Assert.Same(draw.m_renderTex, image.Texture);
        driver.Clear();
        game.Step();

        Assert.True(image.Enabled);
        Assert.Equal(1, DrawsInto(game.Loop.DrawList, draw.m_renderTex!, DrawCommandKind.Clear));
        Assert.Equal(1, DrawsInto(game.Loop.DrawList, draw.m_lastRenderTex!, DrawCommandKind.Clear));
        game.Step();
        Assert.Equal(0, DrawsInto(game.Loop.DrawList, draw.m_renderTex!, DrawCommandKind.Clear));
    }

    [Fact]
    public void Strokes_before_waking_do_nothing_and_destroying_the_pad_releases_its_textures()
    {
        using var game = UiScene.Start();
        var image = UiScene.Add<RawImage>(UiScene.OverlayCanvas().Transform, "Pad", new Vector2(256, 256));
        var draw = image.SceneObject.AddComponent<Draw>();
        var driver = image.SceneObject.AddComponent<DrawDriver>();
        driver.DrawStart(Vector2.Zero);
        // A non-zero point, so that a stored position would differ from the zero checked below.
        driver.DrawLine(Vector2.One);
        Assert.Equal(Vector3.Zero, draw.m_mousePos);

        driver.OnAwake();
        // Taken before the object is destroyed, so the texture's own state can be checked
        // afterwards.
        var texture = draw.m_renderTex!;
        game.World.Destroy(image.SceneObject);
        game.Step();
        Assert.True(texture.IsDestroyed);
    }
}
