/*
 * Checks how a ParticleSystem emits, ages, moves and draws its particles. Each test gets a game
 * and a system from Start, passes its own settings in as a callback, and then counts frames of 0.1
 * s, so that ten frames make one second. Results come from the system's counters or from
 * DrawnQuads, which reads one quad per particle from the last draw list. Unless a test changes it,
 * particles live for 100 s, so counts only change through emission, stopping and clearing.
 */
using Morwen.Engine.Rendering;
using Morwen.Engine.Rendering.Particles;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Engine.Particles;

public class ParticleSystemTests
{
    private const float Frame = 0.1f;
    /// <summary>
    /// Wider than a plain rounding error, as positions add up over several frames.
    /// </summary>
    private const float Tolerance = 1e-3f;

    // A game of 0.1 s frames with a camera, and a system that emits nothing by itself and lives long.
    private static (TestGame Game, ParticleSystem System) Start(Action<ParticleSystem>? setUp = null)
    {
        var game = TestGame.Start(step: Frame);
        DrawnQuads.AddCamera(game);
        var obj = game.Create("Sparks");
        // The object stays inactive until it is fully set up, because an active one would wake the
        // component inside AddComponent, before settings such as PlayOnAwake were in place.
        obj.SetActive(false);
        var system = obj.AddComponent<ParticleSystem>();
        system.EmissionRate = 0;
        system.StartLifetime = new Vector2(100, 100);
        system.StartSpeed = Vector2.Zero;
        // Runs after the quiet defaults, so a test can override any of them.
        setUp?.Invoke(system);
        obj.SetActive(true);
        return (game, system);
    }

    [Fact]
    public void The_rate_makes_particles_evenly_and_bursts_fire_once_a_cycle_at_their_time()
    {
        var (game, system) = Start(s =>
        {
            s.Duration = 1;
            // The bursts are listed out of time order, and each must still fire at its own time
            // within the cycle.
            s.Bursts = [new(0.25f, 3), new(0, 5)];
        });
        // A deconstructed tuple cannot be declared with using, so this extra variable is what
        // disposes the game when the test ends.
        using var _ = game;

        // After 0.2 s only the burst at 0 is due; the third frame passes 0.25 s and adds the other
        // 3.
        game.StepFrames(2);
        Assert.Equal(5, system.ParticleCount);
        game.Step();
        Assert.Equal(8, system.ParticleCount);
        // The next cycle starts after ten frames, with its bursts again.
        game.StepFrames(8);
        // Eleven frames reach 1.1 s: the second cycle has fired its burst of 5 at 1.0 s, but the
        // one at 1.25 s is still to come.
        Assert.Equal(13, system.ParticleCount);

        system.Bursts = [];
        system.EmissionRate = 10;
        // One second at 10 a second adds 10 to the 13, and with the list empty no burst joins in.
        game.StepFrames(10);
        Assert.Equal(23, system.ParticleCount);
    }

    [Fact]
    public void A_cycle_that_does_not_loop_stops_emitting_and_the_system_dies_with_its_last_particle()
    {
        var (game, system) = Start(s =>
        {
            s.Looping = false;
            s.Duration = 1;
            s.EmissionRate = 10;
            s.StartLifetime = new Vector2(0.5f, 0.5f);
        });
        using var _ = game;

        game.StepFrames(10);
        Assert.False(system.IsEmitting);
        // Emission ended with the cycle, but particles born in its last half second still live,
        // and they keep the system alive and playing.
        Assert.True(system.IsAlive());
        Assert.True(system.IsPlaying);

        // At 1.5 s even a particle born at the very end of the cycle has used up its 0.5 s.
        game.StepFrames(5);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsAlive());
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void Max_particles_caps_what_lives_at_once()
    {
        var (game, system) = Start(s =>
        {
            s.MaxParticles = 7;
            s.Bursts = [new(0, 50)];
        });
        using var _ = game;

        game.Step();

        // The burst asks for 50, and what exceeds the cap is dropped.
        Assert.Equal(7, system.ParticleCount);
        Assert.Equal(7, DrawnQuads.Read(game).Count);
    }

    [Fact]
    public void Stop_keeps_or_clears_the_live_particles_and_clear_keeps_emitting()
    {
        var (game, system) = Start(s => s.EmissionRate = 10);
        using var _ = game;
        game.StepFrames(5);

        system.Stop();
        game.StepFrames(5);
        // Five frames at 10 a second made 5 particles; the plain Stop keeps them and adds none in
        // the next five frames.
        Assert.Equal(5, system.ParticleCount);
        Assert.False(system.IsEmitting);

        // This is called on a system that has stopped already and must still clear it, at once and
        // without a step.
        system.Stop(behavior: ParticleStopBehavior.StopEmittingAndClear);
        Assert.Equal(0, system.ParticleCount);

        system.Play();
        game.StepFrames(3);
        system.Clear();
        Assert.Equal(0, system.ParticleCount);
        // No Play is needed after Clear: emission goes on, and two frames bring one particle each.
        game.StepFrames(2);
        Assert.Equal(2, system.ParticleCount);
    }

    [Fact]
    public void Play_on_awake_off_waits_for_play_and_children_follow_their_parent()
    {
        var (game, parent) = Start(s =>
        {
            s.PlayOnAwake = false;
            s.EmissionRate = 10;
        });
        using var _ = game;
        var childObject = game.Create("Child");
        // Kept inactive for the same reason as in Start: PlayOnAwake must be off before the child
        // wakes.
        childObject.SetActive(false);
        childObject.Transform.SetParent(parent.Transform);
        var child = childObject.AddComponent<ParticleSystem>();
        child.PlayOnAwake = false;
        child.EmissionRate = 20;
        childObject.SetActive(true);

        game.StepFrames(3);
        Assert.False(parent.IsPlaying);
        Assert.False(parent.IsAlive());

        parent.Play();
        game.Step();
        // Only the parent was told to play, but one frame of 0.1 s gives 1 particle at its rate of
        // 10 and 2 at the child's rate of 20.
        Assert.Equal((1, 2), (parent.ParticleCount, child.ParticleCount));

        parent.Stop(withChildren: false);
        game.Step();
        Assert.True(child.IsEmitting);
        // The parent no longer emits, but its one particle has a life of 100 s, so it counts as
        // alive by itself.
        Assert.True(parent.IsAlive(withChildren: false));
        parent.Stop(behavior: ParticleStopBehavior.StopEmittingAndClear);
        Assert.False(parent.IsAlive());
    }

    [Fact]
    public void Simulate_advances_by_hand_and_leaves_the_system_paused_until_play()
    {
        var (game, system) = Start(s => s.EmissionRate = 10);
        using var _ = game;
        game.StepFrames(4);

        // Restarts by default: the 4 particles from the frames before are dropped and one second
        // at 10 a second makes 10, where carrying on would give 14.
        system.Simulate(1);
        Assert.Equal(10, system.ParticleCount);
        // Simulate leaves the system paused, so ordinary frames add nothing.
        game.StepFrames(3);
        Assert.Equal(10, system.ParticleCount);

        // Without a restart, half a second adds 5 to the 10.
        system.Simulate(0.5f, restart: false);
        Assert.Equal(15, system.ParticleCount);
        // Play resumes from the paused state and does not begin again, so one frame takes 15 to
        // 16.
        system.Play();
        game.Step();
        Assert.Equal(16, system.ParticleCount);
    }

    [Fact]
    public void Gravity_pulls_particles_down_frame_by_frame()
    {
        var (game, system) = Start(s =>
        {
            s.GravityModifier = 1;
            s.Bursts = [new(0, 1)];
        });
        using var _ = game;
        // This step makes the particle but does not move it yet; the ten steps that follow are the
        // ten terms of the sum below.
        game.Step();

        game.StepFrames(10);

        // Speed grows by g * 0.1 each frame before the move: y = -g * 0.01 * (1 + 2 + ... + 10).
        var quad = Assert.Single(DrawnQuads.Read(game));
        // The factor 55 is 1 + 2 + ... + 10, and 0.01 is the frame time squared: once for the
        // speed and once for the move.
        Assert.Equal(-ParticleSystem.Gravity * 0.01f * 55, quad.Centre.Y, Tolerance);
    }

    [Theory]
    [InlineData(ParticleSimulationSpace.Local, 3f)]
    [InlineData(ParticleSimulationSpace.World, 0f)]
    public void Local_particles_move_with_the_transform_and_world_ones_stay_where_born(
        ParticleSimulationSpace space,
        float expectedX
    )
    {
        var (game, system) = Start(s =>
        {
            s.SimulationSpace = space;
            // A point shape takes the random offset out of the birth place, so the expected x is
            // exact.
            s.Shape = ParticleShape.Point;
            s.Bursts = [new(0, 1)];
        });
        using var _ = game;
        game.Step();

        // The move comes after the birth, which is what separates the two spaces: a local particle
        // is carried along to x = 3, a world one stays at 0.
        system.Transform.Position = new Vector3(3, 0, 0);
        game.Step();

        Assert.Equal(expectedX, Assert.Single(DrawnQuads.Read(game)).Centre.X, Tolerance);
    }

    [Fact]
    public void Start_values_are_drawn_within_their_ranges_and_each_shape_aims_its_particles()
    {
        var (game, system) = Start(s =>
        {
            s.StartSize = new Vector2(1, 3);
            // Equal ends make the range a single value, so the distance flown can be worked out
            // exactly.
            s.StartSpeed = new Vector2(10, 10);
            s.Shape = ParticleShape.Cone;
            s.ShapeAngle = 0;
            s.ShapeRadius = 2;
            s.Bursts = [new(0, 40)];
        });
        using var _ = game;
        // The first step fires the burst, and the second gives each particle one frame of flight:
        // 10 * 0.1 = 1 unit.
        game.StepFrames(2);

        var quads = DrawnQuads.Read(game);

        Assert.Equal(40, quads.Count);
        Assert.All(quads, q => Assert.InRange(q.Side, 1 - Tolerance, 3 + Tolerance));
        // The range check alone would pass if every particle had the same size; this and the next
        // line ask for a real spread.
        Assert.Contains(quads, q => q.Side < 1.5f);
        Assert.Contains(quads, q => q.Side > 2.5f);
        // A cone of angle 0 sends everything straight up from its base of radius 2, one frame's flight.
        Assert.All(quads, q => Assert.Equal(1, q.Centre.Y, Tolerance));
        Assert.All(quads, q => Assert.InRange(q.Centre.X, -2 - Tolerance, 2 + Tolerance));

        system.Clear();
        system.Shape = ParticleShape.Circle;
        system.ShapeRadius = 1;
        // Emit makes its particles at once, outside the step, so the next frame already moves them
        // by a full unit.
        system.Emit(30);
        game.Step();
        // Outward from the centre at 10 units a second: one frame takes each 1 unit further out.
        Assert.All(DrawnQuads.Read(game), q => Assert.InRange(q.Centre.Length(), 1 - Tolerance, 2 + Tolerance));
    }

    [Fact]
    public void All_particles_draw_in_one_batch_with_the_materials_blend_and_their_life_colours()
    {
        var (game, system) = Start(s =>
        {
            s.Bursts = [new(0, 20)];
            // The life of exactly 1 s makes the five frames after the birth half of it.
            s.StartLifetime = new Vector2(1, 1);
            s.ColorOverLifetime = [Color.White, new Color(0, 0, 0, 0)];
            s.SizeOverLifetime = [new(0, 1), new(1, 3)];
        });
        using var _ = game;
        system.SharedMaterial = new Material(BuiltInShaders.SpriteAdditive);
        game.Step();

        game.StepFrames(5);

        var draw = Assert.Single(DrawnQuads.Draws(game));
        Assert.Equal(BlendMode.Additive, draw.Blend);
        // Each quad is two triangles and so 6 indices; one command holding all 120 shows that the
        // particles share a batch.
        Assert.Equal(20 * 6, draw.IndexCount);
        // Half way through life: the gradient is half way to clear, the size curve half way to 3.
        Assert.All(
            DrawnQuads.Read(game),
            q =>
            {
                Assert.Equal(new Color32(128, 128, 128, 128), q.Color);
                Assert.Equal(2, q.Side, Tolerance);
            }
        );
    }

    [Fact]
    public void Nonsense_settings_emit_nothing_harmful()
    {
        var (game, system) = Start(s =>
        {
            s.EmissionRate = float.NaN;
            s.Duration = 0;
            // A negative cap has to act as no room at all, so the burst of 10 leaves nothing
            // behind.
            s.MaxParticles = -5;
            s.Bursts = [new(0, 10)];
        });
        using var _ = game;
        game.StepFrames(5);
        Assert.Equal(0, system.ParticleCount);

        system.MaxParticles = 100;
        // The range holds no positive lifetime, so even an explicit Emit, with room for 100, makes
        // no particle that lives.
        system.StartLifetime = new Vector2(-1, 0);
        system.Emit(10);
        Assert.Equal(0, system.ParticleCount);

        // With a valid lifetime the particles do come to life, so the broken sizes and speeds get
        // as far as the drawing code.
        system.StartLifetime = new Vector2(1, 1);
        system.StartSize = new Vector2(float.NaN, float.PositiveInfinity);
        system.StartSpeed = new Vector2(float.NegativeInfinity, 0);
        system.Emit(5);
        // A time step that is no number must not spread into ages or positions, which the vertices
        // are then checked for.
        system.Simulate(float.NaN, restart: false);
        game.Step();
        foreach (var vertex in game.Loop.DrawList.Vertices)
            Assert.True(float.IsFinite(vertex.Position.X) && float.IsFinite(vertex.Position.Y));
        game.AssertNoErrors();
    }
}
