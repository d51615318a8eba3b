using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Buffs;
using Morwen.Runtime.Scripting.Tables;
using Kind = Morwen.Runtime.Scripting.Tables.ZuMagicAttributeType;

namespace Morwen.Runtime.Combat.Magics;

/// <summary>
/// Bans skills, movement or every action while the magic lives: each activation counts one more ban, and
/// the exit lifts as many as it counted. Neither step looks at whether the owner is alive.
/// </summary>
public sealed class NetBanOperationMagic : NetMagicEmpty
{
    /// <summary>Record slot of the counted bans.</summary>
    private const int BanSlot = 0;

    /// <summary>What the kind bans.</summary>
    public ZuEBanType BanType;

    public override bool UndoesOnExit => true;

    public override void OnInit(NetUnit own, NetUnit? additionMaster, Config_Magic deploy, NetBuffEmpty buff)
    {
        base.OnInit(own, additionMaster, deploy, buff);
        BanType = MagicAttributeType switch
        {
            Kind.ForbidAllOperation => ZuEBanType.All,
            Kind.BanMove => ZuEBanType.Move,
            _ => ZuEBanType.Skill,
        };
        OnAwait();
    }

    public override void OnEnter()
    {
        if (!NetBuffMgr.IsPresent(Master))
            return;
        // Counted first: a ban on everything ends stunning buffs, this one's included, inside the call.
        MagicSteps.Accumulate(Applied, BanSlot, (int)BanType, 1);
        Master.AddBanType(BanType);
    }

    public override void OnExit()
    {
        if (NetBuffMgr.IsPresent(Master))
            for (var i = 0; i < Applied.Count; i++)
            for (var n = 0; n < Applied[i].Amount; n++)
                Master.RemoveBanType((ZuEBanType)Applied[i].Key);
        ClearApplied();
    }
}
