/*
 * Checks the ribbons that LineRenderer and TrailRenderer build from their points. Most tests set
 * up a component, run frames with Step and then read the vertices and draw commands of the last
 * frame, for which a camera is added first. Each point gives two vertices, one for each side, so
 * vertex 2 * i and the one after it belong to point i. The trail tests use frames of 0.1 s, so the
 * age of a point can be counted in steps.
 */
using Morwen.Engine.Rendering;
using Morwen.Engine.Rendering.Lines;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Engine.Particles;

public class LineAndTrailTests
{
    private const float Tolerance = 1e-4f;

    /// <summary>
    /// Copies the vertices of the last frame, so the array has to be fetched again after another
    /// Step.
    /// </summary>
    private static Vertex[] Vertices(TestGame game) => game.Loop.DrawList.Vertices.ToArray();

    [Fact]
    public void A_line_is_a_ribbon_across_its_points_with_width_and_colour_from_start_to_end()
    {
        using var game = TestGame.Start();
        DrawnQuads.AddCamera(game);
        var line = game.Create<LineRenderer>("Beam");
        line.Positions = [new(0, 0, 0), new(2, 0, 0), new(4, 0, 0)];
        line.StartWidth = 1;
        line.EndWidth = 0;
        line.StartColor = Color.White;
        line.EndColor = new Color(0, 0, 0, 1);

        game.Step();

        var v = Vertices(game);
        Assert.Equal(6, v.Length);
        // Along +x the left side is +y: half-widths 0.5, 0.25 and 0 at the three points.
        Assert.Equal(new Vector3(0, -0.5f, 0), v[0].Position);
        Assert.Equal(new Vector3(0, 0.5f, 0), v[1].Position);
        Assert.Equal(0.25f, v[3].Position.Y, Tolerance);
        Assert.Equal(0, v[5].Position.Y, Tolerance);
        // Half way between white and black is 0.5 * 255 = 127.5, which rounds to 128; alpha is 1
        // at both ends and stays 255.
        Assert.Equal(new Color32(128, 128, 128, 255), v[2].Color);
        Assert.Equal(0.5f, v[2].Uv.X, Tolerance);
        // Three points make two segments, each of two triangles and so 6 indices.
        Assert.Equal(2 * 6, Assert.Single(DrawnQuads.Draws(game)).IndexCount);
    }

    [Fact]
    public void A_width_curve_and_gradient_stand_in_for_start_and_end()
    {
        using var game = TestGame.Start();
        var line = game.Create<LineRenderer>("Beam");
        // The keys are (time, width) and are given out of order on purpose: the curve must still
        // run from 2 at time 0 to 0 at time 1. With the multiplier of 0.5 that gives 1 at the
        // start and 0.5 half way.
        line.WidthCurve = [new(1, 0), new(0, 2)];
        line.WidthMultiplier = 0.5f;
        // The three colours spread evenly over 0 to 1, so 0.25 lies half way from black to white.
        // A time beyond the end, such as 7, takes the last colour.
        line.ColorGradient = [Color.Black, Color.White, Color.Black];

        Assert.Equal(1, line.WidthAt(0), Tolerance);
        Assert.Equal(0.5f, line.WidthAt(0.5f), Tolerance);
        Assert.Equal(Color.White, line.ColorAt(0.5f));
        Assert.Equal(0.5f, line.ColorAt(0.25f).R, Tolerance);
        Assert.Equal(Color.Black, line.ColorAt(7));
    }

    [Fact]
    public void A_local_line_moves_turns_and_stretches_with_its_object_and_few_points_draw_nothing()
    {
        using var game = TestGame.Start();
        DrawnQuads.AddCamera(game);
        var line = game.Create<LineRenderer>("Link");
        line.UseWorldSpace = false;
        line.StartWidth = line.EndWidth = 0.2f;
        line.Transform.Position = new Vector3(1, 1, 0);
        line.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        line.Transform.LocalScale = new Vector3(3, 1, 1);
        line.PositionCount = 2;
        line.SetPosition(1, new Vector3(1, 0, 0));
        // Index 5 lies beyond the two points; the call must neither throw nor disturb them.
        line.SetPosition(5, new Vector3(9, 9, 9));

        game.Step();

        // Local (1, 0) stretched three times and turned a quarter: world (1, 4).
        var v = Vertices(game);
        // The mean of a point's two vertices is the point itself, as the half-widths on either
        // side cancel out.
        Assert.Equal(1, (v[2].Position.X + v[3].Position.X) * 0.5f, Tolerance);
        Assert.Equal(4, (v[2].Position.Y + v[3].Position.Y) * 0.5f, Tolerance);

        line.PositionCount = 1;
        game.Step();
        Assert.Empty(DrawnQuads.Draws(game));
        // There are two points again, but one is not finite, so no ribbon can be built and nothing
        // may be drawn.
        line.Positions = [new(0, 0, 0), new(float.NaN, 0, 0)];
        game.Step();
        Assert.Empty(DrawnQuads.Draws(game));
    }

    [Fact]
    public void A_trail_keeps_points_as_its_object_moves_and_drops_them_after_its_time()
    {
        using var game = TestGame.Start(step: 0.1f);
        DrawnQuads.AddCamera(game);
        var trail = game.Create<TrailRenderer>("Comet");
        trail.Time = 0.35f;
        trail.MinVertexDistance = 0.5f;

        for (var i = 0; i < 3; i++)
        {
            game.Step();
            // The object moves after the step, so the three steps see it at x = 0, 1 and 2, and
            // those are the points kept.
            trail.Transform.Position += new Vector3(1, 0, 0);
        }
        Assert.Equal(3, trail.PositionCount);
        Assert.Equal(new Vector3(2, 0, 0), trail.GetPosition(2));
        // The ribbon runs from the object (x = 3) back over the three points.
        game.Step();
        Assert.Equal(4, trail.PositionCount);

        trail.Transform.Position += new Vector3(0.2f, 0, 0);
        // This is the fifth step: the point from the first is 0.4 s old, past the 0.35 s limit,
        // while the one from the second is 0.3 s old and stays.
        game.Step();
        // Too short a move keeps no point; the point at x = 0 is now 0.4 s old and gone.
        Assert.Equal(3, trail.PositionCount);
        Assert.Equal(new Vector3(1, 0, 0), trail.GetPosition(0));
        // The three kept points and the object's present place make four, with two vertices each.
        Assert.Equal(4 * 2, Vertices(game).Length);
    }

    [Fact]
    public void A_trail_that_stops_emitting_fades_and_clear_forgets_everything()
    {
        using var game = TestGame.Start(step: 0.1f);
        var trail = game.Create<TrailRenderer>("Comet");
        trail.Time = 1;
        for (var i = 0; i < 4; i++)
        {
            game.Step();
            trail.Transform.Position += new Vector3(0, 1, 0);
        }

        trail.Emitting = false;
        // The object has moved on to y = 4, but with emitting off no fifth point is added.
        game.Step();
        Assert.Equal(4, trail.PositionCount);
        // The youngest point dates from the fourth step and this ends at the fifteenth, so it is
        // 1.1 s old against a limit of 1 s.
        game.StepFrames(10);
        Assert.Equal(0, trail.PositionCount);

        trail.Emitting = true;
        // The object stands still, so the second frame adds nothing to the point that the first
        // one set.
        game.StepFrames(2);
        Assert.Equal(1, trail.PositionCount);
        trail.Clear();
        Assert.Equal(0, trail.PositionCount);

        // A lifetime that is no number must keep no points and log no error, even with a negative
        // distance.
        trail.Time = float.NaN;
        trail.MinVertexDistance = -1;
        game.StepFrames(2);
        Assert.Equal(0, trail.PositionCount);
        game.AssertNoErrors();
    }
}
