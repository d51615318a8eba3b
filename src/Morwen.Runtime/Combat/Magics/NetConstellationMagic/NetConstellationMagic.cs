using Morwen.Runtime.Battle.Events;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Buffs;
using Morwen.Runtime.Scripting.Tables;
using ExtraType = Morwen.Runtime.Combat.Buffs.NetBuffTools.ExtraType;
using Kind = Morwen.Runtime.Scripting.Tables.ZuMagicAttributeType;

namespace Morwen.Runtime.Combat.Magics;

/// <summary>
/// Magics that keep buff modifiers while they live (duration, stack limit, duration ratio, expression and
/// the stack-limit id), written at creation and taken out at exit, and one that reacts to magic hits.
/// </summary>
public sealed class NetConstellationMagic : NetMagicEmpty
{
    /// <summary>Use count of a permanent store entry.</summary>
    private const int Permanent = -1;

    /// <summary>Kind 134 with P3 at or below this gives its buff at every hit, without counting the defender's magics.</summary>
    private const int CountAbove = 1;

    /// <summary>The kind, copied at initialisation.</summary>
    public ZuMagicAttributeType attributeType;

    private Action<NetUnit, NetUnit, NetMagicEmpty>? doHurtState;

    private long V => ExtendData.AttributeValue;
    private long M => ExtendData.MaxAttribute;
    private long P3 => ExtendData.Param3;

    public override bool UndoesOnExit => ModifierOf(MagicAttributeType) != ExtraType.None;

    public override void OnInit(NetUnit own, NetUnit? additionMaster, Config_Magic deploy, NetBuffEmpty buff)
    {
        base.OnInit(own, additionMaster, deploy, buff);
        attributeType = MagicAttributeType;
        OnAwait();
    }

    /// <summary>Stores the kind's entry under V, or binds the magic-hit listener of kind 134.</summary>
    public override void OnAwait()
    {
        if (attributeType == Kind.CheckMultiBuff)
        {
            doHurtState ??= OnCheckDoHurtState;
            NetUnitDispatcher.AddListener(Master, ZuUnitEventType.CheckBuffDoHurt, doHurtState);
            return;
        }
        var type = ModifierOf(attributeType);
        if (type == ExtraType.None || BuffMgr is not { } mgr)
            return;
        mgr.Tools.OnStorageExtraParam(V, M, Permanent, type);
        AccumulateApplied((int)type, V, M);
    }

    /// <summary>Unbinds, or takes out exactly the entries stored, with the key and value they were stored under.</summary>
    public override void OnExit()
    {
        if (attributeType == Kind.CheckMultiBuff)
            NetUnitDispatcher.RemoveListener(Master, ZuUnitEventType.CheckBuffDoHurt, doHurtState);
        var tools = BuffMgr?.Tools;
        for (var i = 0; i < Applied.Count; i++)
            tools?.OnDeleteParam(Applied[i].Key, Applied[i].Amount, (ExtraType)Applied[i].Slot);
        ClearApplied();
    }

    /// <summary>
    /// Kind 134: a magic hit by magic V credited to the owner gives buff M, when P3 is 1 or less or the
    /// defender carries at least P3 magics of row V (floors counted).
    /// </summary>
    public void OnCheckDoHurtState(NetUnit unit, NetUnit target, NetMagicEmpty magic)
    {
        if (magic.MagicId != V)
            return;
        if (P3 > CountAbove && (target.GetCustomComponent<NetBuffMgr>()?.GetMagicNumById(V) ?? 0) < P3)
            return;
        var gid = BuffGid;
        BuffMgr?.AddBuff(M, null);
        if (StillServes(gid))
            OnStrikeClean();
    }

    /// <summary>The store kind of each modifier kind; 175 is mapped though no magic of it is ever made.</summary>
    public static ExtraType ModifierOf(Kind kind) =>
        kind switch
        {
            Kind.ExtendDuration => ExtraType.Duration,
            Kind.ExtendSuperposition => ExtraType.Superposition,
            Kind.ExtendDurationRatio => ExtraType.DurationRatio,
            Kind.ReplaceBuffResId => ExtraType.BuffResId,
            Kind.DisplaceExtendSuperposition => ExtraType.DisplaceSuperposition,
            _ => ExtraType.None,
        };
}
