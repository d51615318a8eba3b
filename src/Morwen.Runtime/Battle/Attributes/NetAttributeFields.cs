/*
 * Lets callers read or change attributes by id without knowing the layout of the battle records.
 * For battle data and its coefficients, TryRead and TryAdd first settle the ids that cover two
 * fields or differ between reading and adding, then hand the rest to a private switch that returns
 * a reference to one field. The element records go straight to such a switch. It returns a
 * reference even for an unknown id, so the found flag must be checked before the reference is
 * used. A false result means that the operation does not serve the id on that record, and an add
 * then changes nothing.
 */
using Id = Morwen.Runtime.Battle.Attributes.NetAttributeIdType;

namespace Morwen.Runtime.Battle.Attributes;

/// <summary>
/// The field that each attribute id addresses in each record kind. A read gives that field as a 64-bit value;
/// an add adds to it, cut to the low 32 bits for a 32-bit field. Some ids address two fields of one record
/// when added, and the gun and ballistic ratios address both coefficient kinds: add to every record kind.
/// </summary>
public static class NetAttributeFields
{
    /// <summary>
    /// A paired id reads one member of its pair: attack gives the maximum, defence and dodge the
    /// physical side. With minimum attack 80 and maximum 120, AttackPhyDamage reads 120. An unknown
    /// id gives false and 0.
    /// </summary>
    public static bool TryRead(in ZuBattleData d, Id id, out long value)
    {
        switch (id)
        {
            case Id.AttackPhyDamage:
                value = d.MaxAttackDamage;
                return true;
            case Id.Defense:
                value = d.PhysicalDefense;
                return true;
            case Id.DodgeScore:
                value = d.PhyDodgeScore;
                return true;
        }
        // The helper hands out a writable reference, which an in parameter cannot supply, so it
        // works on a local copy and the caller's record stays untouched.
        var copy = d;
        ref var field = ref BattleDataField(ref copy, id, out var found);
        value = found ? field : 0;
        return found;
    }

    /// <summary>
    /// Paired ids move both fields by the same amount: adding 10 to an attack of 80 to 120 gives 90
    /// to 130, so the gap between them holds.
    /// </summary>
    public static bool TryAdd(ref ZuBattleData d, Id id, long value)
    {
        // Drops the high bits without an overflow exception: 4294967301 becomes 5. Attack and
        // defence are 64-bit and take the full value instead.
        var low = unchecked((int)value);
        switch (id)
        {
            case Id.AttackPhyDamage:
                d.MinAttackDamage += value;
                d.MaxAttackDamage += value;
                return true;
            case Id.Defense:
                d.PhysicalDefense += value;
                d.SpellDefense += value;
                return true;
            case Id.DodgeScore:
                d.PhyDodgeScore += low;
                d.SpellDodgeScore += low;
                return true;
        }
        // Aliases the field inside the caller's own record, so the addition changes it in place;
        // without ref, only a local copy would change.
        ref var field = ref BattleDataField(ref d, id, out var found);
        if (found)
            field += low;
        return found;
    }

    /// <summary>
    /// For the paired ids this reads the maximum attack, physical defence and physical dodge
    /// ratios, so a different ratio on the minimum or magic side does not show in the result.
    /// </summary>
    public static bool TryRead(in NetAlterAttributeCoefficient a, Id id, out long value)
    {
        switch (id)
        {
            case Id.AlterPhyAttack:
                value = a.AlterMaxAttack;
                return true;
            case Id.AlterDefense:
                value = a.AlterPhyDefense;
                return true;
            case Id.AlterDodgeScore:
                value = a.AlterPhyDodgeScore;
                return true;
            case Id.AlterBallisticSpeed:
                value = a.AlterBallisticSpeed;
                return true;
        }
        var copy = a;
        ref var field = ref CoefficientField(ref copy, id, out var found);
        value = found ? field : 0;
        return found;
    }

    /// <summary>Bullet speed is read by id but not added.</summary>
    public static bool TryAdd(ref NetAlterAttributeCoefficient a, Id id, long value)
    {
        var low = unchecked((int)value);
        switch (id)
        {
            case Id.AlterPhyAttack:
                a.AlterMaxAttack += low;
                a.AlterMinAttack += low;
                return true;
            case Id.AlterDefense:
                a.AlterMagDefense += low;
                a.AlterPhyDefense += low;
                return true;
            case Id.AlterDodgeScore:
                a.AlterPhyDodgeScore += low;
                a.AlterMagDodgeScore += low;
                return true;
            // Refused before the helper runs. The helper has no case for this id, and adding one
            // there would not make bullet speed addable while this case stands.
            case Id.AlterBallisticSpeed:
                return false;
        }
        ref var field = ref CoefficientField(ref a, id, out var found);
        if (found)
            field += low;
        return found;
    }

    /// <summary>
    /// No id here covers two fields. Metal, earth and the caps are among the fields without an id,
    /// so they are reached only by name.
    /// </summary>
    public static bool TryRead(in NetElementsData e, Id id, out long value)
    {
        var copy = e;
        ref var field = ref ElementsField(ref copy, id, out var found);
        value = found ? field : 0;
        return found;
    }

    public static bool TryAdd(ref NetElementsData e, Id id, long value)
    {
        ref var field = ref ElementsField(ref e, id, out var found);
        if (found)
            field += unchecked((int)value);
        return found;
    }

    /// <summary>The gun and ballistic ratios are read from the attribute coefficients, not from here.</summary>
    public static bool TryRead(in NetAlterElementsCoefficient c, Id id, out long value)
    {
        var copy = c;
        // Starts false for the two shared ratios. The helper leaves the flag alone for ids it
        // knows, so these end as false with value 0 although their fields exist; other ids start
        // true and are cleared only when unknown.
        var found = id is not (Id.AlterAddBallisticDmgRatio or Id.AlterAddGunDmgRatio);
        ref var field = ref ElementsCoefficientField(ref copy, id, ref found);
        value = found ? field : 0;
        return found;
    }

    public static bool TryAdd(ref NetAlterElementsCoefficient c, Id id, long value)
    {
        // Starts true for every id, so the gun and ballistic ratios are added here although the
        // read refuses them. NetElementsData takes them from this record when it raises flame,
        // ice, flash and chaos attacks.
        var found = true;
        ref var field = ref ElementsCoefficientField(ref c, id, ref found);
        if (found)
            field += unchecked((int)value);
        return found;
    }

    /// <summary>Power, agility and brains; they are read by id only.</summary>
    public static bool TryRead(in NetBasicAttributeValue b, Id id, out long value)
    {
        value = id switch
        {
            Id.InitPower => b.InitPower,
            Id.InitAgility => b.InitAgility,
            Id.InitBrains => b.InitBrains,
            _ => 0,
        };
        // Tells a stored zero from an unknown id, since both give 0 above. This list must match
        // the switch arms: an arm added only there would give its value together with false.
        return id is Id.InitPower or Id.InitAgility or Id.InitBrains;
    }

    // The 32-bit fields of the battle record that an id adds to one for one.
    private static ref int BattleDataField(ref ZuBattleData d, Id id, out bool found)
    {
        found = true;
        switch (id)
        {
            case Id.BiteResistant:
                return ref d.BiteResistant;
            case Id.IgnoreDefense:
                return ref d.IgnoreDefense;
            case Id.ElementSubdue:
                return ref d.ElementSubdue;
            case Id.HitScore:
                return ref d.HitScore;
            case Id.CriticalScore:
                return ref d.CriticalScore;
            case Id.MpReply:
                return ref d.MpReply;
            case Id.BlockScore:
                return ref d.BlockScore;
            case Id.PhyDmgMitigate:
                return ref d.PhyDmgMitigate;
            case Id.AttackSpeed:
                return ref d.AttackSpeed;
            case Id.BallisticSpeed:
                return ref d.BallisticSpeed;
            case Id.CriticalHurtMultiple:
                return ref d.CriticalHurtMultiple;
            case Id.AddAttackDamage:
                return ref d.AddAttackDamage;
            case Id.LowerAttackDamage:
                return ref d.LowerAttackDamage;
            // A ref return must name some variable, so an unknown id gets HitScore with found
            // false. A caller that wrote without checking the flag would alter the hit score.
            default:
                found = false;
                return ref d.HitScore;
        }
    }

    /// <summary>
    /// Holds single-field ids only; the callers settle the paired ids and bullet speed before
    /// coming here. A new id added to this switch becomes readable and addable at once.
    /// </summary>
    private static ref int CoefficientField(ref NetAlterAttributeCoefficient a, Id id, out bool found)
    {
        found = true;
        switch (id)
        {
            case Id.AlterRealMaxMpRatio:
                return ref a.AlterRealMaxMpRatio;
            case Id.AlterMaxHp:
                return ref a.AlterMaxHp;
            case Id.AlterHitScore:
                return ref a.AlterHitScore;
            case Id.AlterCriticalScore:
                return ref a.AlterCriticalScore;
            case Id.AlterAddAttackDamage:
                return ref a.AlterAddAttackDamage;
            case Id.AlterMpReply:
                return ref a.AlterMpReply;
            case Id.AlterLowerAttackDamage:
                return ref a.AlterLowerAttackDamage;
            case Id.AlterCriticalHurtMultiple:
                return ref a.AlterCriticalHurtMultiple;
            case Id.AlterAttackSpeed:
                return ref a.AlterAttackSpeed;
            case Id.AlterAddMpLimit:
                return ref a.AlterAddMpLimit;
            case Id.AlterAddBallisticDmgRatio:
                return ref a.AlterAddBallisticDmgRatio;
            case Id.AlterAddGunDmgRatio:
                return ref a.AlterAddGunDmgRatio;
            default:
                found = false;
                return ref a.AlterMaxHp;
        }
    }

    private static ref int ElementsField(ref NetElementsData e, Id id, out bool found)
    {
        found = true;
        switch (id)
        {
            case Id.ElementsMitigate:
                return ref e.ElementsMitigate;
            case Id.FlameAtk:
                return ref e.FlameAtk;
            case Id.IceAtk:
                return ref e.IceAtk;
            case Id.FlashAtk:
                return ref e.FlashAtk;
            case Id.ChaosAtk:
                return ref e.ChaosAtk;
            case Id.FlameDef:
                return ref e.FlameDef;
            case Id.IceDef:
                return ref e.IceDef;
            case Id.FlashDef:
                return ref e.FlashDef;
            case Id.ChaosDef:
                return ref e.ChaosDef;
            // No id in this switch leads to MetalAtk; it only gives the reference something to
            // point at, and callers leave it alone when found is false.
            default:
                found = false;
                return ref e.MetalAtk;
        }
    }

    // Leaves found as given for the ids it knows and clears it for the others.
    private static ref int ElementsCoefficientField(ref NetAlterElementsCoefficient c, Id id, ref bool found)
    {
        switch (id)
        {
            case Id.AlterIceAtk:
                return ref c.AlterIceAtk;
            case Id.AlterFlameAtk:
                return ref c.AlterFlameAtk;
            case Id.AlterFlashAtk:
                return ref c.AlterFlashAtk;
            case Id.AlterChaosAtk:
                return ref c.AlterChaosAtk;
            case Id.AlterFlameDef:
                return ref c.AlterFlameDef;
            case Id.AlterIceDef:
                return ref c.AlterIceDef;
            case Id.AlterFlashDef:
                return ref c.AlterFlashDef;
            case Id.AlterChaosDef:
                return ref c.AlterChaosDef;
            case Id.AlterElementsAtk:
                return ref c.AlterElementsAtk;
            case Id.AlterAddBallisticDmgRatio:
                return ref c.AlterAddBallisticDmgRatio;
            case Id.AlterAddGunDmgRatio:
                return ref c.AlterAddGunDmgRatio;
            // Clears the flag whatever the caller passed in, so an unknown id fails for reads and
            // adds alike.
            default:
                found = false;
                return ref c.AlterMetalAtk;
        }
    }
}
