/*
 * Covers child placement in NetUITools, the masks NetLayerMask.Fill derives from layer names, and
 * the constant lookup in NetEngineTools. The placement tests work on objects made after the
 * constructor has installed a fresh world. The mask and constant tests put their own delegate into
 * static state, so each puts back Layers.IndexOf or null in a finally block; otherwise a failed
 * assertion would leave test values behind for whatever runs next.
 */
using Morwen.Engine.Scene;
using Morwen.Runtime.Core;

namespace Morwen.Tests.Core.Tools;

public sealed class PlacementAndTableTests
{
    private readonly World world = new();

    public PlacementAndTableTests() => World.Current = world;

    [Fact]
    public void Add_child_copies_under_the_parent_with_a_clean_local_transform_and_the_parents_layer_on_top()
    {
        var parent = new SceneObject("parent") { Layer = 5 };
        parent.Transform.Position = new Vector3(4, 4, 0);
        // Position, scale and rotation all differ from the clean values expected below, so a part
        // that was not reset would show.
        var template = new SceneObject("template") { Layer = 2 };
        template.Transform.LocalPosition = new Vector3(9, 9, 9);
        template.Transform.LocalScale = new Vector3(2, 2, 2);
        template.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        var inner = new SceneObject("inner") { Layer = 2 };
        inner.Transform.SetParent(template.Transform, keepWorld: false);

        var made = NetUITools.AddChild(parent, template);

        Assert.NotNull(made);
        Assert.NotSame(template, made);
        Assert.Same(parent.Transform, made.Transform.Parent);
        Assert.Equal(Vector3.Zero, made.Transform.LocalPosition);
        Assert.Equal(Vector3.One, made.Transform.LocalScale);
        Assert.Equal(Quaternion.Identity, made.Transform.LocalRotation);
        Assert.Equal(5, made.Layer);
        // Only the top of the copy takes the parent's layer 5; its child keeps the template's 2.
        Assert.Equal(2, made.Transform.GetChild(0).SceneObject.Layer);
        // The reset must act on the copy, so the template still stands where it was put.
        Assert.Equal(new Vector3(9, 9, 9), template.Transform.LocalPosition);
    }

    [Fact]
    public void Add_child_with_something_missing()
    {
        var template = new SceneObject("template");
        template.Transform.LocalPosition = new Vector3(1, 2, 3);
        var dead = new SceneObject("dead");
        world.DestroyNow(dead);

        Assert.Null(NetUITools.AddChild(template, null));
        // A destroyed template comes back as the same object, not as a copy and not as null.
        Assert.Same(dead, NetUITools.AddChild(template, dead));
        // Without a parent the copy is still made, but its local transform is not reset: it keeps
        // the template's (1, 2, 3).
        var orphan = NetUITools.AddChild(null, template);
        Assert.NotNull(orphan);
        Assert.NotSame(template, orphan);
        Assert.Null(orphan.Transform.Parent);
        Assert.Equal(new Vector3(1, 2, 3), orphan.Transform.LocalPosition);
    }

    [Fact]
    public void Add_child_no_instantiate_moves_the_same_transform()
    {
        var parent = new SceneObject("parent") { Layer = 7 };
        var piece = new SceneObject("piece");
        piece.Transform.LocalPosition = new Vector3(5, 5, 5);

        // The very transform passed in is returned, now under the parent, moved to the local
        // origin and on the parent's layer.
        Assert.Same(piece.Transform, NetUITools.AddChildNoInstantiate(parent.Transform, piece.Transform));
        Assert.Same(parent.Transform, piece.Transform.Parent);
        Assert.Equal(Vector3.Zero, piece.Transform.LocalPosition);
        Assert.Equal(7, piece.Layer);

        var loose = new SceneObject("loose");
        Assert.Same(loose.Transform, NetUITools.AddChildNoInstantiate(null, loose.Transform));
        Assert.Null(loose.Transform.Parent);
        Assert.Null(NetUITools.AddChildNoInstantiate(parent.Transform, null));
    }

    [Fact]
    public void Layer_masks_read_their_names_and_ground_for_the_background()
    {
        var table = new Dictionary<string, int>
        {
            ["UI"] = 5,
            ["Ground"] = 8,
            ["Background"] = 20,
            ["Character"] = 31,
            ["Obstacle"] = 33,
        };
        try
        {
            // Names missing from the table, such as "Water", read as -1.
            NetLayerMask.Fill(name => table.GetValueOrDefault(name, -1));

            Assert.Equal((5, 1 << 5), (NetLayerMask.UILayer, NetLayerMask.UI));
            // The background takes its index from "Ground", 8, and not from the "Background" row,
            // which holds 20 to tell the two apart.
            Assert.Equal((8, 1 << 8), (NetLayerMask.BackgroundLayer, NetLayerMask.Background));
            // Bit 31 is the sign bit of an int, so the mask is negative.
            Assert.Equal((31, int.MinValue), (NetLayerMask.CharacterLayer, NetLayerMask.Character));
            // C# uses only the low five bits of an int shift count: 33 & 31 is 1, hence 1 << 1.
            Assert.Equal((33, 1 << 1), (NetLayerMask.ObstacleLayer, NetLayerMask.Obstacle));
            // By the same rule -1 & 31 is 31, so a missing layer gets the same mask as layer 31.
            Assert.Equal((-1, int.MinValue), (NetLayerMask.WaterLayer, NetLayerMask.Water));
        }
        finally
        {
            NetLayerMask.Fill(Layers.IndexOf);
        }
    }

    [Fact]
    public void Layer_masks_ask_for_every_name_in_order()
    {
        var asked = new List<string>();
        try
        {
            NetLayerMask.Fill(name =>
            {
                asked.Add(name);
                // Any int would satisfy Fill; the running count gives each name a different index.
                return asked.Count;
            });
        }
        finally
        {
            NetLayerMask.Fill(Layers.IndexOf);
        }

        string[] expected =
        [
            "UI",
            "Building",
            "Water",
            "MiniMap",
            "Ground",
            "Default",
            "Ignore Raycast",
            "View",
            "WorldView",
            "Character",
            "Obstacle",
        ];
        // Compares order and number as well, so a name asked twice, dropped or moved fails the
        // test. "Background" is not among them.
        Assert.Equal(expected, asked);
    }

    [Fact]
    public void Constants_are_looked_up_on_every_call_and_a_missing_row_reads_zero()
    {
        var rows = new Dictionary<int, int> { [1034] = 800 };
        try
        {
            // No table is set yet, which also reads as zero. This holds only while every user of
            // ConstantTable sets it back to null.
            Assert.Equal(0, NetEngineTools.GetConstantValue(1034));
            // The lambda captures the dictionary itself, so later edits to rows are visible
            // through it.
            NetEngineTools.ConstantTable = id => rows.TryGetValue(id, out var value) ? value : null;

            Assert.Equal(800, NetEngineTools.GetConstantValue(1034));
            Assert.Equal(0, NetEngineTools.GetConstantValue(2034));
            rows[1034] = -5;
            // The row changed after the first read, so a cached 800 would fail here. Negative
            // values pass through unclamped.
            Assert.Equal(-5, NetEngineTools.GetConstantValue(1034));
        }
        finally
        {
            NetEngineTools.ConstantTable = null;
        }
    }
}
