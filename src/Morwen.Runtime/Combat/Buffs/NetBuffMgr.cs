using Morwen.Engine.Timing;
using Morwen.Runtime.Battle.Entities;
using Morwen.Runtime.Battle.Events;
using Morwen.Runtime.Battle.Life;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Core.Timers;
using Morwen.Runtime.Scripting;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Combat.Buffs;

/// <summary>
/// The unit's buff component: accepts buffs, applies the stacking kind of a repeated application, ends buffs
/// by timer, rule, revive or request, counts the expressions live buffs show, and holds the modifier store.
/// </summary>
/// <remarks>Every buff timer of the unit runs on the battle's timers under <see cref="TimerGid"/>.</remarks>
public sealed partial class NetBuffMgr : NetCustomBase, IUnitBuffHolder, IUnitBuffModifiers
{
    /// <summary>Owner id of this unit's buff timers.</summary>
    public ulong TimerGid;

    /// <summary>Listed buffs in the order they were accepted.</summary>
    public List<NetBuffEmpty>? BuffInts;

    /// <summary>Per buff id, the instance that represents it for repeated applications.</summary>
    public Dictionary<long, NetBuffEmpty>? BuffMap;

    /// <summary>Per expression id, how many struck buffs show it; made on first use.</summary>
    public Dictionary<int, int>? ResInts;

    /// <summary>The unit's modifiers, read by its skills, buffs, effects and bullets.</summary>
    public NetBuffTools Tools { get; } = new();

    public List<NetBuffEmpty>? BuffList => BuffInts;

    private Action<NetUnit, ZuUnitState, NetUnit?, long>? onCheckChangeState;

    /// <summary>Game time in seconds, the clock that stacking measures.</summary>
    public static float GameTime => Clock.HasCurrent ? Clock.Current.Time : 0f;

    internal NetTimerMgr? Timers => (Own?.BattleAgent as IBattleTimers)?.TimerMgr;

    public override void OnAwake(NetUnit own)
    {
        base.OnAwake(own);
        Tools.OnInit();
        TimerGid = NetLuaUtils.GetTimeGuid();
        BuffInts = [];
        BuffMap = [];
        onCheckChangeState ??= OnCheckChangeState;
        NetUnitDispatcher.AddListener(own, ZuUnitEventType.ChangeState, onCheckChangeState);
    }

    public override void OnReset(Engine.Scene.Transform? curTransform)
    {
        base.OnReset(curTransform);
        if (BuffInts is not { } list)
            return;
        for (var i = 0; i < list.Count; i++)
            list[i].LoadExpression();
    }

    public override void Destroy()
    {
        ClearBuff();
        Tools.UnInit();
        ResInts?.Clear();
        ResInts = null;
        BuffMap = null;
        BuffInts = null;
        NetUnitDispatcher.RemoveListener(Own, ZuUnitEventType.ChangeState, onCheckChangeState);
    }

    private void OnCheckChangeState(NetUnit unit, ZuUnitState state, NetUnit? target, long value) => RemoveRules(state);

    void IUnitBuffHolder.RemoveBuffsEndingOn(ZuUnitState state) => RemoveRules(state);

    /// <summary>The unit's own modifier of the kind, keyed by its net id; reading may spend a use.</summary>
    int IUnitBuffModifiers.TakeModifier(int extraType) =>
        Own is { } own ? (int)Tools.OnGetExtraParam(own.NetId, (NetBuffTools.ExtraType)extraType) : 0;

    /// <summary>Id above 0 and some listed buff has it.</summary>
    public bool ContainBuff(long id)
    {
        if (id <= 0 || BuffInts is not { } list)
            return false;
        for (var i = 0; i < list.Count; i++)
            if (list[i].Id == id)
                return true;
        return false;
    }

    /// <summary>The first listed buff with this id whose caster has the same net id.</summary>
    public NetBuffEmpty? GetBuffData(long id, NetUnit? additionMaster)
    {
        if (BuffInts is not { } list)
            return null;
        for (var i = 0; i < list.Count; i++)
            if (list[i].Id == id && list[i].AdditionMaster?.NetId == additionMaster?.NetId)
                return list[i];
        return null;
    }

    /// <summary>Over the listed buffs: floors times their magics made from row <paramref name="target"/>.</summary>
    public int GetMagicNumById(long target)
    {
        if (BuffInts is not { } list)
            return 0;
        var sum = 0;
        for (var i = 0; i < list.Count; i++)
            sum += list[i].GetMagicNumById(target);
        return sum;
    }

    /// <summary>True (refuse) without a row, or while a live buff has the row's mutex as group or id.</summary>
    public bool CheckMutex(Config_Buff? deploy)
    {
        if (deploy is null)
            return true;
        if (deploy.MutexBuff <= 0 || BuffInts is not { } list)
            return false;
        for (var i = 0; i < list.Count; i++)
        {
            var buff = list[i];
            if (IsLive(buff) && (buff.data?.Group == deploy.MutexBuff || buff.Id == deploy.MutexBuff))
                return true;
        }
        return false;
    }

    private static bool IsLive(NetBuffEmpty buff) => buff.Awaiting && !buff.IsEnding;
}
