/*
 * Checks the plane and curve helpers of NetEngineTools against values worked out by hand: angles,
 * distances, Bezier points, rectangles, segment crossing and the cross product. The helpers are
 * called directly with small numbers. GetRect is the one to watch, since it returns an array that
 * its next call overwrites, and its corners are also the input for the IsInRect test.
 */
using Morwen.Runtime.Core;

namespace Morwen.Tests.Core.Tools;

public sealed class GeometryTests
{
    /// <summary>
    /// Turning from (1, 0) to (0, 1) is counter-clockwise and gives -90, while a half turn gives
    /// plus 180. The last row is a true eighth turn, but its vectors are so short that they count
    /// as zero and the angle is 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 1, -90)]
    [InlineData(0, 1, 1, 0, 90)]
    [InlineData(1, 0, -1, 0, 180)]
    [InlineData(2, 2, 1, 1, 0)]
    [InlineData(0, 0, 1, 0, 0)]
    [InlineData(1, 0, 0, 0, 0)]
    [InlineData(1e-8, 0, 1e-8, 1e-8, 0)]
    public void VectorAngleIsNegativeCounterClockwiseAndZeroForAZeroVector(
        float fx,
        float fy,
        float tx,
        float ty,
        float degrees
    ) => Assert.Equal(degrees, NetEngineTools.VectorAngle(new Vector2(fx, fy), new Vector2(tx, ty)), 3);

    [Fact]
    public void Vector_angle_of_an_eighth_turn_clockwise_is_plus45() =>
        Assert.Equal(45f, NetEngineTools.VectorAngle(new Vector2(0, 1), new Vector2(1, 1)), 3);

    [Fact]
    public void Distances_count_z_only_in3_d()
    {
        var a = new Vector3(1, 2, 3);
        var b = new Vector3(4, 6, 15);

        // The offsets are 3, 4 and 12: with z the length is 13, without it 5.
        Assert.Equal(13f, NetEngineTools.GetDis(a, b));
        Assert.Equal(5f, NetEngineTools.GetHorizontalDis(a, b));
    }

    /// <summary>
    /// The control points lie a third of the line apart, so x is simply 3t; t = 2 gives 6 and t =
    /// -1 gives -3, both beyond the end points.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 3f)]
    [InlineData(0.5f, 1.5f)]
    [InlineData(2f, 6f)]
    [InlineData(-1f, -3f)]
    public void BezierOfEvenlySpacedPointsIsTheLineAndTIsNotClamped(float t, float x)
    {
        var point = NetEngineTools.BezierCurve(
            Vector3.Zero,
            new Vector3(1, 2, 0),
            new Vector3(2, 4, 0),
            new Vector3(3, 6, 0),
            t
        );

        Assert.Equal(new Vector3(x, 2 * x, 0), point);
    }

    [Fact]
    public void Bezier_weighs_the_inner_points_three_times()
    {
        // a = t = 1/2: (P0 + 3 P1 + 3 P2 + P3) / 8.
        var point = NetEngineTools.BezierCurve(
            new Vector3(8, 0, 0),
            new Vector3(0, 8, 0),
            new Vector3(0, 0, 8),
            new Vector3(8, 8, 8),
            0.5f
        );

        // In x, (8 + 8) / 8 = 2; in y and z, (3 * 8 + 8) / 8 = 4.
        Assert.Equal(new Vector3(2, 4, 4), point);
    }

    [Fact]
    public void Get_rect_gives_the_corners_in_order_in_one_shared_array()
    {
        var corners = NetEngineTools.GetRect(new Vector2(2, 4));

        // Must be checked before the next GetRect call, which writes the corners of the 6 by 6
        // rectangle into this same array. A caller that needs the corners for longer has to copy
        // them.
        Assert.Equal([new(1, 2), new(-1, 2), new(-1, -2), new(1, -2)], corners);
        Assert.Same(corners, NetEngineTools.GetRect(new Vector2(6, 6)));
        Assert.Equal(new Vector2(3, 3), corners[0]);
    }

    /// <summary>
    /// The 2 by 4 rectangle reaches 1 in x and 2 in y from the centre, so a corner is inside and
    /// 1.01 is outside. NaN counts as outside.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, true)]
    [InlineData(1.01f, 0f, false)]
    [InlineData(0f, 0f, true)]
    [InlineData(-1f, -2f, true)]
    [InlineData(0f, 2.01f, false)]
    [InlineData(float.NaN, 0f, false)]
    public void IsInRectIncludesTheBorder(float x, float y, bool inside)
    {
        var c = NetEngineTools.GetRect(new Vector2(2, 4));

        Assert.Equal(inside, NetEngineTools.IsInRect(new Vector2(x, y), c[0], c[1], c[2], c[3]));
    }

    [Fact]
    public void Is_in_rect_works_on_a_turned_quadrilateral()
    {
        var a = new Vector2(0, 2);
        var b = new Vector2(-2, 0);
        var c = new Vector2(0, -2);
        var d = new Vector2(2, 0);

        Assert.True(NetEngineTools.IsInRect(new Vector2(0.9f, 0.9f), a, b, c, d));
        // The sides satisfy |x| + |y| = 2, so 2.2 is outside. The point is still within the
        // bounding box, so a plain box check would get this wrong.
        Assert.False(NetEngineTools.IsInRect(new Vector2(1.1f, 1.1f), a, b, c, d));
    }

    /// <summary>
    /// In the last two rows the bounding boxes touch or overlap but the segments do not meet, so
    /// comparing boxes is not enough.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 1, 1, 1, 2, 0, true)]
    [InlineData(0, 0, 1, 0, 2, 0, 3, 0, false)]
    [InlineData(0, 0, 2, 0, 1, 0, 3, 0, true)]
    [InlineData(0, 0, 2, 2, 0, 2, 2, 0, true)]
    [InlineData(0, 0, 2, 0, 0, 1, 2, 1, false)]
    [InlineData(0, 0, 2, 2, 2, 0, 3, -1, false)]
    [InlineData(0, 0, 4, 4, 3, 0, 4, 1, false)]
    public void IsSegmentsIntersectCountsTouchingAndOverlap(
        float x1,
        float y1,
        float x2,
        float y2,
        float x3,
        float y3,
        float x4,
        float y4,
        bool meet
    )
    {
        var p1 = new Vector2(x1, y1);
        var p2 = new Vector2(x2, y2);
        var p3 = new Vector2(x3, y3);
        var p4 = new Vector2(x4, y4);

        Assert.Equal(meet, NetEngineTools.IsSegmentsIntersect(p1, p2, p3, p4));
        // Swapping the two segments must not change the answer.
        Assert.Equal(meet, NetEngineTools.IsSegmentsIntersect(p3, p4, p1, p2));
    }

    [Fact]
    public void Multiply_is_the_cross_product_about_the_third_point()
    {
        // Relative to (1, 1) the points are (1, 0) and (0, 1), whose cross product is 1; swapping
        // them turns the sign.
        Assert.Equal(1f, NetEngineTools.Multiply(2, 1, 1, 2, 1, 1));
        Assert.Equal(-1f, NetEngineTools.Multiply(1, 2, 2, 1, 1, 1));
        // Despite its name, GetVector3 returns a Vector2 made of its two arguments.
        Assert.Equal(new Vector2(3, -4), NetEngineTools.GetVector3(3, -4));
    }
}
