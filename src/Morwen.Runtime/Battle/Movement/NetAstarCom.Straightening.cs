using Morwen.Runtime.Core;

namespace Morwen.Runtime.Battle.Movement;

// Turning a grid path into the few corners the unit walks: from where it stands, the farthest point it can
// reach without crossing an obstacle segment, and so on from there.
public sealed partial class NetAstarCom
{
    /// <summary>Takes a found path as the new corners; a failed search keeps the pending ones.</summary>
    public void OnPathFound(List<Vector3> points, bool success)
    {
        if (!success)
            return;
        GoToPath.Clear();
        if (points.Count == 0 || Own is null)
            return;
        var from = Own.NetPosition;
        for (var scan = 0; scan < points.Count; scan++)
        {
            var reached = -1;
            for (var i = points.Count - 1; i >= 0; i--)
            {
                if (!CheckIsObstacleArea(from, points[i]))
                {
                    reached = i;
                    break;
                }
            }
            // Every later scan would start from the same point and find nothing again.
            if (reached < 0)
                return;
            GoToPath.Add(new Vector2(points[reached].X, points[reached].Y));
            from = points[reached];
            if (reached == points.Count - 1)
                return;
        }
    }

    /// <summary>Whether the way in x-y touches or crosses either obstacle segment of the battle.</summary>
    public bool CheckIsObstacleArea(Vector3 pos, Vector3 endPos)
    {
        if (Own?.BattleAgent is not IBattleObstacles walls)
            return false;
        var a = new Vector2(pos.X, pos.Y);
        var b = new Vector2(endPos.X, endPos.Y);
        return NetEngineTools.IsSegmentsIntersect(a, b, walls.LeftStarPos, walls.LeftEndPos)
            || NetEngineTools.IsSegmentsIntersect(a, b, walls.RightStarPos, walls.RightEndPos);
    }
}
