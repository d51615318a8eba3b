/*
 * Lays beams between two points and checks the transform, texture scale and flip-book frame that
 * result. Beam<T> makes either kind, particle or lightning, with its two end nodes wired before
 * activation. The particle beam serves for the geometry tests, and the lightning beam for those
 * that look at its material. Time moves only when a test steps a frame, and the flip-book tests
 * then call OnUpdate themselves.
 */
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Runtime.Presentation.Effects;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Presentation.Effects;

public sealed class BeamVisualTests : IDisposable
{
    private readonly TestGame game = TestGame.Start();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The object is activated last, so the end nodes, the renderer and whatever setup changes are
    /// in place by then. The renderer is used for lightning alone and ignored for other beams.
    /// </summary>
    private T Beam<T>(out Transform from, out Transform to, MeshRenderer? renderer = null, Action<T>? setup = null)
        where T : BeamAnim, new()
    {
        var obj = game.Create("beam");
        obj.SetActive(false);
        from = game.Create("from").Transform;
        to = game.Create("to").Transform;
        var beam = obj.AddComponent<T>();
        beam.mLightBallFrom = from;
        beam.mLightBallTo = to;
        if (beam is LightningAnim lightning)
            lightning.render = renderer;
        setup?.Invoke(beam);
        obj.SetActive(true);
        return beam;
    }

    private MeshRenderer Renderer() => game.Create("quad").AddComponent<MeshRenderer>();

    [Fact]
    public void A_beam_spans_its_points_in_the_plane_with_the_end_nudged_off_a_shared_x()
    {
        var beam = Beam<NetParticleAnim>(out var from, out var to);

        // Both points have x = 2, so the end is moved to 2.001. The length stays about 3, but the
        // beam leans by 0.001 / 3, which is why its direction is compared with a wider tolerance.
        beam.SetPosition(new Vector3(2, 0, 0), new Vector3(2, 3, 0));

        Assert.Equal(2.001f, beam.ToPoint.X, 5);
        Assert.Equal(3, beam.Transform.LocalScale.Z, 3);
        Assert.Equal(new Vector3(2, 0, 0), beam.Transform.Position);
        AssertNear(Vector3.UnitY, beam.Transform.Forward, 1e-3f);
        Assert.Equal(new Vector3(2, 0, 0), from.Position);
        AssertNear(new Vector3(2.001f, 3, 0), to.Position);
        // The far end of a one-unit model lands on the end point.
        AssertNear(beam.ToPoint, beam.Transform.TransformPoint(Vector3.UnitZ), 1e-2f);
    }

    [Fact]
    public void Points_apart_only_in_depth_count_the_depth_in_the_length_and_point_along_x()
    {
        var beam = Beam<NetParticleAnim>(out _, out _);

        // In the plane the points coincide, so the nudge of 0.001 along x is all that gives a
        // direction, while the length still takes in the 4 of depth.
        beam.SetPosition(new Vector3(1, 1, 0), new Vector3(1, 1, 4));

        Assert.Equal(MathF.Sqrt(16 + 0.001f * 0.001f), beam.Transform.LocalScale.Z, 4);
        AssertNear(Vector3.UnitX, beam.Transform.Forward);
    }

    [Fact]
    public void Laying_between_nodes_takes_their_positions_once()
    {
        var beam = Beam<NetParticleAnim>(out _, out _);
        var a = game.Create("a").Transform;
        var b = game.Create("b").Transform;
        a.Position = new Vector3(0, 0, 0);
        b.Position = new Vector3(4, 0, 0);

        beam.SetPosition(a, b);
        // Moved after the call: a beam that followed its nodes would now be 8 long.
        b.Position = new Vector3(8, 0, 0);

        Assert.Equal(4, beam.Transform.LocalScale.Z, 4);
    }

    [Fact]
    public void Lightning_repeats_its_texture_once_per_ratio_and_shows_one_frame()
    {
        var beam = Beam<LightningAnim>(out _, out _, Renderer(), b => b.pxRatio = 2);

        // A length of 4 at a ratio of 2 gives two repeats along the beam. The 0.2 is one frame's
        // share of the texture's height, so frame 2 sits at offset 0.4 in the flip-book test.
        beam.SetPosition(new Vector3(0, 0, 0), new Vector3(4, 0, 0));

        Assert.Equal(new Vector2(2, 0.2f), beam.BeamMaterial!.MainTextureScale);
    }

    [Fact]
    public void The_flip_book_steps_once_the_frame_time_is_exceeded_and_restarts_from_zero()
    {
        var beam = Beam<LightningAnim>(out _, out _, Renderer());
        var frames = new List<int>();

        // The time left over is dropped at a step. If the 14.7 ms beyond 1/30 s were carried on,
        // the second step would come at the fifth call instead of the sixth.
        for (var i = 0; i < 7; i++)
        {
            game.StepFrame(0.016f);
            beam.OnUpdate();
            frames.Add(beam.FrameIndex);
        }

        // 16 ms frames against 1/30 s: the third call passes it, and so does every third after it.
        Assert.Equal([0, 0, 1, 1, 1, 2, 2], frames);
        Assert.Equal(new Vector2(0, 0.4f), beam.BeamMaterial!.MainTextureOffset);
    }

    [Fact]
    public void Reset_hides_each_beam_its_own_way_and_keeps_the_lightning_frame()
    {
        var lightning = Beam<LightningAnim>(out var from, out var to, Renderer());
        var particles = Beam<NetParticleAnim>(out _, out _);
        // 50 ms is more than one frame time, so a single update brings the lightning to frame 1.
        // Without that, a frame that was kept could not be told from one reset to 0.
        game.StepFrame(0.05f);
        lightning.OnUpdate();
        foreach (var beam in new BeamAnim[] { lightning, particles })
        {
            beam.SetPosition(new Vector3(1, 1, 0), new Vector3(5, 4, 0));
            beam.OnMainTextureRest();
            Assert.Equal(Vector3.Zero, beam.Transform.LocalPosition);
            Assert.Equal(Vector3.Zero, beam.ToPoint);
        }

        // Lightning keeps its full scale and vanishes by a texture scale of zero; the particle
        // beam is shrunk to nothing instead.
        Assert.Equal(Vector3.One, lightning.Transform.LocalScale);
        Assert.Equal(Vector2.Zero, lightning.BeamMaterial!.MainTextureScale);
        Assert.Equal(Vector3.Zero, to.LocalPosition);
        Assert.Equal(Vector3.Zero, from.LocalPosition);
        Assert.Equal(1, lightning.FrameIndex);
        Assert.Equal(Vector3.Zero, particles.Transform.LocalScale);
    }

    /// <summary>
    /// Measures the distance between the points, because rotations and square roots leave small
    /// float errors that an exact comparison would reject.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
