/*
 * Holds three 64-bit basic attributes and sums them field by field, with no ratios or rounding, so
 * a default record added to another changes nothing.
 */
namespace Morwen.Runtime.Battle.Attributes;

/// <summary>Power, agility and brains.</summary>
public struct NetBasicAttributeValue
{
    public long InitPower;
    public long InitAgility;
    public long InitBrains;

    public static NetBasicAttributeValue operator +(NetBasicAttributeValue a, NetBasicAttributeValue b) =>
        new()
        {
            InitPower = a.InitPower + b.InitPower,
            InitAgility = a.InitAgility + b.InitAgility,
            InitBrains = a.InitBrains + b.InitBrains,
        };
}
