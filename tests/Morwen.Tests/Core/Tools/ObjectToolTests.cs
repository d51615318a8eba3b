/*
 * Exercises the NetEngineTools calls that work on object trees: setting layers, finding transforms
 * and components, and moving transforms. xUnit makes a new instance of the class for each test, so
 * every test gets its own world and its own six-object tree and may destroy or move parts of it
 * freely. World.Current and NetEngineTools.ChildHash are static and outlive a test, so the
 * constructor installs its world before it builds the tree. Tests that need a different shape add
 * objects of their own through Make.
 */
using Morwen.Engine.Scene;
using Morwen.Runtime.Core;

namespace Morwen.Tests.Core.Tools;

public sealed class ObjectToolTests
{
    private readonly World world = new();

    // root
    //   a          (inactive)
    //     deep
    //       target
    //   b
    //     target   (found second: 'a' is searched first)
    private readonly SceneObject root;
    private readonly SceneObject a;
    private readonly SceneObject deep;
    private readonly SceneObject deepTarget;
    private readonly SceneObject b;
    private readonly SceneObject shallowTarget;

    public ObjectToolTests()
    {
        World.Current = world;
        root = Make("root", null);
        a = Make("a", root);
        deep = Make("deep", a);
        deepTarget = Make("target", deep);
        b = Make("b", root);
        shallowTarget = Make("target", b);
        // Only 'a' itself is switched off, once its subtree is complete. The tests rely on this to
        // show that layers and name searches still go through an inactive object.
        a.SetActive(false);
    }

    /// <summary>
    /// A null parent makes a root, because parent?.Transform is then null as well. A Marker is
    /// added only when a label is given, so an object made without one is invisible to component
    /// searches.
    /// </summary>
    private static SceneObject Make(string name, SceneObject? parent, string? marker = null)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent?.Transform, keepWorld: false);
        if (marker is not null)
            obj.AddComponent<Marker>().Label = marker;
        return obj;
    }

    [Fact]
    public void Set_layer_reaches_the_whole_tree_inactive_parts_included()
    {
        NetEngineTools.SetLayer(root, 9);

        foreach (var obj in new[] { root, a, deep, deepTarget, b, shallowTarget })
            Assert.Equal(9, obj.Layer);
        // The root counts too: one root and five descendants.
        Assert.Equal(6, NetEngineTools.ChildHash.Count);
    }

    [Fact]
    public void Set_layer_from_a_transform_starts_afresh_and_leaves_the_rest_alone()
    {
        NetEngineTools.SetLayer(root, 3);
        NetEngineTools.SetLayer(b.Transform, 5);

        // The second call dropped the six entries of the first; only b and its child are left.
        Assert.Equal([b.Transform, shallowTarget.Transform], NetEngineTools.ChildHash);
        Assert.Equal(5, shallowTarget.Layer);
        Assert.Equal(3, root.Layer);
        Assert.Equal(3, deepTarget.Layer);
    }

    [Fact]
    public void Set_layer_of_a_missing_object_does_nothing()
    {
        // The C# reference stays usable after the destroy, so the test can still pass b and read
        // its layer.
        world.DestroyNow(b);

        NetEngineTools.SetLayer(b, 4);
        // The cast picks the object overload; a bare null would fit the transform overload as
        // well.
        NetEngineTools.SetLayer((SceneObject?)null, 4);
        NetEngineTools.SetLayer(b.Transform, 4);

        Assert.Equal(0, b.Layer);
    }

    [Fact]
    public void Find_transform_by_name_tries_the_direct_lookup_then_each_child_in_order()
    {
        Assert.Same(root.Transform, NetEngineTools.FindTransformByName("", root.Transform));
        Assert.Same(root.Transform, NetEngineTools.FindTransformByName(null, root.Transform));
        // Root has no direct child called "target", so the search enters 'a' first and finds the
        // deeper one, although 'a' is inactive.
        Assert.Same(deepTarget.Transform, NetEngineTools.FindTransformByName("target", root.Transform));
        // The path resolves from root at once, so b's child wins even though 'a' comes first among
        // the children.
        Assert.Same(shallowTarget.Transform, NetEngineTools.FindTransformByName("b/target", root.Transform));
        // This path does not start at root. The lookup fails there and succeeds one level down,
        // from 'a'.
        Assert.Same(deepTarget.Transform, NetEngineTools.FindTransformByName("deep/target", root.Transform));
        Assert.Null(NetEngineTools.FindTransformByName("nowhere", root.Transform));
        Assert.Null(NetEngineTools.FindTransformByName("target", null));
    }

    [Fact]
    public void Find_transform_by_name_skips_what_was_destroyed()
    {
        world.DestroyNow(deepTarget);

        Assert.Same(shallowTarget.Transform, NetEngineTools.FindTransformByName("target", root.Transform));
    }

    [Fact]
    public void Get_com_looks_up_the_child_by_name_or_path()
    {
        var marker = shallowTarget.AddComponent<Marker>();

        Assert.Same(marker, NetEngineTools.GetCom<Marker>(root, "b/target"));
        Assert.Same(marker, NetEngineTools.GetCom<Marker>(b.Transform, "target"));
        // Unlike FindTransformByName, GetCom does not descend: "target" is no direct child of
        // root, so the result is null.
        Assert.Null(NetEngineTools.GetCom<Marker>(root, "target"));
        // Here the child is found but carries no Marker.
        Assert.Null(NetEngineTools.GetCom<Marker>(root, "b"));
        Assert.Null(NetEngineTools.GetCom<Marker>((SceneObject?)null, "b"));
    }

    [Fact]
    public void Find_com_by_type_appends_one_per_object_in_pre_order_without_clearing()
    {
        var top = Make("top", null, "top");
        var first = Make("first", top, "first");
        // A second Marker on the same object. Its label is absent from the expected list, because
        // only the first per object is taken.
        first.AddComponent<Marker>().Label = "first again";
        Make("inner", first, "inner");
        Make("plain", top);
        Make("last", top, "last");
        var found = new List<Marker> { new() { Label = "kept" } };

        NetEngineTools.FindComByType(top, found);

        // "inner" comes before "last" because a child's own subtree is finished before its next
        // sibling; "plain" adds nothing.
        Assert.Equal(["kept", "top", "first", "inner", "last"], found.ConvertAll(m => m.Label));
    }

    [Fact]
    public void Placement_tools_move_live_objects_and_ignore_destroyed_ones()
    {
        var parent = Make("parent", null);
        parent.Transform.Position = new Vector3(10, 0, 0);
        var child = Make("child", parent);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);

        NetEngineTools.SetPosition(child.Transform, new Vector3(1, 2, 3));
        NetEngineTools.SetAddPosition(child.Transform, new Vector3(1, 1, 1));
        // World values: (1, 2, 3) plus (1, 1, 1), with the parent's x of 10 playing no part.
        Assert.Equal(new Vector3(2, 3, 4), child.Transform.Position);
        NetEngineTools.SetLocalPosition(child.Transform, new Vector3(1, 0, 0));
        Assert.Equal(new Vector3(11, 0, 0), child.Transform.Position);
        NetEngineTools.SetRotation(child.Transform, turn);
        var turned = child.Transform.Rotation;
        // Two unit quaternions for the same turn have a dot product of 1; five decimals leave room
        // for rounding.
        Assert.Equal(1f, Quaternion.Dot(turn, turned), 5);

        world.DestroyNow(child);
        NetEngineTools.SetPosition(child.Transform, Vector3.Zero);
        NetEngineTools.SetAddPosition(child.Transform, Vector3.One);
        NetEngineTools.SetLocalPosition(null, Vector3.Zero);
        NetEngineTools.SetRotation(child.Transform, Quaternion.Identity);
        // Still the value set before the destroy. Had the world position gone to zero, the local x
        // would be -10.
        Assert.Equal(new Vector3(1, 0, 0), child.Transform.LocalPosition);
        Assert.Equal(turned, child.Transform.Rotation);
    }

    [Fact]
    public void Horizontal_distance_of_transforms_uses_world_positions()
    {
        b.Transform.LocalPosition = new Vector3(3, 0, 0);
        shallowTarget.Transform.LocalPosition = new Vector3(0, 4, 9);

        // The target's world position is (3, 4, 9). Only x and y count, so the distance is the
        // root of 9 + 16; the height of 9 is ignored.
        Assert.Equal(5f, NetEngineTools.GetHorizontalDis(root.Transform, shallowTarget.Transform));
    }
}
