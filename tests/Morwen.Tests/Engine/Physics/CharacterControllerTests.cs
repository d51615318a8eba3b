/*
 * Checks how a capsule-shaped character moves through 2D colliders and how 3D rays find it. Each
 * test starts its own TestGame, places a hero and, where needed, box walls through the two
 * helpers, then makes a move or casts a ray and reads the result straight away, without stepping
 * the game. A move reports what it touched as collision flags and leaves its outcome in the
 * transform, so the tests read both. Expected positions come from the capsule's half-width of 0.5
 * and half-height of 1.
 */
using Morwen.Engine.Physics;
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Engine.Physics;

public class CharacterControllerTests
{
    private const float Tolerance = 1e-3f;

    // A controller of radius 0.5 and height 2 standing at the origin.
    private static CharacterController Character(TestGame game, Vector3 position = default)
    {
        var controller = game.Create<CharacterController>("Hero");
        controller.Transform.Position = position;
        return controller;
    }

    /// <summary>
    /// Size is the full extent, so a wall reaches half of it to either side of its centre. The
    /// layer belongs to the scene object, not the collider, and defaults to one that blocks a hero
    /// whose mask is left alone.
    /// </summary>
    private static BoxCollider2D Wall(TestGame game, Vector2 centre, Vector2 size, int layer = Layers.Obstacle)
    {
        var wall = game.Create<BoxCollider2D>("Wall");
        wall.Transform.Position = new Vector3(centre, 0);
        wall.Size = size;
        wall.SceneObject.Layer = layer;
        return wall;
    }

    [Fact]
    public void A_free_move_goes_the_whole_way_and_touches_nothing()
    {
        using var game = TestGame.Start();
        var hero = Character(game);

        var flags = hero.Move(new Vector3(3, -1, 2));

        Assert.Equal(CollisionFlags.None, flags);
        Assert.Equal(new Vector3(3, -1, 2), hero.Transform.Position);
        Assert.False(hero.IsGrounded);
    }

    [Fact]
    public void A_wall_stops_the_capsule_at_its_radius_and_a_slanted_push_slides_along_it()
    {
        using var game = TestGame.Start();
        Wall(game, new Vector2(3, 0), new Vector2(2, 10));
        var hero = Character(game);

        var flags = hero.Move(new Vector3(5, 0, 0));

        // The wall's face is at x = 2; the capsule's side stops there.
        Assert.Equal(CollisionFlags.Sides, flags);
        Assert.Equal(1.5f, hero.Transform.Position.X, Tolerance);

        // The hero already touches the wall, so the x part of this push is lost while the whole y
        // part of 2 survives.
        hero.Move(new Vector3(1, 2, 0));

        Assert.Equal(1.5f, hero.Transform.Position.X, Tolerance);
        Assert.Equal(2, hero.Transform.Position.Y, Tolerance);
    }

    [Fact]
    public void Falling_onto_a_floor_lands_on_it_and_counts_as_grounded()
    {
        using var game = TestGame.Start();
        Wall(game, new Vector2(0, -3), new Vector2(20, 2));
        var hero = Character(game);

        // A free fall of 4 would end at y = -4. Contact cuts it to -1, yet the sideways 0.5 is
        // kept in full.
        var flags = hero.Move(new Vector3(0.5f, -4, 0));

        // The floor's top is at y = -2; the capsule's bottom (centre minus 1) rests on it.
        Assert.Equal(CollisionFlags.Below, flags);
        Assert.True(hero.IsGrounded);
        Assert.Equal(-1, hero.Transform.Position.Y, Tolerance);
        Assert.Equal(0.5f, hero.Transform.Position.X, Tolerance);
    }

    [Fact]
    public void Triggers_other_layers_and_its_own_collider_do_not_block_but_other_controllers_do()
    {
        using var game = TestGame.Start();
        // The trigger spans x 1.5 to 2.5 and the water wall 3.5 to 4.5, so both lie across the
        // hero's path to the other controller at x = 8.
        Wall(game, new Vector2(2, 0), new Vector2(1, 10)).IsTrigger = true;
        Wall(game, new Vector2(4, 0), new Vector2(1, 10), Layers.Water);
        var hero = Character(game);
        // This collider sits on the hero's own object and would stop the move at its start if the
        // hero could collide with itself.
        hero.SceneObject.AddComponent<CircleCollider2D>();
        // Clears only the water bit; the remaining layers still block, including the one the other
        // controller is on.
        hero.CollisionMask = ~(1 << Layers.Water);
        var other = Character(game, new Vector3(8, 0, 0));

        hero.Move(new Vector3(10, 0, 0));

        // Two capsules of radius 0.5 meet when their centres are one unit apart.
        Assert.Equal(7, hero.Transform.Position.X, Tolerance);
        // Compared exactly, because the controller that is run into must not be pushed at all.
        Assert.Equal(8, other.Transform.Position.X);
    }

    [Fact]
    public void A_3d_ray_hits_the_capsule_by_layer_and_from_inside_at_its_start()
    {
        using var game = TestGame.Start();
        var hero = Character(game, new Vector3(2, 0, 5));
        hero.SceneObject.Layer = Layers.Character;
        var characters = 1 << Layers.Character;

        // At y = 0.5 the ray still meets the straight part of the capsule, which ends 0.5 below
        // the top. The front is therefore a full radius before the centre: z = 5 - 0.5 = 4.5,
        // which is 14.5 from the ray's start.
        var hit = Physics3D.Raycast(new Ray(new Vector3(2, 0.5f, -10), Vector3.UnitZ), 1000, characters);
        // The capsule's top is at y = 1, so this ray passes 0.01 above it.
        var overTheTop = Physics3D.Raycast(new Ray(new Vector3(2, 1.01f, -10), Vector3.UnitZ), 1000, characters);
        var otherMask = Physics3D.Raycast(new Ray(new Vector3(2, 0, -10), Vector3.UnitZ), 1000, 1 << Layers.UI);
        // The surface is 14.5 away, just beyond this limit of 14.
        var tooShort = Physics3D.Raycast(new Ray(new Vector3(2, 0, -10), Vector3.UnitZ), 14, characters);
        var inside = Physics3D.Raycast(new Ray(new Vector3(2, 0, 5), Vector3.UnitX), 1000, characters);

        Assert.Same(hero, hit.Controller);
        Assert.Equal(4.5f, hit.Point.Z, Tolerance);
        Assert.Equal(14.5f, hit.Distance, Tolerance);
        Assert.Equal(-1, hit.Normal.Z, Tolerance);
        Assert.False(overTheTop.Hit);
        Assert.False(otherMask.Hit);
        Assert.False(tooShort.Hit);
        Assert.Same(hero, inside.Controller);
        Assert.Equal(0, inside.Distance);
    }

    [Fact]
    public void A_camera_ray_through_a_touched_pixel_finds_the_unit_under_it()
    {
        using var game = TestGame.Start();
        Display.SetSize(1000, 1000);
        var camera = game.Create<Camera>("Camera");
        camera.Transform.Position = new Vector3(0, 0, -10);
        var hero = Character(game, new Vector3(2.5f, -2.5f, 0));

        // Half-height 5 over 1000 pixels: the pixel (750, 250) looks at world (2.5, -2.5).
        var hit = Physics3D.Raycast(camera.ScreenPointToRay(new Vector2(750, 250)), 1000);
        // The centre pixel looks at world (0, 0), while the capsule covers only x 2 to 3, so
        // nothing is hit.
        var miss = Physics3D.Raycast(camera.ScreenPointToRay(new Vector2(500, 500)), 1000);

        Assert.Same(hero, hit.Controller);
        Assert.False(miss.Hit);
    }

    [Fact]
    public void Scale_stretches_the_capsule_and_nonsense_moves_change_nothing()
    {
        using var game = TestGame.Start();
        var hero = Character(game);
        hero.Transform.LocalScale = new Vector3(2, 3, 1);
        // A negative radius counts as zero in world size instead of giving a negative capsule.
        hero.Radius = -1;

        Assert.Equal(0, hero.WorldRadius);
        hero.Radius = 0.5f;
        // World size is the local size times the scale: radius 0.5 x 2 = 1 and height 2 x 3 = 6.
        Assert.Equal(1, hero.WorldRadius);
        Assert.Equal(6, hero.WorldHeight);
        // One component that is not a number cancels the whole move, so the valid y of 1 is not
        // applied either.
        Assert.Equal(CollisionFlags.None, hero.Move(new Vector3(float.NaN, 1, 0)));
        Assert.Equal(Vector3.Zero, hero.Transform.Position);
    }
}
