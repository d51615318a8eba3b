namespace Morwen.Runtime.Battle.Paths.Following;

/// <summary>Points to walk through, with a boundary before each where the walker turns to the next one.</summary>
public sealed class Path
{
    public readonly Vector3[] lookPoints;
    public readonly Line[] turnBoundaries;
    public readonly int finishLineIndex;

    /// <summary>The first point within the stopping distance of the end, walking back along the path.</summary>
    public readonly int slowDownIndex;

    public Path(Vector3[] waypoints, Vector3 startPos, float turnDst, float stoppingDst)
    {
        lookPoints = waypoints;
        turnBoundaries = new Line[lookPoints.Length];
        finishLineIndex = turnBoundaries.Length - 1;
        var previous = new Vector2(startPos.X, startPos.Y);
        for (var i = 0; i < lookPoints.Length; i++)
        {
            var current = new Vector2(lookPoints[i].X, lookPoints[i].Y);
            var direction = Vector2.Normalize(current - previous);
            if (!float.IsFinite(direction.X))
                direction = Vector2.Zero;
            var boundary = i == finishLineIndex ? current : current - direction * turnDst;
            turnBoundaries[i] = new Line(boundary, previous - direction * turnDst);
            previous = boundary;
        }
        var fromEnd = 0f;
        for (var i = lookPoints.Length - 1; i > 0; i--)
        {
            fromEnd += Vector3.Distance(lookPoints[i], lookPoints[i - 1]);
            if (fromEnd > stoppingDst)
            {
                slowDownIndex = i;
                break;
            }
        }
    }
}
