/*
 * Checks how full-screen passes on a camera change the commands that a scene build records. With a
 * pass, a camera bound for the screen first draws into a picture of its viewport's size, and the
 * passes then read that picture and write to the destination. The tests compare the command kinds
 * in order and look up single commands by index, so a new command in the sequence shifts those
 * indices.
 */
using Morwen.Engine.Mathematics;
using Morwen.Engine.Rendering;

namespace Morwen.Tests.Engine.Rendering;

public class FullScreenPassTests
{
    [Fact]
    public void A_window_camera_with_a_pass_draws_into_a_picture_of_its_viewport_that_the_pass_puts_on_screen()
    {
        using var scene = new DrawingScene();
        var camera = scene.AddCamera();
        camera.Rect = new Rect(0.5f, 0, 0.5f, 1);
        var material = new Material(BuiltInShaders.Grey);
        camera.SceneObject.AddComponent<FullScreenPass>().Material = material;
        scene.AddSprite("a", DrawingScene.Square("a"));

        scene.Build();

        Assert.Equal("SetTarget Clear SetTarget Clear SetView Triangles SetTarget FullScreen", scene.Kinds());
        var c = scene.List.Commands;
        var picture = c[2].Target;
        // Commands 2 to 5 draw the camera's view into the picture; 6 and 7 put it on the screen.
        Assert.NotNull(picture);
        Assert.Equal((500, 500), (picture.Width, picture.Height));
        // Inside the picture the viewport starts at (0, 0); the offset of 500 applies only when
        // the result goes to the screen.
        Assert.Equal(new RectInt(0, 0, 500, 500), c[2].Viewport);
        Assert.Null(c[6].Target);
        Assert.Equal(new RectInt(500, 0, 500, 500), c[6].Viewport);
        Assert.Same(picture, c[7].Texture);
        Assert.Same(material, c[7].Material);
        Assert.Equal(material.Blend, c[7].Blend);
    }

    [Fact]
    public void Passes_chain_in_place_and_the_last_one_without_a_material_copies_to_the_destination()
    {
        using var scene = new DrawingScene();
        var camera = scene.AddCamera();
        var first = new Material(BuiltInShaders.Grey);
        camera.SceneObject.AddComponent<FullScreenPass>().Material = first;
        // Passes run in the order they were added, so this one is last and writes to the screen.
        camera.SceneObject.AddComponent<FullScreenPass>();

        scene.Build();

        Assert.Equal(
            "SetTarget Clear SetTarget Clear SetView SetTarget FullScreen SetTarget FullScreen",
            scene.Kinds()
        );
        var c = scene.List.Commands;
        var picture = c[2].Target;
        // The first pass reads and writes the same picture; the renderer copies through a scratch target.
        Assert.Same(picture, c[5].Target);
        Assert.Same(picture, c[6].Texture);
        Assert.Same(first, c[6].Material);
        Assert.Null(c[7].Target);
        Assert.Same(picture, c[8].Texture);
        Assert.Same(BuiltInShaders.CopyMaterial, c[8].Material);
    }

    [Fact]
    public void A_camera_filling_its_own_texture_runs_its_pass_in_place_and_a_pass_target_redirects_it()
    {
        using var scene = new DrawingScene();
        var camera = scene.AddCamera();
        var texture = new RenderTexture(64, 32);
        camera.TargetTexture = texture;
        var pass = camera.SceneObject.AddComponent<FullScreenPass>();

        scene.Build();
        var c = scene.List.Commands;
        // The camera already draws into a texture, so that texture serves as the picture and no
        // extra one is made.
        Assert.Same(texture, c[2].Target);
        Assert.Same(texture, c[5].Target);
        Assert.Same(texture, c[6].Texture);

        var elsewhere = new RenderTexture(16, 16);
        pass.Target = elsewhere;
        scene.Build();
        // Fetched again because Build refills the same list. The viewport now takes the size of
        // the pass's target, not of the camera's texture.
        c = scene.List.Commands;
        Assert.Same(elsewhere, c[5].Target);
        Assert.Equal(new RectInt(0, 0, 16, 16), c[5].Viewport);
        Assert.Same(texture, c[6].Texture);
    }

    [Fact]
    public void A_pass_prepares_its_material_from_the_picture_it_reads_each_frame()
    {
        using var scene = new DrawingScene();
        var camera = scene.AddCamera();
        var pass = camera.SceneObject.AddComponent<ResolutionPass>();
        pass.Material = new Material(BuiltInShaders.Grey);

        scene.Build();
        // If the property was never set, the default vector makes the check fail.
        Assert.Equal(
            new Vector4(1000, 500, 0, 0),
            pass.Material.Properties.TryGet(ResolutionPass.ResolutionProperty, out var v) ? v.Vector : default
        );

        // Only the screen size changes, so the new value must come from the pass preparing its
        // material during the next build.
        Display.SetSize(300, 200);
        scene.Build();
        pass.Material.Properties.TryGet(ResolutionPass.ResolutionProperty, out v);
        Assert.Equal(new Vector4(300, 200, 0, 0), v.Vector);
    }

    [Fact]
    public void Pictures_are_kept_while_their_size_is_used_and_destroyed_once_it_is_not()
    {
        using var scene = new DrawingScene();
        var camera = scene.AddCamera();
        camera.SceneObject.AddComponent<FullScreenPass>();

        scene.Build();
        var picture = scene.List.Commands[2].Target!;
        // The scene keeps one drawer across builds, which is what allows the same picture to be
        // used again.
        scene.Build();
        Assert.Same(picture, scene.List.Commands[2].Target);

        Display.SetSize(400, 400);
        scene.Build();
        Assert.NotSame(picture, scene.List.Commands[2].Target);
        // The build that stops using the old size destroys its picture itself, so references held
        // from earlier builds must not be used afterwards.
        Assert.True(picture.IsDestroyed);
    }
}
