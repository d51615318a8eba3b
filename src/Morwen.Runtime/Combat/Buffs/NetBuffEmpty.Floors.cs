using Morwen.Runtime.Battle.Units;
using MagicExtraType = Morwen.Runtime.Combat.Buffs.NetMagicExtra.MagicExtraType;

namespace Morwen.Runtime.Combat.Buffs;

// Floors of a stacking buff and the trigger when its stack is full.
public sealed partial class NetBuffEmpty
{
    /// <summary>
    /// One more floor: every magic exits and runs again with parameters for the new floor count. A magic still in
    /// its delay whose kind undoes on exit is not entered here; its delay enters it.
    /// </summary>
    public void OnMagicFloors()
    {
        if (Magics is null || IsEnding)
            return;
        var gid = Gid;
        Floors++;
        OnFloorsNotice();
        var magics = Magics.ToArray();
        for (var i = 0; i < magics.Length && IsLive(gid); i++)
        {
            var magic = magics[i];
            if (!magic.InUse)
                continue;
            magic.Exit();
            // The exit may have ended the buff, and with it this magic: nothing is prepared again then.
            if (!magic.InUse || !IsLive(gid))
                continue;
            magic.OnMagicExtend(Floors);
            magic.OnAwait();
            if (magic.Timer > 0 || !IsLive(gid) || (!magic.IsActivated && magic.UndoesOnExit))
                continue;
            magic.OnEnter();
        }
    }

    /// <summary>
    /// When the stack count reaches the limit and there is something to trigger: adds the trigger buff and the
    /// stored extra buffs, then removes this id's stacked instances. True when it fired.
    /// </summary>
    public bool OnSuperpositionTrigger(NetUnit? additionMaster, int count)
    {
        if (count <= 0 || data is not { } row || buffMgr is not { } mgr)
            return false;
        var extra = NetMagicExtra.OnGetExtraParam(Id, MagicExtraType.BuffAttachSuperpositionTrigger);
        var trigger = row.SuperpositionTrigger;
        if ((extra is null && trigger <= 0) || count < Superposition)
            return false;
        var id = Id;
        if (trigger > 0)
            mgr.AddBuff(trigger, additionMaster);
        if (extra is { Count: > 0 })
        {
            var copy = extra.ToArray();
            for (var i = 0; i < copy.Length; i++)
                mgr.AddBuff(copy[i], additionMaster);
        }
        mgr.RemoveBuff(id, null);
        return true;
    }
}
