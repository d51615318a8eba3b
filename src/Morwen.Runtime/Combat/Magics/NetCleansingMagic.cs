using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Buffs;
using Morwen.Runtime.Scripting.Tables;
using static Morwen.Runtime.Combat.Magics.MagicUnits;

namespace Morwen.Runtime.Combat.Magics;

/// <summary>
/// What the cleansing kinds share: at each activation the owner's buffs whose row the kind takes are removed
/// by id, one removal for each live instance that matches. The ids are collected first, as removals change
/// the list.
/// </summary>
public abstract class NetCleansingMagic : NetMagicEmpty
{
    /// <summary>The kind, copied at initialisation.</summary>
    public ZuMagicAttributeType AttributeType;

    public override void OnInit(NetUnit own, NetUnit? additionMaster, Config_Magic deploy, NetBuffEmpty buff)
    {
        base.OnInit(own, additionMaster, deploy, buff);
        AttributeType = MagicAttributeType;
        OnAwait();
    }

    public override void OnEnter()
    {
        if (!IsLiving(Master) || BuffMgr?.BuffInts is not { } buffs)
            return;
        var ids = CollectedIds.Rent();
        for (var i = 0; i < buffs.Count; i++)
            if (buffs[i].data is { } row && Takes(row))
                ids.Add(buffs[i].Id);
        CollectedIds.RemoveEach(BuffMgr, ids);
    }

    /// <summary>Whether this kind removes buffs of <paramref name="row"/>.</summary>
    protected abstract bool Takes(Config_Buff row);
}
