using Morwen.Runtime.Battle.Attributes;
using Morwen.Runtime.Battle.Entities;
using static Morwen.Runtime.Combat.Magics.MagicUnit;
using Id = Morwen.Runtime.Battle.Attributes.NetAttributeIdType;

namespace Morwen.Runtime.Combat.Magics;

// The lowering half of the moving conversion: attribute A loses the ratio through the reduction records.
// Hp, Mp and MpToHp lower the host's maxima (a summon's summoner); the amount put there is kept, with the
// host it went to, so that the exit takes back exactly that from that host and nothing from a host that
// never received it.
public sealed partial class NetSwicthAttributeMagic
{
    private NetEntity? hostEntity;

    /// <summary>Adds ratio x minus to the reduction of attrId; minus is 1 on enter and -1 on exit.</summary>
    public void OnChangeConvertAttribute(Id attrId, int ratio, int minus)
    {
        if (attrId is Id.Hp or Id.Mp or Id.MpToHp)
        {
            if (minus > 0)
                LowerHost(attrId, ratio);
            else
                RestoreHost(attrId);
            return;
        }
        if (EntityOf(Master) is not { } entity)
            return;
        var r = ratio * minus;
        var c = entity.ConvertAttribute;
        var e = entity.ConvertElementsAttribute;
        switch (attrId)
        {
            case Id.AttackPhyDamage:
                c.AlterMaxAttack += r;
                c.AlterMinAttack += r;
                break;
            case Id.Defense:
                c.AlterMagDefense += r;
                c.AlterPhyDefense += r;
                break;
            case Id.DodgeScore:
                c.AlterPhyDodgeScore += r;
                c.AlterMagDodgeScore += r;
                break;
            case Id.HitScore:
                c.AlterHitScore += r;
                break;
            case Id.CriticalScore:
                c.AlterCriticalScore += r;
                break;
            case Id.MpReply:
                c.AlterMpReply += r;
                break;
            case Id.BlockScore:
                c.AlterBlockScore += r;
                break;
            case Id.AttackSpeed:
                c.AlterAttackSpeed += r;
                break;
            case Id.BallisticSpeed:
                c.AlterBallisticSpeed += r;
                break;
            case Id.CriticalHurtMultiple:
                c.AlterCriticalHurtMultiple += r;
                break;
            case Id.AddAttackDamage:
                c.AlterAddAttackDamage += r;
                break;
            case Id.LowerAttackDamage:
                c.AlterLowerAttackDamage += r;
                break;
            case Id.FlameAtk:
                e.AlterFlameAtk += r;
                break;
            case Id.IceAtk:
                e.AlterIceAtk += r;
                break;
            case Id.FlashAtk:
                e.AlterFlashAtk += r;
                break;
            case Id.ChaosAtk:
                e.AlterChaosAtk += r;
                break;
            case Id.FlameDef:
                e.AlterFlameDef += r;
                break;
            case Id.IceDef:
                e.AlterIceDef += r;
                break;
            case Id.FlashDef:
                e.AlterFlashDef += r;
                break;
            case Id.ChaosDef:
                e.AlterChaosDef += r;
                break;
            default:
                return;
        }
        entity.ConvertAttribute = c;
        entity.ConvertElementsAttribute = e;
    }

    /// <summary>The host's max hp (by the ratio) or mana limit (by the ratio raised by its max-mp ratio) drops.</summary>
    private void LowerHost(Id attrId, int ratio)
    {
        if (Master?.HostEntityAgent is not NetEntity host || !IsPresent(host.Own))
            return;
        if (hostEntity is not null && !ReferenceEquals(hostEntity, host))
            return;
        var amount =
            attrId == Id.Hp ? ratio : (int)((1 + host.RealityAlterAttribute.AlterRealMaxMpRatio * RatioUnit) * ratio);
        hostEntity = host;
        AlterAttribute.AlterMaxHp += amount;
        ShiftHost(host, attrId, amount);
    }

    private void RestoreHost(Id attrId)
    {
        var host = hostEntity;
        hostEntity = null;
        if (host is null || !IsPresent(host.Own))
            return;
        ShiftHost(host, attrId, -Low32(AlterAttribute.AlterMaxHp));
    }

    private static void ShiftHost(NetEntity host, Id attrId, int amount)
    {
        var c = host.ConvertAttribute;
        if (attrId == Id.Mp)
            c.AlterAddMpLimit += amount;
        else
            c.AlterMaxHp += amount;
        host.ConvertAttribute = c;
        var unit = host.Own!;
        if (attrId == Id.Mp)
            unit.Mp = unit.Mp;
        else
            unit.Hp = unit.Hp;
    }
}
