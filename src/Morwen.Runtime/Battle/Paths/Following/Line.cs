namespace Morwen.Runtime.Battle.Paths.Following;

/// <summary>A turn boundary: the line through a point, square to the way from another point toward it.</summary>
public readonly struct Line
{
    /// <summary>Stands in for the gradient of a vertical line.</summary>
    private const float verticalLineGradient = 1e5f;

    private readonly float gradient;
    private readonly float y_intercept;
    private readonly Vector2 pointOnLine_1;
    private readonly Vector2 pointOnLine_2;
    private readonly float gradientPerpendicular;
    private readonly bool approachSide;

    public Line(Vector2 pointOnLine, Vector2 pointPerpendicularToLine)
    {
        var dx = pointOnLine.X - pointPerpendicularToLine.X;
        var dy = pointOnLine.Y - pointPerpendicularToLine.Y;
        gradientPerpendicular = dx == 0 ? verticalLineGradient : dy / dx;
        gradient = gradientPerpendicular == 0 ? verticalLineGradient : -1 / gradientPerpendicular;
        y_intercept = pointOnLine.Y - gradient * pointOnLine.X;
        pointOnLine_1 = pointOnLine;
        pointOnLine_2 = pointOnLine + new Vector2(1, gradient);
        approachSide = false;
        approachSide = GetSide(pointPerpendicularToLine);
    }

    /// <summary>True once the point lies on the far side from where the boundary is approached.</summary>
    public bool HasCrossedLine(Vector2 p) => GetSide(p) != approachSide;

    /// <summary>Distance from the point to the line, along the perpendicular through the point.</summary>
    public float DistanceFromPoint(Vector2 p)
    {
        var yInterceptPerpendicular = p.Y - gradientPerpendicular * p.X;
        var intersectX = (yInterceptPerpendicular - y_intercept) / (gradient - gradientPerpendicular);
        var intersectY = gradient * intersectX + y_intercept;
        return Vector2.Distance(p, new Vector2(intersectX, intersectY));
    }

    private bool GetSide(Vector2 p) =>
        (p.X - pointOnLine_1.X) * (pointOnLine_2.Y - pointOnLine_1.Y)
        > (p.Y - pointOnLine_1.Y) * (pointOnLine_2.X - pointOnLine_1.X);
}
