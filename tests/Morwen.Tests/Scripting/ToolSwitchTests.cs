/*
 * Calls two members from C# that the script walk expects Lua to find missing, ResetSceneParam and
 * TestGrey, and checks their effect on real components. Each test starts its own game and builds a
 * small object in it, so the two share no state.
 */
using Morwen.Engine.Rendering;
using Morwen.Engine.UI;
using Morwen.Runtime.Presentation.Camera;
using Morwen.Runtime.UI.Widgets;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Scripting;

/// <summary>Switches for tools that the black list keeps from scripts still do their work.</summary>
public sealed class ToolSwitchTests
{
    [Fact]
    public void The_camera_reset_brings_back_the_framing_it_started_with()
    {
        using var game = TestGame.Start();
        var obj = game.Create("Battle Camera");
        // The object stays inactive until the camera size, mask and position are set, so
        // activation sees the finished framing. The reset must return to these values and not to
        // the ones written after activation.
        obj.SetActive(false);
        var camera = obj.AddComponent<Camera>();
        camera.OrthographicSize = 5;
        camera.CullingMask = 0b1011;
        obj.Transform.Position = new Vector3(1, 2, -10);
        var controller = obj.AddComponent<NetCamController>();
        var first = controller.RelativeDir;
        obj.SetActive(true);

        controller.RelativeDir = new Vector3(9, 9, 9);
        obj.Transform.Position = Vector3.Zero;
        camera.OrthographicSize = 2;
        camera.CullingMask = 1;
        controller.ResetSceneParam();

        Assert.Equal(
            (first, new Vector3(1, 2, -10), 5f, 0b1011),
            (controller.RelativeDir, obj.Transform.Position, camera.OrthographicSize, camera.CullingMask)
        );
    }

    [Fact]
    public void The_grey_preview_flips_the_subtree_between_grey_and_its_own_look()
    {
        // The image starts without a material, so its own look is null: the first call must give
        // it one and the second must take it away. The image is added after NetImgGrey, so the
        // widget can't have found it when it was itself added.
        using var game = TestGame.Start();
        var root = game.Create("Locked Button");
        var grey = root.AddComponent<NetImgGrey>();
        var image = root.AddComponent<Image>();

        grey.TestGrey();
        Assert.NotNull(image.Material);
        grey.TestGrey();
        Assert.Null(image.Material);
    }
}
