namespace Morwen.Runtime.Battle.Movement;

/// <summary>The battle's two obstacle segments, in world x-y, that grid paths are straightened against.</summary>
public interface IBattleObstacles
{
    Vector2 LeftStarPos { get; }
    Vector2 LeftEndPos { get; }
    Vector2 RightStarPos { get; }
    Vector2 RightEndPos { get; }
}
