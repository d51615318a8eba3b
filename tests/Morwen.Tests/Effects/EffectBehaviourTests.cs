/*
 * Checks the behaviours that sit on effect objects: the timed return to the pool, the glide home,
 * following a target or a named node, and mesh combining. The tests set up their objects through
 * EffectWorld, step the game, and read positions, pool membership or mesh counts. Where timing
 * matters, MarkStart sets a zero point on the game clock and At runs frames until the given number
 * of seconds after it.
 */
using Morwen.Engine.Rendering;
using Morwen.Engine.Rendering.Lines;
using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Events;
using Morwen.Runtime.Core.Pools;
using Morwen.Runtime.Presentation.Effects;

namespace Morwen.Tests.Effects;

public sealed class EffectBehaviourTests : IDisposable
{
    private readonly EffectWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// An effect counts as parked only while its transform is in the pool's queue for EffectId; an
    /// id without a queue reads as not parked.
    /// </summary>
    private bool Parked(SceneObject obj) =>
        world.Pool.PoolMap.TryGetValue(EffectWorld.EffectId, out var queue) && queue.Contains(obj.Transform);

    [Fact]
    public void A_recycling_effect_returns_after_its_delay_and_an_early_parking_cancels_that_countdown()
    {
        var fx = world.Parked();
        fx.Root.AddComponent<NetRecyclePool>().Delay = 1.5f;

        // Take also marks the start, so 1.45 and 1.55 lie on either side of the 1.5 s delay.
        world.Take();
        world.At(1.45);
        Assert.False(Parked(fx.Root));
        world.At(1.55);
        Assert.True(Parked(fx.Root));

        // The effect is parked by hand at 0.5 s and taken again at 0.7 s, which moves the mark.
        // The first countdown would have run out about 0.8 s after the new mark, so being still in
        // use at 1.45 shows that the early parking cancelled it.
        world.Take();
        world.At(0.5);
        world.Pool.Push(EffectWorld.EffectId, fx.Root.Transform);
        world.At(0.7);
        world.Take();
        world.At(1.45);
        Assert.False(Parked(fx.Root));
        world.At(1.55);
        Assert.True(Parked(fx.Root));
    }

    [Fact]
    public void A_regression_glides_home_at_its_speed_after_its_delay_then_names_the_owner_and_parks()
    {
        var fx = world.Parked();
        var regression = fx.Root.AddComponent<NetAutoRegression>();
        var owner = world.Game.Create("owner").AddComponent<NetUnit>();
        owner.NetId = 77;
        object? heard = null;
        // Kept in a variable because the same delegate has to be passed to RemoveListener at the
        // end; the dispatcher is reached through static calls and is not part of this test's
        // world.
        Action<object> listener = msg => heard = msg;
        NetEventDispatcher.AddListener(NetEventType.EntityRegressionNotice, listener);
        world.Take();

        regression.OnLaunchRegression(EffectWorld.EffectId, new Vector3(2, 0, 0), owner.Transform, owner);
        world.MarkStart();

        // 0.25 s of waiting, then two units at 0.5 units a second.
        world.At(4.2);
        Assert.Null(heard);
        world.At(4.3);
        Assert.Equal(77L, heard);
        Assert.Equal(77L, NetEngineTools.Msg);
        Assert.True(Parked(fx.Root));
        NetEventDispatcher.RemoveListener(NetEventType.EntityRegressionNotice, listener);
    }

    [Fact]
    public void A_follower_keeps_its_offset_above_the_target_until_the_pool_hides_it()
    {
        var target = world.Game.Create("target");
        var follower = world.Game.Create("follower").AddComponent<NetFollowMaster>();
        follower.OnInit(target.Transform, new Vector3(0, 1, 0));

        target.Transform.Position = new Vector3(3, 4, 0);
        world.Game.Step();
        Assert.Equal(new Vector3(3, 5, 0), follower.Transform.Position);

        // Hiding through the pool clears the follower's target, so the next move of the target
        // leaves it at (3, 5, 0).
        NetEnginePool.SetVisiable(follower.SceneObject, false);
        target.Transform.Position = new Vector3(-1, 0, 0);
        world.Game.Step();
        Assert.Equal(new Vector3(3, 5, 0), follower.Transform.Position);
        Assert.Null(follower.target);
    }

    [Fact]
    public void A_line_start_follows_the_named_node_under_the_slot_it_was_reset_with()
    {
        var fx = world.Build();
        var line = fx.Root.AddComponent<LineRenderer>();
        line.PositionCount = 2;
        var follow = fx.Root.AddComponent<NetFollowPoint>();
        follow.line = line;
        follow.startPoint = world.Child(fx.Root, "start").Transform;
        follow.slotName = "hand";
        var slot = world.Game.Create("unit");
        var hand = world.Child(slot, "hand");
        // The root is moved off the origin so that world and local positions differ: the hand at
        // (4, 2, 0) must come out as (3, 2, 0) on the line, relative to the root.
        fx.Root.Transform.Position = new Vector3(1, 0, 0);

        follow.OnReset(EffectWorld.EffectId, slot.Transform);
        hand.Transform.Position = new Vector3(4, 2, 0);
        world.Game.Step();

        Assert.Equal(new Vector3(3, 2, 0), line.GetPosition(0));
        // Once disabled, the line keeps its last start point although the hand moves again.
        follow.OnCustomDisable();
        hand.Transform.Position = new Vector3(0, 0, 0);
        world.Game.Step();
        Assert.Equal(new Vector3(3, 2, 0), line.GetPosition(0));
    }

    [Fact]
    public void Combining_merges_the_active_meshes_below_into_one_with_a_material_per_part()
    {
        var root = world.Game.Create("combined");
        var shader = BuiltInShaders.Sprite;
        var materials = new[] { new Material(shader), new Material(shader) };
        // Two pieces of one triangle each, with a material apiece, give the expected 3 + 3 = 6
        // vertices and two submeshes, with materials in child order.
        for (var i = 0; i < 2; i++)
        {
            var piece = world.Child(root, "piece" + i);
            piece.Transform.LocalPosition = new Vector3(i * 10, 0, 0);
            var mesh = new Mesh();
            mesh.SetVertices([Vector3.Zero, Vector3.UnitX, Vector3.UnitY]);
            mesh.SetTriangles([0, 1, 2], 0);
            piece.AddComponent<MeshFilter>().Mesh = mesh;
            piece.AddComponent<MeshRenderer>().SharedMaterial = materials[i];
        }
        var combiner = root.AddComponent<NetCombineMesh>();

        world.Game.Step();

        var merged = root.GetComponent<MeshFilter>()!.Mesh!;
        Assert.Equal(6, merged.VertexCount);
        Assert.Equal(2, merged.SubMeshCount);
        Assert.Equal(materials, root.GetComponent<MeshRenderer>()!.SharedMaterials);
        // The source pieces are switched off after merging; otherwise they would be drawn as well
        // as the merged mesh.
        Assert.False(root.Transform.Find("piece1")!.SceneObject.ActiveSelf);
        _ = combiner;
    }
}
