using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Buffs;
using Morwen.Runtime.Scripting.Tables;
using Kind = Morwen.Runtime.Scripting.Tables.ZuMagicAttributeType;

namespace Morwen.Runtime.Combat.Magics;

/// <summary>
/// Cleansing of gains: at each activation the owner's buffs of one gain class, or of every class, are removed
/// by id, one removal for each live instance that has a gain class.
/// </summary>
public sealed class NetCleanGainMagic : NetMagicEmpty
{
    /// <summary>The kind, copied at initialisation.</summary>
    public ZuMagicAttributeType AttributeType;

    public override void OnInit(NetUnit own, NetUnit? additionMaster, Config_Magic deploy, NetBuffEmpty buff)
    {
        base.OnInit(own, additionMaster, deploy, buff);
        AttributeType = MagicAttributeType;
        OnAwait();
    }

    /// <summary>Collects the instances with a gain class first, then removes the ids the kind accepts.</summary>
    public override void OnEnter()
    {
        if (!NetBuffMgr.IsPresent(Master) || !Master.IsAlive || BuffMgr?.BuffInts is not { } buffs)
            return;
        var ids = MagicSteps.RentIds();
        for (var i = 0; i < buffs.Count; i++)
            if (buffs[i].data is { GainType: not NetGainBuffType.None } row && Cleans(AttributeType, row.GainType))
                ids.Add(buffs[i].Id);
        MagicSteps.RemoveCollected(BuffMgr, ids);
    }

    /// <summary>The gain classes each kind removes.</summary>
    public static bool Cleans(Kind kind, NetGainBuffType type) =>
        kind switch
        {
            Kind.CleanAll => true,
            Kind.CleanState => type == NetGainBuffType.StateGain,
            Kind.CleanResult => type == NetGainBuffType.ResultGain,
            Kind.CleanAttribute => type == NetGainBuffType.AttributeGain,
            _ => false,
        };
}
