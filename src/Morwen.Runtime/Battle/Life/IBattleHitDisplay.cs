using Morwen.Runtime.Battle.Units;

namespace Morwen.Runtime.Battle.Life;

/// <summary>
/// The battle's queue of floating hit texts and numbers. The battle decides whether they are shown (its
/// display switch and the quality level); the life component only queues them.
/// </summary>
public interface IBattleHitDisplay
{
    /// <summary>Queues <paramref name="text"/> over <paramref name="unit"/>; empty colours take the kind's own.</summary>
    void ShowHitResult(NetUnit unit, string text, ZuHitDisplayKind kind, string color, string outlineColor);
}
