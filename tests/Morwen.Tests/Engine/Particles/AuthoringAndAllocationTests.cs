/*
 * Holds two promises for the effect and physics components. The first is that their public
 * settings can be written in a template, which is checked by reflection over each listed type. The
 * second is that a scene using many of them at once, together with physics queries, runs without
 * allocating on the managed heap once it is warm. That test runs the same Frame function for a
 * warm-up and then for the measured stretch, so both do the same kind of work.
 */
using System.Reflection;
using Morwen.Engine.Assets.Templates;
using Morwen.Engine.Mathematics;
using Morwen.Engine.Physics;
using Morwen.Engine.Rendering;
using Morwen.Engine.Rendering.Lines;
using Morwen.Engine.Rendering.Particles;
using Morwen.Engine.Rendering.Tiles;
using Morwen.Engine.Scene;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Engine.Particles;

public class AuthoringAndAllocationTests
{
    /// <summary>
    /// A component has to be listed here to be checked; a type left out is not noticed by the test.
    /// </summary>
    public static TheoryData<Type> EffectComponents =>
        new()
        {
            typeof(ParticleSystem),
            typeof(LineRenderer),
            typeof(TrailRenderer),
            typeof(TileGrid),
            typeof(Tilemap),
            typeof(TilemapRenderer),
            typeof(BoxCollider2D),
            typeof(CircleCollider2D),
            typeof(CapsuleCollider2D),
            typeof(PolygonCollider2D),
            typeof(TilemapCollider2D),
            typeof(CharacterController),
        };

    [Theory]
    [MemberData(nameof(EffectComponents))]
    public void Every_setting_can_be_written_in_a_template(Type type)
    {
        // Templates name a component by its short type name, so that name must lead back to this
        // very type.
        Assert.Same(type, ComponentTypes.Shared.Find(type.Name));
        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            // Properties that cannot be set from outside are no settings. IsSubclassOf is strict,
            // so properties declared on Component itself or above it are passed over as well.
            if (
                property.SetMethod is not { IsPublic: true }
                || !property.DeclaringType!.IsSubclassOf(typeof(Component))
            )
                continue;
            // Skips what Renderer and its bases declare; properties of other shared base classes
            // are still checked through each derived type.
            if (property.DeclaringType.IsAssignableFrom(typeof(Renderer)))
                continue;
            var member = TemplateMember.Find(type, property.Name);
            Assert.True(
                member is not null && member.Kind != TemplateValueKind.Unsupported,
                $"{type.Name}.{property.Name} cannot be authored"
            );
        }
    }

    [Fact]
    public void A_warm_frame_of_particles_lines_trails_tiles_and_queries_allocates_nothing()
    {
        using var game = TestGame.Start();
        DrawnQuads.AddCamera(game);
        var sparks = game.Create<ParticleSystem>("Sparks");
        sparks.EmissionRate = 200;
        sparks.StartLifetime = new Vector2(0.5f, 1);
        sparks.GravityModifier = 1;
        sparks.ColorOverLifetime = [Color.White, Color.Clear];
        var line = game.Create<LineRenderer>("Beam");
        line.Positions = [Vector3.Zero, new(1, 1, 0), new(3, 0, 0)];
        var trail = game.Create<TrailRenderer>("Comet");
        trail.Time = 0.5f;
        var atlas = new Texture(100, 100);
        var map = game.Create<Tilemap>("Tiles");
        map.Palette = [new Sprite("tile", atlas, new Rect(0, 0, 100, 100), new Vector2(0.5f, 0.5f))];
        map.Rows = ["000", "0.0"];
        map.SceneObject.AddComponent<TilemapRenderer>();
        map.SceneObject.AddComponent<TilemapCollider2D>();
        var hero = game.Create<CharacterController>("Hero");
        var box = game.Create<BoxCollider2D>("Wall");
        box.Transform.Position = new Vector3(4, 0, 0);
        // Both lists are made once and only cleared in each frame. Clear keeps the capacity, so
        // they grow during the warm-up and not while measuring.
        var hits = new List<RayHit2D>();
        var overlaps = new List<Collider2D>();
        var x = 0f;
        void Frame()
        {
            // The movement goes on through the measured frames, so the trail, the colliders and
            // the queries have real work there and not a resting scene.
            x += 0.05f;
            trail.Transform.Position = new Vector3(MathF.Sin(x) * 3, MathF.Cos(x) * 3, 0);
            box.Transform.Position = new Vector3(4, MathF.Sin(x), 0);
            hero.Move(new Vector3(0.1f * MathF.Sin(x * 3), 0, 0));
            hits.Clear();
            overlaps.Clear();
            Physics2D.RaycastAll(new Vector2(-5, 0.5f), Vector2.UnitX, hits);
            Physics2D.OverlapCircleAll(Vector2.Zero, 3, overlaps);
            Physics2D.Linecast(Vector2.Zero, new Vector2(9, 0));
            Physics3D.Raycast(new Ray(new Vector3(0, 0, -10), Vector3.UnitZ));
            game.Step();
        }
        // The warm-up lets buffers reach their working size and gets first-time costs, such as
        // static set-up, out of the way.
        for (var i = 0; i < 240; i++)
            Frame();

        // This counter covers the current thread only, so allocations made on another thread would
        // not show.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++)
            Frame();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Guards against an empty pass: a system that emitted nothing would not allocate either.
        // At 200 a second and lifetimes of 0.5 to 1 s, about 150 should be alive.
        Assert.True(sparks.ParticleCount > 50);
        Assert.Equal(0, allocated);
    }
}
