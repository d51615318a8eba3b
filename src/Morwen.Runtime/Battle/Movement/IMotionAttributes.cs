namespace Morwen.Runtime.Battle.Movement;

/// <summary>What movement and automatic attack read of the unit's attribute component.</summary>
public interface IMotionAttributes
{
    /// <summary>Effective run speed, world units per second.</summary>
    float RealityRunSpeed { get; }

    /// <summary>Effective attack speed in ten-thousandths: 10000 is one normal attack a second.</summary>
    double AttackSpeed { get; }
}
