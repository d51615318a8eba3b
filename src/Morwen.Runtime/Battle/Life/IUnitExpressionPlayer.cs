namespace Morwen.Runtime.Battle.Life;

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
