/*
 * Pairs four combat chances with a resistance to each, and combines such records by value through
 * three operators. Addition merges two records field by field, and multiplication raises all eight
 * fields by their own ratios through the shared rounding helper. Subtraction sets one unit against
 * another, so its operands are not interchangeable. Each operator returns a new record and leaves
 * its operands unchanged.
 */
using static Morwen.Runtime.Battle.Attributes.AttributeRounding;

namespace Morwen.Runtime.Battle.Attributes;

/// <summary>Chances and resistances of double hit, life steal, stun and strike back, in ten-thousandths.</summary>
public struct NetSpecialBasicAttribute
{
    /// <summary>
    /// A chance of 2500 stands for 25%.
    /// </summary>
    public int DoubleHitValue;
    public int SuckBloodValue;
    public int VertigoValue;
    public int StrikeBackValue;
    /// <summary>
    /// Resistances take effect here only as the right operand of the subtraction, each lowering the
    /// chance of the same name.
    /// </summary>
    public int ResistDoubleHitValue;
    public int ResistSuckBloodValue;
    public int ResistVertigoValue;
    public int ResistStrikeBackValue;

    /// <summary>
    /// Sums are not capped, so two chances of 6000 give 12000; a default record adds nothing.
    /// </summary>
    public static NetSpecialBasicAttribute operator +(NetSpecialBasicAttribute a, NetSpecialBasicAttribute b) =>
        new()
        {
            DoubleHitValue = a.DoubleHitValue + b.DoubleHitValue,
            SuckBloodValue = a.SuckBloodValue + b.SuckBloodValue,
            VertigoValue = a.VertigoValue + b.VertigoValue,
            StrikeBackValue = a.StrikeBackValue + b.StrikeBackValue,
            ResistDoubleHitValue = a.ResistDoubleHitValue + b.ResistDoubleHitValue,
            ResistSuckBloodValue = a.ResistSuckBloodValue + b.ResistSuckBloodValue,
            ResistVertigoValue = a.ResistVertigoValue + b.ResistVertigoValue,
            ResistStrikeBackValue = a.ResistStrikeBackValue + b.ResistStrikeBackValue,
        };

    /// <summary>
    /// An attacker's chances less a defender's resistances; the result keeps the attacker's resistances.
    /// Chances may go negative here.
    /// </summary>
    public static NetSpecialBasicAttribute operator -(NetSpecialBasicAttribute a, NetSpecialBasicAttribute b)
    {
        // Struct assignment copies all fields, which is what carries the left operand's
        // resistances into the result.
        var r = a;
        // A chance of 1500 against a resistance of 2000 gives -500; the right operand's own
        // chances are never read.
        r.DoubleHitValue = a.DoubleHitValue - b.ResistDoubleHitValue;
        r.SuckBloodValue = a.SuckBloodValue - b.ResistSuckBloodValue;
        r.VertigoValue = a.VertigoValue - b.ResistVertigoValue;
        // Strike back also comes from the left operand, so a unit's strike-back chance requires
        // that unit on the left.
        r.StrikeBackValue = a.StrikeBackValue - b.ResistStrikeBackValue;
        return r;
    }

    /// <summary>Each field raised by +r of its counterpart, rounded up in single precision.</summary>
    public static NetSpecialBasicAttribute operator *(NetSpecialBasicAttribute a, NetAlterSpecialBasicAttribute c) =>
        new()
        {
            DoubleHitValue = RaiseUp(a.DoubleHitValue, c.AlterDoubleHitValue),
            SuckBloodValue = RaiseUp(a.SuckBloodValue, c.AlterSuckBloodValue),
            VertigoValue = RaiseUp(a.VertigoValue, c.AlterVertigoValue),
            StrikeBackValue = RaiseUp(a.StrikeBackValue, c.AlterStrikeBackValue),
            ResistDoubleHitValue = RaiseUp(a.ResistDoubleHitValue, c.AlterResistDoubleHitValue),
            ResistSuckBloodValue = RaiseUp(a.ResistSuckBloodValue, c.AlterResistSuckBloodValue),
            ResistVertigoValue = RaiseUp(a.ResistVertigoValue, c.AlterResistVertigoValue),
            ResistStrikeBackValue = RaiseUp(a.ResistStrikeBackValue, c.AlterResistStrikeBackValue),
        };
}
