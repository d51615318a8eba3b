using Morwen.Runtime.Battle.Attributes;
using Morwen.Runtime.Battle.Entities;
using Morwen.Runtime.Battle.Events;
using Morwen.Runtime.Battle.Life;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Buffs;
using Morwen.Runtime.Combat.Magics;
using Morwen.Runtime.Combat.Skills;
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Collections;
using Morwen.Runtime.Core.Events;
using Morwen.Runtime.Core.Timers;
using Morwen.Runtime.Scripting.Tables;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Buffs;

/// <summary>
/// A fresh game with a small battle: units carry the modifier store, buffs, magics, life and a skill book; buff
/// and magic rows are set in memory by each test; the battle's timers and the game clock advance together by
/// hand, in milliseconds.
/// </summary>
public sealed class MagicWorld : IDisposable, IUnitBattle, IBattleTimers, IFrameTimes
{
    public const int ModelId = 7;
    public const long UnitId = 1;
    public const long CasterId = 2;

    public readonly TestGame Game = TestGame.Start(step: 0.001f);

    /// <summary>The unit that carries the buffs, and another unit that casts them.</summary>
    public readonly NetUnit Unit;
    public readonly NetUnit Caster;

    public MagicWorld()
    {
        NetUnit.EntityComponentType = typeof(NetEntity);
        TimerMgr = new NetTimerMgr(this);
        NetUnitDispatcher.OnInit();
        NetEventDispatcher.OnInit();
        Unit = Spawn(UnitId);
        Caster = Spawn(CasterId);
    }

    public Map<long, NetUnit> Entities { get; } = new();

    public NetTimerMgr? TimerMgr { get; }

    public float DeltaTime { get; set; }

    public float UnscaledDeltaTime => DeltaTime;

    public bool IsVisible(Vector3 worldPosition) => false;

    /// <summary>A living unit with 1000 hp and the buff, life, magic and skill components.</summary>
    public NetUnit Spawn(long netId)
    {
        var model = Game.Create("model");
        var unit = Runtime.Battle.Models.UnitModels.CreateUnitObject(model, ModelId, 1f);
        Entities[netId] = unit;
        unit.OnInit(netId, false, 2, this, null);
        unit.AddCustomComponent<NetBuffMgr>();
        unit.AddCustomComponent<NetLifeMgr>();
        unit.AddCustomComponent<NetMagicMgr>();
        unit.AddCustomComponent<NetSkillMgr>();
        unit.OnReset();
        ((NetEntity)unit.EntityAgent!).OnInitAttribute(new NetAttributeTable().Set(NetEntity.InitMaxHpKey, 1000));
        unit.Hp = 1000;
        return unit;
    }

    /// <summary>A buff row; the defaults strike at once, always, last until removed and replace on repeat.</summary>
    public static Config_Buff Buff(
        long id,
        long[]? magics = null,
        ZuBuffType type = ZuBuffType.Replace,
        int delay = 0,
        int duration = 0,
        int probability = 10000,
        int count = 0,
        int group = 0,
        int mutex = 0,
        bool share = false,
        long trigger = 0,
        int expression = 0,
        int icon = 0,
        NetGainBuffType gain = NetGainBuffType.None,
        ZuDeBuffType debuff = ZuDeBuffType.None,
        Config_Buff.ClassRemoveRules? rules = null
    )
    {
        var row = new Config_Buff
        {
            UIDData = id,
            MagicData = magics ?? [],
            BuffTypeData = type,
            DelayData = delay,
            DurationData = duration,
            ProbabilityData = probability,
            SuperpositionCountData = count,
            GroupData = group,
            MutexBuffData = mutex,
            ShareSuperpositionData = share,
            SuperpositionTriggerData = trigger,
            ExpressionData = expression,
            IconData = icon,
            GainTypeData = gain,
            DeBuffData = debuff,
            RemoveRulesData = rules ?? new Config_Buff.ClassRemoveRules(),
        };
        Config_Buff.SetData(row);
        return row;
    }

    /// <summary>A magic row of a kind; the defaults activate once at once.</summary>
    public static Config_Magic Magic(
        long id,
        ZuMagicAttributeType kind,
        long value = 0,
        long max = 0,
        long p3 = 0,
        long p4 = 0,
        long p5 = 0,
        int interval = -1,
        int duration = 0,
        int delay = 0,
        bool activeClean = false,
        bool strikeClean = false
    )
    {
        var row = new Config_Magic
        {
            UIDData = id,
            IntervalData = interval,
            DurationData = duration,
            DelayData = delay,
            ActiveCleanData = activeClean,
            StrikeCleanData = strikeClean,
            AttributeData = new Config_Magic.ClassAttribute
            {
                AttributeTypeData = kind,
                AttributeValueData = value,
                MaxAttributeData = max,
                Param3Data = p3,
                Param4Data = p4,
                Param5Data = p5,
            },
        };
        Config_Magic.SetData(row);
        return row;
    }

    public static NetBuffMgr Buffs(NetUnit unit) => unit.GetCustomComponent<NetBuffMgr>()!;

    public static NetBuffTools Tools(NetUnit unit) => Buffs(unit).Tools;

    /// <summary>Adds a buff to <see cref="Unit"/>, cast by <paramref name="caster"/> (the unit itself when null).</summary>
    public NetBuffEmpty? Add(long id, NetUnit? caster = null) => Buffs(Unit).AddBuff(id, caster ?? Unit);

    /// <summary>The listed buffs of <see cref="Unit"/> with this id.</summary>
    public int Listed(long id)
    {
        var count = 0;
        foreach (var buff in Buffs(Unit).BuffInts!)
            if (buff.Id == id && buff.Awaiting)
                count++;
        return count;
    }

    /// <summary>Advances timers and clock by <paramref name="ms"/>, a millisecond a tick, then checks once more.</summary>
    public void Advance(int ms)
    {
        DeltaTime = 0.001f;
        for (var i = 0; i < ms; i++)
        {
            Game.StepFrame(0.001f);
            TimerMgr!.OnUpdate();
        }
        DeltaTime = 0;
        TimerMgr!.OnUpdate();
    }

    /// <summary>Buff ids that <see cref="AssertUndoes"/> writes its rows under.</summary>
    public const long UndoBuffId = 9199901;

    /// <summary>
    /// Puts the magic on <see cref="Unit"/> from <see cref="Caster"/> once, repeated (a second instance) and
    /// stacked to three floors, letting <paramref name="between"/> drive it while it lasts (events, time), and
    /// checks after each ending that the unit is as it was before.
    /// </summary>
    public void AssertUndoes(long magicId, Action<MagicWorld>? between = null)
    {
        Buff(UndoBuffId, [magicId]);
        Buff(UndoBuffId + 1, [magicId], type: ZuBuffType.None);
        Buff(UndoBuffId + 2, [magicId], type: ZuBuffType.MagicSuperposition, count: 3);
        var mgr = Buffs(Unit);
        var before = UnitSnapshot.Of(Unit);
        (long Id, int Times)[] cases = [(UndoBuffId, 1), (UndoBuffId + 1, 2), (UndoBuffId + 2, 3)];
        foreach (var (id, times) in cases)
        {
            for (var i = 0; i < times; i++)
            {
                Add(id, Caster);
                between?.Invoke(this);
            }
            mgr.RemoveBuff(id, Caster);
            Assert.Equal(0, Listed(id));
            Assert.Equal(before, UnitSnapshot.Of(Unit));
        }
    }

    public void Dispose()
    {
        Config_Buff.CleanData();
        Config_Magic.CleanData();
        NetMagicExtra.ExtraParam.Clear();
        Game.Dispose();
    }
}
