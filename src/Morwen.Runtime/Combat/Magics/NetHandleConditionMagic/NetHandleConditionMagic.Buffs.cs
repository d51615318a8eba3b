using Morwen.Runtime.Combat.Buffs;
using ExtraType = Morwen.Runtime.Combat.Buffs.NetMagicExtra.MagicExtraType;

namespace Morwen.Runtime.Combat.Magics;

// Kinds that react to other buffs of the owner starting or ending.
public sealed partial class NetHandleConditionMagic
{
    /// <summary>Buff V of this magic's caster ended on the owner: buff M from that caster.</summary>
    private void ObtainNewBuff(NetBuffEmpty buff, bool added)
    {
        if (!added && buff.Id == V && SameCaster(buff.AdditionMaster))
            GiveAndStrike(M, AdditionMaster);
    }

    /// <summary>Buff V of this magic's caster started on the owner: buff M from that caster.</summary>
    private void AddBuffAndAddExtra(NetBuffEmpty buff, bool added)
    {
        if (added && buff.Id == V && SameCaster(buff.AdditionMaster))
            GiveAndStrike(M, AdditionMaster);
    }

    /// <summary>Buff V started: the owner checks V's full stack shortly after.</summary>
    private void BuffAttachSuperpositionTrigger(NetBuffEmpty buff, bool added)
    {
        if (!added || buff.Id != V || BuffMgr is not { } mgr)
            return;
        mgr.OnCheckSuperposition(V);
        OnStrikeClean();
    }

    /// <summary>Attaches buff M to the full stack of buff V while the magic lives.</summary>
    private void StoreTrigger()
    {
        storedTriggerId = V;
        storedTriggerBuff = M;
        triggerStored = true;
        NetMagicExtra.OnStorageExtraParam(storedTriggerId, storedTriggerBuff, ExtraType.BuffAttachSuperpositionTrigger);
    }

    /// <summary>Takes back the pair as it was stored, even when the parameters have changed since.</summary>
    private void DeleteTrigger()
    {
        if (!triggerStored)
            return;
        triggerStored = false;
        NetMagicExtra.OnDeleteParam(storedTriggerId, storedTriggerBuff, ExtraType.BuffAttachSuperpositionTrigger);
    }

    /// <summary>
    /// Follows one application of buff V from this magic's caster, one not followed by another such magic;
    /// when it ends, buff M from that caster.
    /// </summary>
    private void BindingNewBuff(NetBuffEmpty buff, bool added)
    {
        if (added)
        {
            if (buff.Id != V || !SameCaster(buff.AdditionMaster) || alterAttack > 0 || buff.NotOnceMagic)
                return;
            buff.NotOnceMagic = true;
            alterAttack = buff.Gid;
            return;
        }
        if (alterAttack == 0 || buff.Gid != alterAttack)
            return;
        alterAttack = 0;
        GiveAndStrike(M, AdditionMaster);
    }

    /// <summary>Once: the owner carries buff V: this buff ends and the caster gets buff M cast by the owner.</summary>
    public void OnCheckState()
    {
        if (BuffMgr is not { } mgr || !mgr.ContainBuff(V))
            return;
        var caster = AdditionMaster;
        var owner = Master;
        var given = M;
        if (IsBuffLive)
            mgr.RemoveBuff(Buff);
        MagicUnits.Buffs(caster)?.AddBuff(given, owner);
    }
}
