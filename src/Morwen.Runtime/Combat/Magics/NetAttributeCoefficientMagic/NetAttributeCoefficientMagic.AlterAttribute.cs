using Morwen.Runtime.Battle.Attributes;
using Morwen.Runtime.Battle.Entities;
using static Morwen.Runtime.Combat.Magics.MagicUnit;
using Id = Morwen.Runtime.Battle.Attributes.NetAttributeIdType;

namespace Morwen.Runtime.Combat.Magics;

// The ratio-by-id kind, basic group: the id int(V) gets the ratio int(M). The id is taken at the first
// activation and kept until the exit, so that a later change of the parameters cannot redirect the exit.
// Three ids sit in two groups: 11000069 (max-mp limit and attack-speed total) and the two bullet damage
// ratios, which change both the ratio record and the element record.
public sealed partial class NetAttributeCoefficientMagic
{
    private Id attributeKey;
    private bool attributeKeyTaken;

    public void OnChangeAttribute()
    {
        if (!attributeKeyTaken)
        {
            attributeKey = (Id)Low32(V);
            attributeKeyTaken = true;
        }
        OnChangeBasicAttribute(attributeKey);
        OnChangeSpecialAttribute(attributeKey);
        OnChangeElementAttribute(attributeKey);
    }

    /// <summary>Takes back every group's kept amount; the kept record is cleared by the exit afterwards.</summary>
    public void OnRestAttribute()
    {
        if (!attributeKeyTaken)
            return;
        OnRestBasicAttribute(attributeKey);
        OnRestSpecialAttribute(attributeKey);
        OnRestElementAttribute(attributeKey);
        ClearApplied();
    }

    public void OnChangeBasicAttribute(Id attrId) => MoveBasic(attrId, Low32(M), keep: true);

    public void OnRestBasicAttribute(Id attrId)
    {
        if (KeptBasic(attrId) is { } kept)
            MoveBasic(attrId, -kept, keep: false);
    }

    /// <summary>What the basic group of the id takes back; null for ids outside the group.</summary>
    private int? KeptBasic(Id attrId) =>
        attrId switch
        {
            Id.ExtendPhyAtk or Id.ExtendIecAtk or Id.ExtendFlameAtk or Id.ExtendFlashAtk => AlterAttribute.AlterHpReply,
            Id.AlterRealMaxMpRatio => AlterAttribute.AlterHpReply,
            Id.AlterMaxHp => AlterAttribute.AlterMaxHp,
            Id.AlterPhyAttack => AlterAttribute.AlterMaxAttack,
            Id.AlterDefense => AlterAttribute.AlterMagDefense,
            Id.AlterDodgeScore => AlterAttribute.AlterPhyDodgeScore,
            Id.AlterHitScore => AlterAttribute.AlterHitScore,
            Id.AlterCriticalScore => AlterAttribute.AlterCriticalScore,
            Id.AlterAddAttackDamage => AlterAttribute.AlterAddAttackDamage,
            Id.AlterMpReply => AlterAttribute.AlterMpReply,
            Id.AlterLowerAttackDamage => AlterAttribute.AlterLowerAttackDamage,
            Id.AlterCriticalHurtMultiple => AlterAttribute.AlterCriticalHurtMultiple,
            Id.AlterAttackSpeed => AlterAttribute.AlterAttackSpeed,
            Id.AlterAddMpLimit => AlterAttribute.AlterAddMpLimit,
            // Kept once per group, so each of the two targets takes back half.
            Id.AlterAddBallisticDmgRatio => AlterAttribute.AlterAddBallisticDmgRatio / 2,
            Id.AlterAddGunDmgRatio => AlterAttribute.AlterAddGunDmgRatio / 2,
            _ => null,
        };

    /// <summary>
    /// Adds the amount to the target of the id and, when <paramref name="keep"/>, to its kept field. The ratio
    /// record is written once at the end through its property, which raises the notice.
    /// </summary>
    private void MoveBasic(Id attrId, int a, bool keep)
    {
        if (EntityOf(Master) is not { } entity)
            return;
        var r = entity.AlterAttribute;
        switch (attrId)
        {
            case Id.ExtendPhyAtk or Id.ExtendIecAtk or Id.ExtendFlameAtk or Id.ExtendFlashAtk:
                Keep(ref AlterAttribute.AlterHpReply, a, keep);
                entity.ExtendAtkAttribute = ShiftExtendAtk(entity.ExtendAtkAttribute, attrId, a);
                return;
            case Id.AlterRealMaxMpRatio:
                Keep(ref AlterAttribute.AlterHpReply, a, keep);
                r.AlterRealMaxMpRatio += a;
                break;
            case Id.AlterMaxHp:
                Shift(ref AlterAttribute.AlterMaxHp, ref r.AlterMaxHp, a, keep);
                break;
            case Id.AlterPhyAttack:
                Shift(ref AlterAttribute.AlterMaxAttack, ref r.AlterMaxAttack, a, keep);
                Shift(ref AlterAttribute.AlterMinAttack, ref r.AlterMinAttack, a, keep);
                break;
            case Id.AlterDefense:
                Shift(ref AlterAttribute.AlterMagDefense, ref r.AlterMagDefense, a, keep);
                Shift(ref AlterAttribute.AlterPhyDefense, ref r.AlterPhyDefense, a, keep);
                break;
            case Id.AlterDodgeScore:
                Shift(ref AlterAttribute.AlterPhyDodgeScore, ref r.AlterPhyDodgeScore, a, keep);
                Shift(ref AlterAttribute.AlterMagDodgeScore, ref r.AlterMagDodgeScore, a, keep);
                break;
            case Id.AlterHitScore:
                Shift(ref AlterAttribute.AlterHitScore, ref r.AlterHitScore, a, keep);
                break;
            case Id.AlterCriticalScore:
                Shift(ref AlterAttribute.AlterCriticalScore, ref r.AlterCriticalScore, a, keep);
                break;
            case Id.AlterAddAttackDamage:
                Shift(ref AlterAttribute.AlterAddAttackDamage, ref r.AlterAddAttackDamage, a, keep);
                break;
            case Id.AlterMpReply:
                Shift(ref AlterAttribute.AlterMpReply, ref r.AlterMpReply, a, keep);
                break;
            case Id.AlterLowerAttackDamage:
                Shift(ref AlterAttribute.AlterLowerAttackDamage, ref r.AlterLowerAttackDamage, a, keep);
                break;
            case Id.AlterCriticalHurtMultiple:
                Shift(ref AlterAttribute.AlterCriticalHurtMultiple, ref r.AlterCriticalHurtMultiple, a, keep);
                break;
            case Id.AlterAttackSpeed:
                Shift(ref AlterAttribute.AlterAttackSpeed, ref r.AlterAttackSpeed, a, keep);
                break;
            case Id.AlterAddMpLimit:
                Shift(ref AlterAttribute.AlterAddMpLimit, ref r.AlterAddMpLimit, a, keep);
                break;
            case Id.AlterAddBallisticDmgRatio:
                Shift(ref AlterAttribute.AlterAddBallisticDmgRatio, ref r.AlterAddBallisticDmgRatio, a, keep);
                break;
            case Id.AlterAddGunDmgRatio:
                Shift(ref AlterAttribute.AlterAddGunDmgRatio, ref r.AlterAddGunDmgRatio, a, keep);
                break;
            default:
                return;
        }
        entity.AlterAttribute = r;
        // The two maxima re-cap what they bound, on change and on rest alike.
        if (attrId == Id.AlterMaxHp)
            Master!.Hp = Master.Hp;
        else if (attrId == Id.AlterAddMpLimit)
            Master!.Mp = Master.Mp;
    }

    private static void Keep(ref int kept, int a, bool keep)
    {
        if (keep)
            kept += a;
    }

    private static void Shift(ref int kept, ref int target, int a, bool keep)
    {
        Keep(ref kept, a, keep);
        target += a;
    }

    private static NetExtendAtkAttribute ShiftExtendAtk(NetExtendAtkAttribute e, Id attrId, int a)
    {
        switch (attrId)
        {
            case Id.ExtendPhyAtk:
                e.ExtendPhyAtk += a;
                break;
            case Id.ExtendIecAtk:
                e.ExtendIecAtk += a;
                break;
            case Id.ExtendFlameAtk:
                e.ExtendFlameAtk += a;
                break;
            case Id.ExtendFlashAtk:
                e.ExtendFlashAtk += a;
                break;
        }
        return e;
    }
}
