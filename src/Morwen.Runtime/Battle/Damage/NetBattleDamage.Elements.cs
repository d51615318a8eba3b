using Morwen.Runtime.Battle.Attributes;
using Morwen.Runtime.Battle.Entities;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Battle.Damage;

// Element damage: part of the physical attack becomes element attacks, then each element meets its defence.
public static partial class NetBattleDamage
{
    /// <summary>A conversion share is at most the whole attack.</summary>
    public const int MaxShare = 10000;

    /// <summary>
    /// The element damage of a hit; <paramref name="phyDmg"/> is the share of the physical attack left
    /// unconverted. Draws the subdue roll, then rewrites the attacker's derived element attacks.
    /// </summary>
    public static long CalculateElementsDamage(
        NetEntity entity,
        int biteResistant,
        NetAdditionTotal total,
        Param param,
        long phyAtkDmg,
        out long phyDmg
    )
    {
        phyDmg = 0;
        if (param.beUnit?.EntityAgent is not NetEntity defender)
            return 0;
        var de = defender.RealityElementsAttribute;
        var subdue = Roll(0, RollRange);
        var quellConstant =
            subdue > defender.RealityAttribute.ElementSubdue
                ? Constant(NetConstantType.InitElementsSubdueValue)
                : Constant(NetConstantType.InitNotElementsSubdueValue);
        var quell = quellConstant * RatioUnit;
        var extendAtk = defender.ExtendAtkAttribute;
        var phyAtk2 = Truncate((extendAtk.ExtendPhyAtk + 10000) * RatioUnitExact * phyAtkDmg);
        CalculateConvElementsData(entity, defender, phyAtk2);
        var ae = entity.RealityElementsAttribute;
        var ratios = param.skillBasicParam.ExtraBasicAttribute.AlterElementsAttribute;
        var m = de.ElementsMitigate;
        var mm = de.ElementsMitigateMaxValue;
        var mf = de.ElementsMitigateFixedMaxValue;
        var atkInit = total.AttackInt;
        var ice = CalculateElementsDamage(
            ae.IceAtk,
            ratios.AlterIceAtk,
            m + de.IceDef,
            mm + de.IceDefMaxValue,
            mf + de.IceDefFixedMaxValue,
            quell,
            biteResistant,
            total.IceAttackInt,
            atkInit
        );
        var flame = CalculateElementsDamage(
            ae.FlameAtk,
            ratios.AlterFlameAtk,
            m + de.FlameDef,
            mm + de.FlameDefMaxValue,
            mf + de.FlameDefFixedMaxValue,
            quell,
            biteResistant,
            total.FlameAttackInt,
            atkInit
        );
        var flash = CalculateElementsDamage(
            ae.FlashAtk,
            ratios.AlterFlashAtk,
            m + de.FlashDef,
            mm + de.FlashDefMaxValue,
            mf + de.FlashDefFixedMaxValue,
            quell,
            biteResistant,
            total.FlashAttackInt,
            atkInit
        );
        // Chaos always meets its defence at full strength and takes no incoming factor.
        var chaos = CalculateElementsDamage(
            ae.ChaosAtk,
            ratios.AlterChaosAtk,
            m + de.ChaosDef,
            mm + de.ChaosDefMaxValue,
            mf + de.ChaosDefFixedMaxValue,
            1.0f,
            biteResistant,
            total.ChaosAttackInt,
            atkInit
        );
        var taken = defender.ExtendElements;
        var given = entity.ExtendElements;
        var converted =
            taken.IceDef
            + taken.FlameDef
            + taken.FlashDef
            + taken.ChaosDef
            + given.IceAtk
            + given.FlashAtk
            + given.FlameAtk
            + given.ChaosAtk;
        phyDmg = Truncate(Math.Max(0, MaxShare - converted) * RatioUnitExact * phyAtk2);
        return chaos
            + Truncate((extendAtk.ExtendIecAtk + 10000) * RatioUnitExact * ice)
            + Truncate((extendAtk.ExtendFlameAtk + 10000) * RatioUnitExact * flame)
            + Truncate((extendAtk.ExtendFlashAtk + 10000) * RatioUnitExact * flash);
    }

    /// <summary>One element against its defence; nothing without an attack or without the skill's ratio for it.</summary>
    public static long CalculateElementsDamage(
        long atk,
        int atkRatio,
        int def,
        int defMaxValue,
        int defFixedMaxValue,
        float quellRatio,
        int biteResistant,
        double elementsAtkInit,
        double atkInit
    )
    {
        if (atk <= 0 || atkRatio <= 0)
            return 0;
        var effective =
            defFixedMaxValue > 0
                ? defFixedMaxValue
                : Math.Min(def, Constant(NetConstantType.InitElementsDefenseMaxValue))
                    + Math.Min(defMaxValue, Constant(NetConstantType.AlterElementsDefenseMaxValue));
        var value =
            elementsAtkInit
            * atkInit
            * (atkRatio * RatioUnitExact * atk * quellRatio * (1 - (effective - biteResistant) * RatioUnitExact));
        return Math.Max(0, Truncate(value));
    }

    /// <summary>
    /// Rewrites the attacker's derived element attacks from <paramref name="phyAtkDmg"/>: the defender's
    /// shares and the attacker's shares each take their part of what their own chain has left.
    /// </summary>
    public static void CalculateConvElementsData(NetEntity? entity, NetEntity? beEntity, long phyAtkDmg)
    {
        if (entity is null || beEntity is null)
            return;
        var d = beEntity.ExtendElements;
        var a = entity.ExtendElements;
        double p = phyAtkDmg;
        var xI = Share(d.IceDef) * p;
        var yI = Share(a.IceAtk) * p;
        var xF = Share(d.FlameDef) * (p - xI);
        var yF = Share(a.FlameAtk) * (p - yI);
        var xL = Share(d.FlashDef) * (p - xI - xF);
        var yL = Share(a.FlashAtk) * (p - yI - yF);
        var xC = Share(d.ChaosDef) * (p - xI - xF - xL);
        var yC = Share(a.ChaosAtk) * (p - yI - yF - yL);
        entity.InitElementsAttribute = new NetElementsData
        {
            IceAtk = ToInt(xI + yI),
            FlameAtk = ToInt(xF + yF),
            FlashAtk = ToInt(xL + yL),
            ChaosAtk = ToInt(xC + yC),
        };
    }

    private static double Share(int share) => Math.Min(share, MaxShare) * RatioUnitExact;

    private static int ToInt(double value) => unchecked((int)Truncate(value));
}
