namespace Morwen.Runtime.Battle.Life;

// What the life component calls on the components of later concerns. Each is found among the unit's
// components when needed; a unit without one skips that step.

/// <summary>The buff component's modifier store.</summary>
public interface IUnitBuffModifiers
{
    /// <summary>The modifier of this extra type, in ten-thousandths; reading may use up one of its limited uses.</summary>
    int TakeModifier(int extraType);
}

/// <summary>The unit's expression player.</summary>
public interface IUnitExpressionPlayer
{
    /// <summary>Unloads every expression the player holds.</summary>
    void UnloadAll();

    /// <summary>Plays the expression with this id at zero offset, queued with no kind.</summary>
    void LoadExpression(long expressionId);

    /// <summary>Takes the expression with this id off the unit.</summary>
    void UnLoadExpression(long expressionId);
}

/// <summary>The animator states that a revive returns to.</summary>
public interface IUnitReviveAnimator
{
    /// <summary>Plays "Idle" on layer 0 and sets the bool "BreakSkill".</summary>
    void OnRevive();
}
