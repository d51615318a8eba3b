namespace Morwen.Runtime.Presentation.Expressions;

/// <summary>What expressions read of the battle their unit belongs to.</summary>
public interface IExpressionBattle
{
    /// <summary>The battle is shown, so expressions play.</summary>
    bool Simple { get; }

    /// <summary>Sorting base of the battle's effects.</summary>
    int BattleSortingOrder { get; }

    /// <summary>Extra factor on the audio inside battle effects, 1 at battle start.</summary>
    float BattleAudioValue { get; }
}
