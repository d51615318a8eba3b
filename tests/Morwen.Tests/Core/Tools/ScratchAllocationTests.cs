/*
 * Measures the managed memory taken by the tools that run every frame and expects none. The
 * constructor builds a chain of six nested objects below root, each with a Marker, and
 * CallEachTool runs the tools over it and over two stub units. One unmeasured call comes first so
 * that shared buffers can grow, then a hundred are measured.
 */
using Morwen.Engine.Scene;
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Camps;

namespace Morwen.Tests.Core.Tools;

/// <summary>Searches, movement and bullets call these every frame: they reuse shared scratch and allocate nothing.</summary>
public sealed class ScratchAllocationTests
{
    private readonly SceneObject root;
    /// <summary>
    /// Room for 16 is more than the six markers found, so the list never has to grow.
    /// </summary>
    private readonly List<Marker> found = new(16);
    private readonly StubUnit attacker = new(ZuCamp.Friend);
    private readonly StubUnit target = new(ZuCamp.Enemy) { NetPosition = new Vector3(3, 4, 0) };

    public ScratchAllocationTests()
    {
        World.Current = new World();
        root = new SceneObject("root");
        var parent = root.Transform;
        for (var i = 0; i < 6; i++)
        {
            var child = new SceneObject($"child{i}");
            child.AddComponent<Marker>();
            child.Transform.SetParent(parent, keepWorld: false);
            // Each child becomes the next one's parent, so "child5" lies six levels deep.
            parent = child.Transform;
        }
    }

    private void CallEachTool()
    {
        NetEngineTools.SetLayer(root, 4);
        // FindComByType only appends; without this the list would outgrow its capacity during the
        // measured calls.
        found.Clear();
        NetEngineTools.FindComByType(root, found);
        NetEngineTools.FindTransformByName("child5", root.Transform);
        NetEngineTools.GetCom<Marker>(root, "child0/child1");
        var corners = NetEngineTools.GetRect(new Vector2(2, 2));
        NetEngineTools.IsInRect(Vector2.Zero, corners[0], corners[1], corners[2], corners[3]);
        NetEngineTools.IsSegmentsIntersect(corners[0], corners[2], corners[1], corners[3]);
        NetEngineTools.GetHorizontalDis(attacker, target);
        NetEngineTools.IsTarget(target, attacker, ZuTargetType.Enemy, ZuRelationType.Npc, ZuUnitSelectMask.NoSkill);
        NetEngineTools.SetAddPosition(root.Transform, Vector3.UnitX);
    }

    [Fact]
    public void Per_frame_tools_allocate_nothing_once_warm()
    {
        CallEachTool();
        // The counter covers this thread only, so work on other threads does not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            CallEachTool();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(6, found.Count);
        Assert.Equal(0, allocated);
    }
}
