using Morwen.Runtime.Battle.Events;
using Morwen.Runtime.Combat.Buffs;
using ExtraType = Morwen.Runtime.Combat.Buffs.NetMagicExtra.MagicExtraType;

namespace Morwen.Runtime.Combat.Magics;

// Activation kinds that remove, pass on or attach buffs and extra magics. None of them strikes.
public sealed partial class NetRelatedBuffMagic
{
    /// <summary>Every (buff id, magic id) pair this magic stored, so that the exit removes exactly those.</summary>
    private readonly List<(long Id, long Magic, ExtraType Type)> storedExtras = [];

    /// <summary>The owner loses every instance of buff V cast by this magic's caster.</summary>
    private void DelBuff() => BuffMgr?.RemoveBuff(V, AdditionMaster);

    /// <summary>The owner's last attacker, when alive, gets buff V cast by the owner.</summary>
    private void AddBuffToAttack()
    {
        if (Master is { } own && MagicUnits.IsLiving(own.BeAtkObj))
            MagicUnits.Buffs(own.BeAtkObj)?.AddBuff(V, own);
    }

    private void AppendBuff() => GiveBuff(V);

    /// <summary>The unit that summoned the owner gets buff V.</summary>
    private void AddHostBuff() => MagicUnits.Buffs(Master?.ThisHost)?.AddBuff(V, null);

    /// <summary>Magic M joins buff id V: live buffs of the owner create their listed extra magics again.</summary>
    private void BuffExtraMagic() => StoreExtra(ExtraType.BuffExtraMagic);

    /// <summary>As <see cref="BuffExtraMagic"/> for the gain class V; no row builds this kind.</summary>
    private void BuffTypeExtraMagic() => StoreExtra(ExtraType.BuffTypeExtraMagic);

    private void StoreExtra(ExtraType type)
    {
        storedExtras.Add((V, M, type));
        NetMagicExtra.OnStorageExtraParam(V, M, type);
        NetUnitDispatcher.Dispatch(ZuUnitEventType.UpdateMagicExtra, Master);
    }

    /// <summary>Removes one copy of every pair stored, as stored; a repeating row stored several.</summary>
    private void DeleteExtras()
    {
        for (var i = 0; i < storedExtras.Count; i++)
            NetMagicExtra.OnDeleteParam(storedExtras[i].Id, storedExtras[i].Magic, storedExtras[i].Type);
        storedExtras.Clear();
    }
}
