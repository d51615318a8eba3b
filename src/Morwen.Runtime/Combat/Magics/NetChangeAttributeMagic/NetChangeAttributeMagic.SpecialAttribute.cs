/*
 * Moves one special or element attribute of the owner, picked by id, and moves it back when the
 * magic ends. Entering and leaving share their code: the Change methods pass the row's amount, the
 * Rest methods pass the kept sum negated, and MoveSpecial or MoveElement finds the target and
 * writes it. Both are offered the same id, and an id outside a switch passes through without
 * effect, so at most one of them acts. AlterComNum is also the sum of the basic group's power,
 * agility and brains ids, which works only while the groups stay disjoint.
 */
using Morwen.Runtime.Battle.Attributes;
using Morwen.Runtime.Battle.Movement;
using static Morwen.Runtime.Combat.Magics.MagicUnit;
using Id = Morwen.Runtime.Battle.Attributes.NetAttributeIdType;

namespace Morwen.Runtime.Combat.Magics;

// Special and element ids of the attribute-by-id kind: every row adds int(M) and keeps it in AlterComNum.
public sealed partial class NetChangeAttributeMagic
{
    /// <summary>
    /// Only the low 32 bits of M count: an M of 4294967301 moves the attribute by 5. M is read
    /// again at each activation, so 30 and then 50 leave 80 in AlterComNum.
    /// </summary>
    public void OnChangeSpecialAttribute(Id attrId) => MoveSpecial(attrId, Low32(ExtendData.MaxAttribute));

    /// <summary>
    /// Undoes all activations in one move: with 80 kept, -80 goes through the same case, lowers the
    /// attribute by 80 and brings AlterComNum back to 0.
    /// </summary>
    public void OnRestSpecialAttribute(Id attrId) => MoveSpecial(attrId, -AlterAttribute.AlterComNum);

    public void OnChangeElementAttribute(Id attrId) => MoveElement(attrId, Low32(ExtendData.MaxAttribute));

    /// <summary>
    /// Runs after the special restore, which has no case for an element id, so the sum is still
    /// whole here.
    /// </summary>
    public void OnRestElementAttribute(Id attrId) => MoveElement(attrId, -AlterAttribute.AlterComNum);

    /// <summary>
    /// An id without a case must leave AlterComNum alone, because another group may keep its sum
    /// there. Without the full attribute component neither the sum nor the target moves.
    /// </summary>
    private void MoveSpecial(Id attrId, int a)
    {
        if (EntityOf(Master) is not { } entity)
            return;
        switch (attrId)
        {
            case Id.LuckyCritical
            or Id.BallisticNum
            or Id.NotCriticalScore
            or Id.BlockDmgRatio
            or Id.MagicPowerDmgRatio
            or Id.NotAgilityToDodgeScore
            or Id.NotCriticalDmg
            or Id.NotDodgeScoreDmg
            or Id.NotPyhAttackToHp
            or Id.NotBeCriticalDmg:
                AlterAttribute.AlterComNum += a;
                entity.InitSpecialBattleAttribute = ShiftBattle(entity.InitSpecialBattleAttribute, attrId, a);
                break;
            case Id.AttackRadius:
                AlterAttribute.AlterComNum += a;
                // Master cannot be null here, since the entity was reached through it. The amount
                // counts ten-thousandths: 5000 widens the radius by 0.5, while AlterComNum keeps
                // the raw 5000.
                if (Master!.GetCustomComponent<NetAutoAttack>() is { } attack)
                    attack.NormalRadius += a * RatioUnit;
                break;
            case Id.ResistVertigoValue or Id.ResistDoubleHitValue or Id.ResistStrikeBackValue:
                AlterAttribute.AlterComNum += a;
                entity.AlterInitSpecialBasicAttribute = ShiftResist(entity.AlterInitSpecialBasicAttribute, attrId, a);
                break;
            case Id.BiteResistant
            or Id.IgnoreDefense
            or Id.ElementSubdue
            or Id.BlockScore
            or Id.PhyDmgMitigate
            or Id.BallisticSpeed:
                AlterAttribute.AlterComNum += a;
                // MoveBasic has no case for these ids, so this is the one place that moves them,
                // although the record is shared with the basic ids. The sum is raised before this
                // write because its notice may end the buff, and that exit must already find the
                // amount.
                entity.AttributeBasicsValue = ShiftFlat(entity.AttributeBasicsValue, attrId, a);
                break;
        }
    }

    /// <summary>
    /// Needs a case for each id in MoveSpecial's first list: an id missing here would raise
    /// AlterComNum while no field moved.
    /// </summary>
    private static NetSpecialBattleAttribute ShiftBattle(NetSpecialBattleAttribute s, Id attrId, int a)
    {
        switch (attrId)
        {
            case Id.LuckyCritical:
                s.LuckyCritical += a;
                break;
            case Id.BallisticNum:
                s.BallisticNum += a;
                break;
            case Id.NotCriticalScore:
                s.NotCriticalScore += a;
                break;
            case Id.BlockDmgRatio:
                s.BlockDmgRatio += a;
                break;
            case Id.MagicPowerDmgRatio:
                s.MagicPowerDmgRatio += a;
                break;
            case Id.NotAgilityToDodgeScore:
                s.NotAgilityToDodgeScore += a;
                break;
            case Id.NotCriticalDmg:
                s.NotCriticalDmg += a;
                break;
            case Id.NotDodgeScoreDmg:
                s.NotDodgeScoreDmg += a;
                break;
            case Id.NotPyhAttackToHp:
                s.NotPyhAttackToHp += a;
                break;
            case Id.NotBeCriticalDmg:
                s.NotBeCriticalDmg += a;
                break;
        }
        return s;
    }

    /// <summary>
    /// Must cover the same three resist ids as the case that calls it, since the sum is raised
    /// before this switch is reached.
    /// </summary>
    private static NetSpecialBasicAttribute ShiftResist(NetSpecialBasicAttribute s, Id attrId, int a)
    {
        switch (attrId)
        {
            case Id.ResistVertigoValue:
                s.ResistVertigoValue += a;
                break;
            case Id.ResistDoubleHitValue:
                s.ResistDoubleHitValue += a;
                break;
            case Id.ResistStrikeBackValue:
                s.ResistStrikeBackValue += a;
                break;
        }
        return s;
    }

    private void MoveElement(Id attrId, int a)
    {
        if (EntityOf(Master) is not { } entity)
            return;
        var elements = entity.ElementsAttributeBasicsValue;
        // Tried before the sum is touched, as the result tells whether the id belongs here. After
        // the basic group has kept 30 for InitPower, false stops that 30 from becoming 60.
        if (!ShiftElement(ref elements, attrId, a))
            return;
        AlterAttribute.AlterComNum += a;
        entity.ElementsAttributeBasicsValue = elements;
    }

    /// <summary>Adds to the element field of the id; false for ids outside the group.</summary>
    /// <remarks>The flash-defence id moves flame defence, as the entity's own id conversion does.</remarks>
    private static bool ShiftElement(ref NetElementsData e, Id attrId, int a)
    {
        switch (attrId)
        {
            case Id.ElementsMitigate:
                e.ElementsMitigate += a;
                return true;
            case Id.FlameAtk:
                e.FlameAtk += a;
                return true;
            case Id.IceAtk:
                e.IceAtk += a;
                return true;
            case Id.FlashAtk:
                e.FlashAtk += a;
                return true;
            case Id.ChaosAtk:
                e.ChaosAtk += a;
                return true;
            // The exit takes this row too, so what a flash-defence id added to FlameDef comes off
            // FlameDef again.
            case Id.FlameDef or Id.FlashDef:
                e.FlameDef += a;
                return true;
            case Id.IceDef:
                e.IceDef += a;
                return true;
            case Id.ChaosDef:
                e.ChaosDef += a;
                return true;
            case Id.ElementsMitigateMaxValue:
                e.ElementsMitigateMaxValue += a;
                return true;
            case Id.IceDefFixedMaxValue:
                e.IceDefFixedMaxValue += a;
                return true;
            case Id.FlameDefFixedMaxValue:
                e.FlameDefFixedMaxValue += a;
                return true;
            case Id.FlashDefFixedMaxValue:
                e.FlashDefFixedMaxValue += a;
                return true;
            case Id.ElementsMitigateFixedMaxValue:
                e.ElementsMitigateFixedMaxValue += a;
                return true;
            case Id.IceDefMaxValue:
                e.IceDefMaxValue += a;
                return true;
            case Id.FlameDefMaxValue:
                e.FlameDefMaxValue += a;
                return true;
            case Id.FlashDefMaxValue:
                e.FlashDefMaxValue += a;
                return true;
            case Id.ChaosDefMaxValue:
                e.ChaosDefMaxValue += a;
                return true;
            case Id.ChaosDefFixedMaxValue:
                e.ChaosDefFixedMaxValue += a;
                return true;
            // A new element id needs a row above and must stay out of the basic and special
            // switches, or one activation would move two targets.
            default:
                return false;
        }
    }
}
