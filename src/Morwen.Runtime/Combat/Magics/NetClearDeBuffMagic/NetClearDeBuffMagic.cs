using Morwen.Runtime.Scripting.Tables;
using Kind = Morwen.Runtime.Scripting.Tables.ZuMagicAttributeType;

namespace Morwen.Runtime.Combat.Magics;

/// <summary>
/// Cleansing of debuffs: the owner's buffs of one debuff class, or of every class, go at each activation. Only
/// the owner's own applications go, unless a row shares its stack among casters.
/// </summary>
public sealed class NetClearDeBuffMagic : NetCleansingMagic
{
    protected override bool Takes(Config_Buff row) =>
        row.DeBuff != ZuDeBuffType.None && Clears(AttributeType, row.DeBuff);

    /// <summary>The debuff classes each kind removes.</summary>
    public static bool Clears(Kind kind, ZuDeBuffType type) =>
        kind switch
        {
            Kind.ClearAll => true,
            Kind.ClearCurse => type == ZuDeBuffType.Curse,
            Kind.ClearSilent => type == ZuDeBuffType.Silent,
            Kind.ClearVertigo => type == ZuDeBuffType.Vertigo,
            Kind.ClearBanMove => type == ZuDeBuffType.BanMove,
            Kind.ClearDeath => type == ZuDeBuffType.Death,
            Kind.ClearFiring => type == ZuDeBuffType.Firing,
            Kind.ClearElectrified => type == ZuDeBuffType.Electrified,
            Kind.ClearSpeedCut => type == ZuDeBuffType.SpeedCut,
            Kind.ClearFreeze => type == ZuDeBuffType.Freeze,
            _ => false,
        };
}
