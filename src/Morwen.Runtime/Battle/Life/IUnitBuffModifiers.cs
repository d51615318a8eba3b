namespace Morwen.Runtime.Battle.Life;

// What the life component calls on the components of later concerns. Each is found among the unit's
// components when needed; a unit without one skips that step.

/// <summary>The buff component's modifier store.</summary>
public interface IUnitBuffModifiers
{
    /// <summary>The modifier of this extra type, in ten-thousandths; reading may use up one of its limited uses.</summary>
    int TakeModifier(int extraType);
}
