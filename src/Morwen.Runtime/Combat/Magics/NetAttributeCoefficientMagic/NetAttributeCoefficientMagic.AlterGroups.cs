/*
 * Applies and takes back the magic's M amount on the owner's entity, for one attribute id at a
 * time. The OnChange methods pass M to MoveSpecial or MoveElement; the OnRest methods read the
 * amount noted in AlterAttribute through KeptSpecial or KeptElement and pass its negative through
 * the same Move method. Multiplier-list ids are the exception: their values are noted in Applied
 * and deleted from the entity one by one. Exit therefore depends on those notes, not on the
 * current M, and must run before AlterAttribute is cleared and with the id used on entry.
 */
using Morwen.Runtime.Battle.Attributes;
using Morwen.Runtime.Battle.Entities;
using Morwen.Runtime.Presentation.Animation;
using static Morwen.Runtime.Combat.Magics.MagicUnit;
using Id = Morwen.Runtime.Battle.Attributes.NetAttributeIdType;

namespace Morwen.Runtime.Combat.Magics;

// The ratio-by-id kind, special and element groups.
public sealed partial class NetAttributeCoefficientMagic
{
    /// <summary>Tag of the recorded multiplier-list values: each activation appends one, the exit removes each.</summary>
    private const int MultiplierListSlot = 1;

    public void OnChangeSpecialAttribute(Id attrId) => MoveSpecial(attrId, Low32(M), keep: true);

    public void OnRestSpecialAttribute(Id attrId)
    {
        // List ids have to be caught first: KeptSpecial gives null for them and MoveSpecial
        // ignores them when keep is false, so without this branch their values would stay on the
        // entity.
        if (IsMultiplierList(attrId))
        {
            RemoveMultiplierValues();
            return;
        }
        // Null means the id has no kept amount here and is skipped. A kept 0 still matches, and
        // the move then changes nothing.
        if (KeptSpecial(attrId) is { } kept)
            MoveSpecial(attrId, -kept, keep: false);
    }

    public void OnChangeElementAttribute(Id attrId) => MoveElement(attrId, Low32(M), keep: true);

    public void OnRestElementAttribute(Id attrId)
    {
        if (KeptElement(attrId) is { } kept)
            MoveElement(attrId, -kept, keep: false);
    }

    private static bool IsMultiplierList(Id attrId) =>
        attrId
            is Id.AlterAttackInt
                or Id.AlterPhysicalAttackInt
                or Id.AlterIceAttackInt
                or Id.AlterFlashAttackInt
                or Id.AlterFlameAttackInt
                or Id.AlterChaosAttackInt
                or Id.AlterBallisticSpeedInt
                or Id.AlterAttackSpeedInt
                or Id.AlterDodgeScoreInt
                or Id.AlterHitScoreInt
                or Id.AlterPhyDefenseInt;

    /// <summary>
    /// These ids need a matching case in ShiftAdditionTotal; one listed only here would have its
    /// amount kept while no total moved.
    /// </summary>
    private static bool IsAdditionTotal(Id attrId) =>
        attrId
            is Id.AttackInt
                or Id.PhysicalAttackInt
                or Id.IceAttackInt
                or Id.FlashAttackInt
                or Id.FlameAttackInt
                or Id.ChaosAttackInt
                or Id.BallisticSpeedInt
                or Id.AttackSpeedInt
                or Id.DodgeScoreInt
                or Id.HitScoreInt
                or Id.PhyDefenseInt;

    /// <summary>
    /// Run speed and the addition totals share the AlterHpReply field as their note. The field does
    /// not record which attribute it belongs to, so asking with a different id than on entry would
    /// return the wrong attribute's amount.
    /// </summary>
    private int? KeptSpecial(Id attrId) =>
        attrId switch
        {
            Id.AlterRunSpeed => AlterAttribute.AlterHpReply,
            Id.AlterBlockScore => AlterAttribute.AlterBlockScore,
            Id.AlterBallisticSpeed => AlterAttribute.AlterBallisticSpeed,
            _ when IsAdditionTotal(attrId) => AlterAttribute.AlterHpReply,
            _ => null,
        };

    /// <summary>
    /// The amount is signed: entry passes M with keep true, exit passes the negated note with keep
    /// false. Without an entity nothing is moved or noted.
    /// </summary>
    private void MoveSpecial(Id attrId, int a, bool keep)
    {
        if (EntityOf(Master) is not { } entity)
            return;
        if (attrId == Id.AlterRunSpeed)
        {
            Keep(ref AlterAttribute.AlterHpReply, a, keep);
            entity.AlterRunSpeed += a;
            // The entity takes the raw amount but the animator takes a fraction: 2500 adds 2500 to
            // AlterRunSpeed and 0.25 to Speed, and -2500 on exit subtracts the same. An owner
            // without an animator still gets the entity change.
            if (Master!.GetCustomComponent<NetAnimatorMgr>()?.Animator is { } animator)
                animator.Speed += a * RatioUnit;
        }
        else if (attrId is Id.AlterBlockScore or Id.AlterBallisticSpeed)
        {
            // The ratios are edited in a local, since Shift needs a field it can take by
            // reference, and reach the entity with the assignment below.
            var r = entity.AlterAttribute;
            if (attrId == Id.AlterBlockScore)
                Shift(ref AlterAttribute.AlterBlockScore, ref r.AlterBlockScore, a, keep);
            else
                Shift(ref AlterAttribute.AlterBallisticSpeed, ref r.AlterBallisticSpeed, a, keep);
            entity.AlterAttribute = r;
        }
        else if (IsAdditionTotal(attrId))
        {
            Keep(ref AlterAttribute.AlterHpReply, a, keep);
            entity.ExtendAdditionTotal = ShiftAdditionTotal(entity.ExtendAdditionTotal, attrId, a);
        }
        else if (IsMultiplierList(attrId) && keep)
        {
            Keep(ref AlterAttribute.AlterHpReply, a, keep);
            // The id and amount recorded here must equal those given to the entity on the next
            // line, because RemoveMultiplierValues hands exactly this pair back to delete the
            // value.
            RecordApplied(MultiplierListSlot, (long)attrId, a);
            entity.OnRefreshAdditionTotalValue((int)attrId, a);
        }
    }

    /// <summary>Removes every value this magic appended, so repeated activations leave no factor behind.</summary>
    private void RemoveMultiplierValues()
    {
        if (EntityOf(Master) is not { } entity)
            return;
        // Applied is shared with other kinds of record, so entries are filtered by slot. Each
        // entry carries its own id in Key, which is why no attribute id is passed in. Two
        // activations with 300 leave two entries and lead to two deletions of 300.
        for (var i = 0; i < Applied.Count; i++)
            if (Applied[i].Slot == MultiplierListSlot)
                entity.OnDeleteAdditionTotalValue((int)Applied[i].Key, (int)Applied[i].Amount);
    }

    /// <summary>
    /// Returns the shifted total, which the caller has to assign back to the entity. An id without
    /// a case returns it unchanged.
    /// </summary>
    private static NetAdditionTotal ShiftAdditionTotal(NetAdditionTotal t, Id attrId, double a)
    {
        switch (attrId)
        {
            case Id.AttackInt:
                t.AttackInt += a;
                break;
            case Id.PhysicalAttackInt:
                t.PhysicalAttackInt += a;
                break;
            case Id.IceAttackInt:
                t.IceAttackInt += a;
                break;
            case Id.FlashAttackInt:
                t.FlashAttackInt += a;
                break;
            case Id.FlameAttackInt:
                t.FlameAttackInt += a;
                break;
            case Id.ChaosAttackInt:
                t.ChaosAttackInt += a;
                break;
            case Id.BallisticSpeedInt:
                t.BallisticSpeedInt += a;
                break;
            case Id.AttackSpeedInt:
                t.AttackSpeedInt += a;
                break;
            case Id.DodgeScoreInt:
                t.DodgeScoreInt += a;
                break;
            case Id.HitScoreInt:
                t.HitScoreInt += a;
                break;
            case Id.PhyDefenseInt:
                t.PhyDefenseInt += a;
                break;
        }
        return t;
    }

    /// <summary>
    /// Also serves MoveElement as the test for a supported id: null rejects the id on entry as well
    /// as on exit, so a new element id must be added here first. The nine plain ratios share one
    /// note field, while the two damage ratios have their own.
    /// </summary>
    private int? KeptElement(Id attrId) =>
        attrId switch
        {
            Id.AlterIceAtk
            or Id.AlterFlameAtk
            or Id.AlterFlashAtk
            or Id.AlterFlameDef
            or Id.AlterIceDef
            or Id.AlterFlashDef
            or Id.AlterChaosDef
            or Id.AlterChaosAtk
            or Id.AlterElementsAtk => AlterAttribute.AlterHpReply,
            Id.AlterAddBallisticDmgRatio => AlterAttribute.AlterAddBallisticDmgRatio / 2,
            Id.AlterAddGunDmgRatio => AlterAttribute.AlterAddGunDmgRatio / 2,
            _ => null,
        };

    /// <summary>The element ratio record is changed in place, without a notice.</summary>
    private void MoveElement(Id attrId, int a, bool keep)
    {
        if (EntityOf(Master) is not { } entity || KeptElement(attrId) is null)
            return;
        var e = entity.AlterElementsAttribute;
        switch (attrId)
        {
            case Id.AlterAddBallisticDmgRatio:
                Shift(ref AlterAttribute.AlterAddBallisticDmgRatio, ref e.AlterAddBallisticDmgRatio, a, keep);
                break;
            case Id.AlterAddGunDmgRatio:
                Shift(ref AlterAttribute.AlterAddGunDmgRatio, ref e.AlterAddGunDmgRatio, a, keep);
                break;
            // Only the nine ids that share AlterHpReply get here, as the guard above has turned
            // away unknown ones. Each needs a case in ShiftElementRatio, or its amount would be
            // noted without any ratio changing.
            default:
                Keep(ref AlterAttribute.AlterHpReply, a, keep);
                ShiftElementRatio(ref e, attrId, a);
                break;
        }
        entity.AlterElementsAttribute = e;
    }

    /// <summary>
    /// Works on the caller's local record through the reference; the entity sees the change once
    /// MoveElement assigns that record back.
    /// </summary>
    private static void ShiftElementRatio(ref NetAlterElementsCoefficient e, Id attrId, int a)
    {
        switch (attrId)
        {
            case Id.AlterIceAtk:
                e.AlterIceAtk += a;
                break;
            case Id.AlterFlameAtk:
                e.AlterFlameAtk += a;
                break;
            case Id.AlterFlashAtk:
                e.AlterFlashAtk += a;
                break;
            case Id.AlterFlameDef:
                e.AlterFlameDef += a;
                break;
            case Id.AlterIceDef:
                e.AlterIceDef += a;
                break;
            case Id.AlterFlashDef:
                e.AlterFlashDef += a;
                break;
            case Id.AlterChaosDef:
                e.AlterChaosDef += a;
                break;
            case Id.AlterChaosAtk:
                e.AlterChaosAtk += a;
                break;
            case Id.AlterElementsAtk:
                e.AlterElementsAtk += a;
                break;
        }
    }
}
