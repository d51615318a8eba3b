/*
 * Checks that NetEmptyRaycast draws nothing yet still takes hits, using a 50 by 50 target and a
 * raycast at the zero point.
 */
using Morwen.Engine.Scene;
using Morwen.Engine.UI;
using Morwen.Runtime.UI.Widgets;
using Morwen.Tests.Harness;

namespace Morwen.Tests.UI.Widgets;

public sealed class NetEmptyRaycastTests
{
    [Fact]
    public void The_empty_raycast_target_builds_no_mesh_yet_is_hit()
    {
        using var game = TestGame.Start();
        var obj = new SceneObject("Blocker");
        obj.AddComponent<UiRect>().SizeDelta = new Vector2(50, 50);
        var blocker = obj.AddComponent<NetEmptyRaycast>();

        // Rebuilding first makes the zero vertex count the outcome of a build.
        blocker.RebuildIfDirty();

        Assert.Equal(0, blocker.Mesh.VertexCount);
        Assert.True(blocker.RaycastTarget && blocker.Raycast(Vector2.Zero, null));
    }
}
