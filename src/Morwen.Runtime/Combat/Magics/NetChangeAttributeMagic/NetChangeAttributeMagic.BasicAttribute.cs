using Morwen.Runtime.Battle.Attributes;
using Morwen.Runtime.Battle.Entities;
using static Morwen.Runtime.Combat.Magics.MagicUnit;
using Id = Morwen.Runtime.Battle.Attributes.NetAttributeIdType;

namespace Morwen.Runtime.Combat.Magics;

// The attribute-by-id kind: the id int(V) gets the amount M. Its three groups of ids are disjoint. The id is
// taken at the first activation and kept until the exit, so a later change of the parameters cannot send the
// exit to another attribute than the one that was changed.
public sealed partial class NetChangeAttributeMagic
{
    private Id attributeKey;
    private bool attributeKeyTaken;

    public void OnChangeAttribute()
    {
        if (!attributeKeyTaken)
        {
            attributeKey = (Id)Low32(ExtendData.AttributeValue);
            attributeKeyTaken = true;
        }
        OnChangeBasicAttribute(attributeKey);
        OnChangeSpecialAttribute(attributeKey);
        OnChangeElementAttribute(attributeKey);
    }

    public void OnRestAttribute()
    {
        if (!attributeKeyTaken)
            return;
        OnRestBasicAttribute(attributeKey);
        OnRestSpecialAttribute(attributeKey);
        OnRestElementAttribute(attributeKey);
    }

    /// <summary>Essence is set to M and never restored; the other basic ids add M (attack, defence) or int(M).</summary>
    public void OnChangeBasicAttribute(Id attrId)
    {
        if (EntityOf(Master) is not { } entity)
            return;
        var m = ExtendData.MaxAttribute;
        switch (attrId)
        {
            case Id.EssenceNum:
                entity.EssenceNum = m;
                break;
            case Id.EssenceMaxNum:
                entity.EssenceMaxNum = m;
                break;
            case Id.AttackPhyDamage or Id.Defense:
                MoveBasic(entity, attrId, m);
                break;
            default:
                MoveBasic(entity, attrId, Low32(m));
                break;
        }
    }

    public void OnRestBasicAttribute(Id attrId)
    {
        if (EntityOf(Master) is { } entity && KeptBasic(attrId) is { } kept)
            MoveBasic(entity, attrId, -kept);
    }

    /// <summary>The kept amount of a basic id; null for ids outside the group.</summary>
    private long? KeptBasic(Id attrId) =>
        attrId switch
        {
            Id.InitPower or Id.InitAgility or Id.InitBrains => AlterAttribute.AlterComNum,
            Id.AttackPhyDamage => AlterAttribute.AlterAttack,
            Id.Defense => AlterAttribute.AlterDefense,
            Id.DodgeScore => AlterAttribute.AlterDodgeScore,
            Id.HitScore => AlterAttribute.AlterHitScore,
            Id.CriticalScore => AlterAttribute.AlterCriticalScore,
            Id.MpReply => AlterAttribute.AlterMpReply,
            Id.AttackSpeed => AlterAttribute.AlterAttackSpeed,
            Id.CriticalHurtMultiple => AlterAttribute.AlterCriticalHurtMultiple,
            Id.AddAttackDamage => AlterAttribute.AlterAddAttackDamage,
            Id.LowerAttackDamage => AlterAttribute.AlterLowerAttackDamage,
            _ => null,
        };

    /// <summary>Adds the amount to the kept field and to the target; the flat record's write raises its notice.</summary>
    private void MoveBasic(NetEntity entity, Id attrId, long amount)
    {
        var a = Low32(amount);
        switch (attrId)
        {
            case Id.InitPower or Id.InitAgility or Id.InitBrains:
                AlterAttribute.AlterComNum += a;
                entity.AlterInitBasicAttributeValue = ShiftInit(entity.AlterInitBasicAttributeValue, attrId, a);
                return;
            case Id.AttackPhyDamage:
                AlterAttribute.AlterAttack += amount;
                break;
            case Id.Defense:
                AlterAttribute.AlterDefense += amount;
                break;
            case Id.DodgeScore:
                AlterAttribute.AlterDodgeScore += a;
                break;
            case Id.HitScore:
                AlterAttribute.AlterHitScore += a;
                break;
            case Id.CriticalScore:
                AlterAttribute.AlterCriticalScore += a;
                break;
            case Id.MpReply:
                AlterAttribute.AlterMpReply += a;
                break;
            case Id.AttackSpeed:
                AlterAttribute.AlterAttackSpeed += a;
                break;
            case Id.CriticalHurtMultiple:
                AlterAttribute.AlterCriticalHurtMultiple += a;
                break;
            case Id.AddAttackDamage:
                AlterAttribute.AlterAddAttackDamage += a;
                break;
            case Id.LowerAttackDamage:
                AlterAttribute.AlterLowerAttackDamage += a;
                break;
            default:
                return;
        }
        // Kept first: a listener of the notice may end the buff, and its exit must see the new total.
        entity.AttributeBasicsValue = ShiftFlat(entity.AttributeBasicsValue, attrId, amount);
    }

    private static NetBasicAttributeValue ShiftInit(NetBasicAttributeValue v, Id attrId, long a)
    {
        switch (attrId)
        {
            case Id.InitPower:
                v.InitPower += a;
                break;
            case Id.InitAgility:
                v.InitAgility += a;
                break;
            case Id.InitBrains:
                v.InitBrains += a;
                break;
        }
        return v;
    }

    /// <summary>The flat record with the amount added to the field(s) of the id: basic and special rows alike.</summary>
    private static ZuBattleData ShiftFlat(ZuBattleData b, Id attrId, long amount)
    {
        var a = Low32(amount);
        switch (attrId)
        {
            case Id.AttackPhyDamage:
                b.MinAttackDamage += amount;
                b.MaxAttackDamage += amount;
                break;
            case Id.Defense:
                b.PhysicalDefense += amount;
                b.SpellDefense += amount;
                break;
            case Id.DodgeScore:
                b.PhyDodgeScore += a;
                b.SpellDodgeScore += a;
                break;
            case Id.HitScore:
                b.HitScore += a;
                break;
            case Id.CriticalScore:
                b.CriticalScore += a;
                break;
            case Id.MpReply:
                b.MpReply += a;
                break;
            case Id.AttackSpeed:
                b.AttackSpeed += a;
                break;
            case Id.CriticalHurtMultiple:
                b.CriticalHurtMultiple += a;
                break;
            case Id.AddAttackDamage:
                b.AddAttackDamage += a;
                break;
            case Id.LowerAttackDamage:
                b.LowerAttackDamage += a;
                break;
            case Id.BiteResistant:
                b.BiteResistant += a;
                break;
            case Id.IgnoreDefense:
                b.IgnoreDefense += a;
                break;
            case Id.ElementSubdue:
                b.ElementSubdue += a;
                break;
            case Id.BlockScore:
                b.BlockScore += a;
                break;
            case Id.PhyDmgMitigate:
                b.PhyDmgMitigate += a;
                break;
            case Id.BallisticSpeed:
                b.BallisticSpeed += a;
                break;
        }
        return b;
    }
}
