using Morwen.Runtime.Battle.Damage;
using Morwen.Runtime.Battle.Entities;
using Morwen.Runtime.Battle.Events;

namespace Morwen.Runtime.Battle.Life;

// Taking damage: the mana shield, the per-source shields, the total shield, then hp.
public partial class NetLifeMgr
{
    private const double RatioUnitExact = 0.0001;

    /// <summary>Applies a resolved hit; nothing but a Block or Miss text when it deals nothing.</summary>
    public bool OnDoHurt(ZuDamageCalculateData data)
    {
        if (data.Damage <= 0)
        {
            ShowDamageNumber(data.unit, data.IsBlock ? ZuTextType.Block : ZuTextType.Miss);
            return false;
        }
        OnCalculateHurt(data);
        NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckCalculateBuff, Own, data.unit);
        NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckMasterBuff, Own, data.Damage);
        return true;
    }

    /// <summary>Shields and hp take the damage; the damage event, the number and the statistics follow.</summary>
    public void OnCalculateHurt(ZuDamageCalculateData data)
    {
        OnHurt(data.Damage);
        NetUnitDispatcher.Dispatch(ZuUnitEventType.BeAttackDamage, Own, data.unit, SingleWidth(data.Damage));
        ShowDamageNumber(data);
    }

    /// <summary>
    /// Mana shield first, then the per-source shields (bookkeeping for the effects that granted them), then the
    /// total shield and hp. Hp stops at 0; whether the unit dies is for the caller.
    /// </summary>
    public void OnHurt(long damage)
    {
        if (Own is not { } unit)
            return;
        damage = CalculateMagicPowerDmg(damage);
        SingleDamage = damage;
        var shield = unit.ShieldHp;
        CalculateShieldMapDmg(damage);
        var rest = shield < 0 ? -damage : shield - damage;
        if (rest >= 0)
        {
            unit.ShieldHp = rest;
            return;
        }
        unit.OnlyShieldHp = 0;
        unit.Hp = Math.Max(0, unit.Hp + rest);
    }

    /// <summary>The share of the damage that the unit's mp absorbs; returns what is left.</summary>
    public long CalculateMagicPowerDmg(long damage)
    {
        if (Own is not { } unit || unit.EntityAgent is not NetEntity entity)
            return damage;
        var ratio = entity.InitSpecialBattleAttribute.MagicPowerDmgRatio;
        if (ratio <= 0)
            return damage;
        var share = Math.Min(NetBattleDamage.Truncate(ratio * RatioUnitExact * damage), damage);
        var absorbed = Math.Min(share, unit.Mp);
        unit.Mp = unit.Mp - absorbed;
        return damage - absorbed;
    }

    /// <summary>Walks the per-source shields in order; an exhausted one keeps its negative remainder.</summary>
    public void CalculateShieldMapDmg(long damage)
    {
        if (Own is not { } unit)
            return;
        var shields = unit.ShieldMap;
        var rest = damage;
        shields.Begin();
        while (shields.Next())
        {
            var value = Math.Max(shields.Value, 0);
            shields[shields.Key] = value - rest;
            if (value - rest > 0)
                break;
            rest -= value;
        }
    }

    // The event carries the damage as a 32-bit value, through single precision and truncated.
    private static int SingleWidth(long damage)
    {
        var single = (float)damage;
        if (single >= int.MaxValue)
            return int.MaxValue;
        return single <= int.MinValue ? int.MinValue : (int)single;
    }
}
