/*
 * Checks point, circle, ray and line queries against box, circle, capsule and polygon colliders.
 * Each test starts its own TestGame, places shapes with the Place helper, sets their sizes and
 * then queries Physics2D or a single collider. Changes to a shape, its transform or its enabled
 * state must show in the next query without a game step; only the test that destroys an object
 * runs one. Expected numbers follow from the outlines, with many probes set just inside or just
 * outside an edge.
 */
using Morwen.Engine.Physics;
using Morwen.Engine.Scene;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Engine.Physics;

public class ColliderQueryTests
{
    private const float Tolerance = 1e-4f;

    /// <summary>
    /// The name goes to the created object and can be read back through the collider, which lets
    /// tests tell shapes apart by name. The layer must be set on the scene object, since that is
    /// what query masks look at.
    /// </summary>
    private static T Place<T>(TestGame game, Vector2 position, int layer = Layers.Default, string name = "Shape")
        where T : Collider2D, new()
    {
        var collider = game.Create<T>(name);
        collider.Transform.Position = new Vector3(position, 0);
        collider.SceneObject.Layer = layer;
        return collider;
    }

    /// <summary>
    /// Probes lie close to the outlines. For the circle, (5.7, 0.7) is 0.99 from the centre and
    /// (5.75, 0.75) is 1.06. The capsule's upper cap is centred at (10, 1) with radius 0.5, so
    /// (10.45, 1.45) falls within the bounding rectangle but 0.64 from that centre, outside the
    /// round corner.
    /// </summary>
    public static TheoryData<string, float, float, bool> PointCases =>
        new()
        {
            // Box of 2 x 2 at the origin, circle of radius 1 at (5, 0), vertical capsule 1 x 3 at (10, 0).
            { "box", 0.99f, -0.99f, true },
            { "box", 1.01f, 0, false },
            { "circle", 5.7f, 0.7f, true },
            { "circle", 5.75f, 0.75f, false },
            { "capsule", 10, 1.49f, true },
            { "capsule", 10.45f, 1.0f, true },
            { "capsule", 10.45f, 1.45f, false },
            // An L made of a 2 x 2 square with its top right quarter cut away, at (0, 10).
            { "polygon", -0.5f, 10.5f, true },
            { "polygon", 0.5f, 10.5f, false },
            { "polygon", 0.5f, 9.5f, true },
        };

    [Theory]
    [MemberData(nameof(PointCases))]
    public void A_point_is_inside_each_kind_of_shape_by_its_outline(string kind, float x, float y, bool inside)
    {
        using var game = TestGame.Start();
        var box = Place<BoxCollider2D>(game, Vector2.Zero, name: "box");
        box.Size = new Vector2(2, 2);
        var circle = Place<CircleCollider2D>(game, new Vector2(5, 0), name: "circle");
        circle.Radius = 1;
        var capsule = Place<CapsuleCollider2D>(game, new Vector2(10, 0), name: "capsule");
        capsule.Size = new Vector2(1, 3);
        var polygon = Place<PolygonCollider2D>(game, new Vector2(0, 10), name: "polygon");
        polygon.Points = [new(-1, -1), new(1, -1), new(1, 0), new(0, 0), new(0, 1), new(-1, 1)];

        var found = Physics2D.OverlapPoint(new Vector2(x, y));

        // The four shapes lie far apart, so at most one can hold the point. A point outside its
        // named shape must therefore find nothing at all, not a neighbour.
        Assert.Equal(inside ? kind : null, found?.Name);
    }

    [Fact]
    public void Rotation_scale_and_offset_of_the_transform_shape_the_collider()
    {
        using var game = TestGame.Start();
        var box = Place<BoxCollider2D>(game, new Vector2(3, 0));
        box.Size = new Vector2(4, 1);
        // The offset is scaled and rotated with the shape: (1, 0) doubles to (2, 0), turns to (0,
        // 2) and moves the centre from (3, 0) to (3, 2).
        box.Offset = new Vector2(1, 0);
        box.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        box.Transform.LocalScale = new Vector3(2, 1, 1);

        // Local x runs along world y, doubled: the box spans y -2..6 and x 2.5..3.5 around (3, 2).
        Assert.True(box.OverlapPoint(new Vector2(3, 5.9f)));
        Assert.True(box.OverlapPoint(new Vector2(3.4f, -1.9f)));
        Assert.False(box.OverlapPoint(new Vector2(3, 6.1f)));
        Assert.False(box.OverlapPoint(new Vector2(4.5f, 2)));
    }

    [Fact]
    public void A_query_sees_a_move_made_just_before_it_even_through_a_parent()
    {
        using var game = TestGame.Start();
        var parent = game.Create("Parent");
        var circle = Place<CircleCollider2D>(game, Vector2.Zero);
        circle.Transform.SetParent(parent.Transform);
        Assert.Same(circle, Physics2D.OverlapPoint(Vector2.Zero));

        // Only the parent moves and no step runs, so the query itself has to notice that the
        // child's world position changed.
        parent.Transform.Position = new Vector3(10, 0, 0);

        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
        Assert.Same(circle, Physics2D.OverlapPoint(new Vector2(10, 0)));
        // A changed radius must count at once too: 10 + 3 reaches x = 13, just past the probe at
        // 12.9.
        circle.Radius = 3;
        Assert.Same(circle, Physics2D.OverlapPoint(new Vector2(12.9f, 0)));
    }

    [Fact]
    public void Queries_filter_by_layer_mask_and_skip_disabled_inactive_and_destroyed_colliders()
    {
        using var game = TestGame.Start();
        var ground = Place<CircleCollider2D>(game, Vector2.Zero, Layers.Ground, "ground");
        var obstacle = Place<CircleCollider2D>(game, Vector2.Zero, Layers.Obstacle, "obstacle");
        var trigger = Place<CircleCollider2D>(game, Vector2.Zero, Layers.Character, "trigger");
        trigger.IsTrigger = true;
        var all = new List<Collider2D>();

        // The trigger is counted as well: queries report triggers, although they do not block a
        // moving character.
        Assert.Equal(3, Physics2D.OverlapPointAll(Vector2.Zero, all));
        Assert.Same(obstacle, Physics2D.OverlapPoint(Vector2.Zero, 1 << Layers.Obstacle));
        // The trigger's centre is 1.2 away from a disc of radius 0.8, so it is found by its
        // outline and not by its centre.
        Assert.Same(trigger, Physics2D.OverlapCircle(new Vector2(1.2f, 0), 0.8f, 1 << Layers.Character));

        ground.Enabled = false;
        obstacle.SceneObject.SetActive(false);
        trigger.SceneObject.Destroy();
        // A frame runs after Destroy and before the queries, so this test says nothing about a
        // query made in the same frame as the destroy.
        game.Step();

        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
        // Asking the disabled collider directly gives false as well, so the rule is not limited to
        // the Physics2D queries.
        Assert.False(ground.OverlapPoint(Vector2.Zero));
        ground.Enabled = true;
        Assert.Same(ground, Physics2D.OverlapPoint(Vector2.Zero));
    }

    [Fact]
    public void Circle_overlap_all_finds_every_shape_within_reach_of_the_disc()
    {
        using var game = TestGame.Start();
        var near = Place<BoxCollider2D>(game, new Vector2(2, 0), name: "near");
        var touching = Place<CircleCollider2D>(game, new Vector2(0, 3), name: "touching");
        touching.Radius = 1;
        // This circle reaches up to y = -2.1 and so misses the disc of radius 2 by 0.1.
        Place<CircleCollider2D>(game, new Vector2(0, -3.1f), name: "far").Radius = 1;
        var found = new List<Collider2D>();

        var count = Physics2D.OverlapCircleAll(Vector2.Zero, 2, found);

        // The box's left edge is at 1.5; the circle at (0, 3) reaches down to 2, exactly the disc's edge.
        Assert.Equal(2, count);
        // The order is compared too. The box comes first; it was created first and is also the
        // closer of the two.
        Assert.Equal([near, touching], found);
    }

    [Fact]
    public void A_ray_hits_the_nearest_shape_with_point_normal_and_distance()
    {
        using var game = TestGame.Start();
        // The far box is created before the near circle, so a result in creation order would fail
        // the checks below.
        Place<BoxCollider2D>(game, new Vector2(6, 0), name: "far").Size = new Vector2(2, 2);
        Place<CircleCollider2D>(game, new Vector2(2, 0), name: "near").Radius = 1;

        // The direction has length 5, yet the distance is in world units: from x = -2 to the
        // circle's left edge at 1 is 3, not 3 / 5.
        var hit = Physics2D.Raycast(new Vector2(-2, 0), new Vector2(5, 0));

        Assert.Equal("near", hit.Collider?.Name);
        Assert.Equal(1, hit.Point.X, Tolerance);
        Assert.Equal(3, hit.Distance, Tolerance);
        Assert.Equal(-1, hit.Normal.X, Tolerance);

        var all = new List<RayHit2D>();
        Assert.Equal(2, Physics2D.RaycastAll(new Vector2(-2, 0), Vector2.UnitX, all));
        Assert.Equal(["near", "far"], all.ConvertAll(h => h.Collider!.Name));
        // The box's left edge is at x = 5, which is 7 from the start.
        Assert.Equal(7, all[1].Distance, Tolerance);

        // The nearest surface is 3 away, so a limit of 2.9 ends just short of it. The second ray
        // points away from both shapes.
        Assert.False(Physics2D.Raycast(new Vector2(-2, 0), Vector2.UnitX, 2.9f).Hit);
        Assert.False(Physics2D.Raycast(new Vector2(-2, 0), -Vector2.UnitX).Hit);
    }

    [Fact]
    public void A_ray_that_starts_inside_a_shape_hits_it_at_its_start()
    {
        using var game = TestGame.Start();
        var box = Place<BoxCollider2D>(game, Vector2.Zero);
        box.Size = new Vector2(4, 4);

        var hit = Physics2D.Raycast(new Vector2(1, 1), Vector2.UnitY, 10);

        Assert.Same(box, hit.Collider);
        Assert.Equal(new Vector2(1, 1), hit.Point);
        Assert.Equal(0, hit.Distance);
        // No surface is crossed at the start, so the normal is the reversed ray direction.
        Assert.Equal(-Vector2.UnitY, hit.Normal);
    }

    [Fact]
    public void A_line_cast_finds_what_lies_between_its_ends_and_reports_the_fraction()
    {
        using var game = TestGame.Start();
        var wall = Place<BoxCollider2D>(game, new Vector2(0, 5), Layers.Obstacle);
        wall.Size = new Vector2(10, 2);
        var obstacles = 1 << Layers.Obstacle;

        // The wall spans y 4 to 6. The line is 8 long and meets it after 4, which gives the
        // fraction 4 / 8 = 0.5.
        var blocked = Physics2D.Linecast(Vector2.Zero, new Vector2(0, 8), obstacles);
        // Ends at y = 3.9, which is 0.1 before the wall.
        var short_ = Physics2D.Linecast(Vector2.Zero, new Vector2(0, 3.9f), obstacles);
        var otherLayer = Physics2D.Linecast(Vector2.Zero, new Vector2(0, 8), 1 << Layers.Ground);

        Assert.Same(wall, blocked.Collider);
        Assert.Equal(4, blocked.Point.Y, Tolerance);
        Assert.Equal(0.5f, blocked.Fraction, Tolerance);
        Assert.False(short_.Hit);
        Assert.False(otherLayer.Hit);
    }

    [Fact]
    public void A_ray_meets_a_capsule_on_its_round_end_and_a_rounded_box_on_its_grown_edge()
    {
        using var game = TestGame.Start();
        var capsule = Place<CapsuleCollider2D>(game, Vector2.Zero);
        capsule.Size = new Vector2(4, 1);
        capsule.Direction = CapsuleDirection2D.Horizontal;
        var box = Place<BoxCollider2D>(game, new Vector2(0, 10));
        box.EdgeRadius = 0.5f;

        // A horizontal capsule of 4 x 1 has its round left end at x = -2.
        var end = Physics2D.Raycast(new Vector2(-5, 0), Vector2.UnitX);
        // The box's lower edge is at y = 9.5, and the edge radius of 0.5 grows it outwards to 9.
        var side = Physics2D.Raycast(new Vector2(0, 8), Vector2.UnitY);

        Assert.Equal(-2, end.Point.X, Tolerance);
        Assert.Equal(9, side.Point.Y, Tolerance);
        Assert.Equal(-1, side.Normal.Y, Tolerance);
    }

    [Fact]
    public void Nonsense_input_finds_nothing_and_degenerate_shapes_give_no_nan()
    {
        using var game = TestGame.Start();
        var box = Place<BoxCollider2D>(game, Vector2.Zero);
        box.Size = new Vector2(-2, 0);
        var circle = Place<CircleCollider2D>(game, new Vector2(5, 0));
        circle.Radius = float.NaN;
        Place<PolygonCollider2D>(game, new Vector2(9, 0)).Points = [];
        var flat = Place<BoxCollider2D>(game, new Vector2(-5, 0));
        flat.Transform.LocalScale = Vector3.Zero;

        Assert.Null(Physics2D.OverlapPoint(new Vector2(float.NaN, 0)));
        // The box at the origin would be within reach of a valid circle, so the null comes from
        // the negative radius.
        Assert.Null(Physics2D.OverlapCircle(Vector2.Zero, -1));
        Assert.False(Physics2D.Raycast(Vector2.Zero, new Vector2(float.PositiveInfinity, 0)).Hit);
        // Aimed straight at the circle whose radius is not a number; such a circle is never hit
        // here.
        Assert.False(Physics2D.Raycast(new Vector2(5, 3), -Vector2.UnitY).Hit);
        // A width of -2 acts as 2, which puts the left edge at x = -1. The box has no height, but
        // a ray along its line still hits it with a finite normal.
        var hit = Physics2D.Raycast(new Vector2(-3, 0), Vector2.UnitX);
        Assert.Same(box, hit.Collider);
        Assert.Equal(-1, hit.Point.X, Tolerance);
        Assert.True(float.IsFinite(hit.Normal.X) && float.IsFinite(hit.Normal.Y));
        // A zero direction finds only what holds the origin.
        Assert.Same(flat, Physics2D.Raycast(new Vector2(-5, 0), Vector2.Zero).Collider);
    }
}
