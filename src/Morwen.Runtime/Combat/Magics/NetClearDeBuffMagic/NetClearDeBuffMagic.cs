using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Buffs;
using Morwen.Runtime.Scripting.Tables;
using Kind = Morwen.Runtime.Scripting.Tables.ZuMagicAttributeType;

namespace Morwen.Runtime.Combat.Magics;

/// <summary>
/// Cleansing of debuffs: at each activation the owner's buffs of one debuff class, or of every class, are
/// removed by id. Only the owner's own applications go, unless a row shares its stack among casters.
/// </summary>
public sealed class NetClearDeBuffMagic : NetMagicEmpty
{
    /// <summary>The kind, copied at initialisation.</summary>
    public ZuMagicAttributeType AttributeType;

    /// <summary>The owner's buff component.</summary>
    public NetBuffMgr? buffMgr;

    public override void OnInit(NetUnit own, NetUnit? additionMaster, Config_Magic deploy, NetBuffEmpty buff)
    {
        base.OnInit(own, additionMaster, deploy, buff);
        AttributeType = MagicAttributeType;
        buffMgr = own.GetCustomComponent<NetBuffMgr>();
        OnAwait();
    }

    /// <summary>Collects the ids first and removes them afterwards, as removals change the list.</summary>
    public override void OnEnter()
    {
        if (!NetBuffMgr.IsPresent(Master) || !Master.IsAlive || buffMgr?.BuffInts is not { } buffs)
            return;
        var ids = MagicSteps.RentIds();
        for (var i = 0; i < buffs.Count; i++)
            if (buffs[i].data is { DeBuff: not ZuDeBuffType.None } row && Clears(AttributeType, row.DeBuff))
                ids.Add(buffs[i].Id);
        MagicSteps.RemoveCollected(buffMgr, ids);
    }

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
