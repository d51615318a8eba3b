using Morwen.Runtime.Battle.Attributes;
using Morwen.Runtime.Battle.Events;
using Morwen.Runtime.Battle.Life;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Skills;
using Morwen.Runtime.Core;
using Morwen.Runtime.Scripting.Tables;
using Id = Morwen.Runtime.Battle.Attributes.NetAttributeIdType;

namespace Morwen.Runtime.Battle.Entities;

/// <summary>
/// The unit's skill bookkeeping for the scripts: how often each skill is bound, the skills' parameter blocks
/// from the scripts' attribute tables, and the revive. Counts live for one life of the unit.
/// </summary>
public sealed partial class NetEntityExcess : NetCustomBase
{
    /// <summary>Table key of a skill block's flat damage.</summary>
    public const long AttributeDamageKey = -1;

    /// <summary>Table key of the metal attack ratio of a skill block.</summary>
    public const long MetalAtkKey = 11020008;

    /// <summary>Buffs added again on revive.</summary>
    public List<long> buffQueue = [];

    /// <summary>Bind count per skill id.</summary>
    public Dictionary<int, int> ExcessSkill = [];

    public Dictionary<long, int> ExcessBuff = [];

    private readonly List<int> sequence = [];
    private readonly List<int> counted = [];

    public override void OnAwake(NetUnit own)
    {
        base.OnAwake(own);
        buffQueue.Clear();
        ExcessSkill.Clear();
        ExcessBuff.Clear();
    }

    public override void Destroy()
    {
        buffQueue.Clear();
        ExcessSkill.Clear();
        ExcessBuff.Clear();
    }

    private NetSkillMgr? Skills => Own?.GetCustomComponent<NetSkillMgr>();

    /// <summary>
    /// Counts one more bind of a skill; the first bind adds the skill and sets its element and parameter block.
    /// A skill that cannot be added is counted all the same.
    /// </summary>
    public void OnBindingSkill(
        int skillId,
        int power,
        int consume,
        int cooling,
        int elementsType,
        NetAttributeTable? basicAttr,
        NetAttributeTable? realElements
    )
    {
        if (!ExcessSkill.ContainsKey(skillId))
        {
            ExcessSkill[skillId] = 0;
            if (Skills?.AddSkill(skillId, consume, consume, cooling) is { } skill)
            {
                skill.ElementsType = elementsType;
                OnCalculateSkillAttribute(skill, power, basicAttr, realElements);
            }
        }
        ExcessSkill[skillId]++;
    }

    public void OnUpSkillAttribute(
        int skillId,
        int power,
        NetAttributeTable? basicAttr,
        NetAttributeTable? realElements
    ) => OnCalculateSkillAttribute(Skills?.GetSkill(skillId), power, basicAttr, realElements);

    public void OnCalculateSkillAttribute(
        NetSkillEmpty? skill,
        int power,
        NetAttributeTable? basicAttr,
        NetAttributeTable? realElements
    )
    {
        if (skill is null)
            return;
        skill.BasicParam = new NetSkillBasicParam
        {
            AlterDamage = power,
            ExtraBasicAttribute = OnCalculateExtraAttribute(basicAttr),
            ExtraRealAttribute = OnCalculateExtraAttribute(realElements),
        };
    }

    /// <summary>A skill block from a script table: flat damage, hp, attack and defence ratios, element attacks.</summary>
    public static NetSkillBasicAttribute OnCalculateExtraAttribute(NetAttributeTable? table)
    {
        if (table is null)
            return default;
        var attack = table.ReadInt((long)Id.AlterPhyAttack);
        var defense = table.ReadInt((long)Id.AlterDefense);
        return new NetSkillBasicAttribute
        {
            AttributeDamage = table.ReadInt(AttributeDamageKey),
            AlterAttribute = new NetAlterAttributeCoefficient
            {
                AlterMaxHp = table.ReadInt((long)Id.AlterMaxHp),
                AlterMaxAttack = attack,
                AlterMinAttack = attack,
                AlterMagDefense = defense,
                AlterPhyDefense = defense,
            },
            AlterElementsAttribute = new NetAlterElementsCoefficient
            {
                AlterMetalAtk = table.ReadInt(MetalAtkKey),
                AlterFlameAtk = table.ReadInt((long)Id.FlameAtk),
                AlterIceAtk = table.ReadInt((long)Id.IceAtk),
                AlterFlashAtk = table.ReadInt((long)Id.FlashAtk),
                AlterChaosAtk = table.ReadInt((long)Id.ChaosAtk),
            },
        };
    }

    /// <summary>One bind fewer; the last one (or an id never counted) deletes the skill.</summary>
    public void OnDeleteSkill(int skillId)
    {
        var count = (ExcessSkill.TryGetValue(skillId, out var c) ? c : 0) - 1;
        if (count > 0)
        {
            ExcessSkill[skillId] = count;
            return;
        }
        ExcessSkill.Remove(skillId);
        Skills?.DeleteSkill(skillId);
    }

    public void OnCleanSkill()
    {
        counted.Clear();
        foreach (var id in ExcessSkill.Keys)
            counted.Add(id);
        var skills = Skills;
        for (var i = 0; i < counted.Count; i++)
            skills?.DeleteSkill(counted[i]);
        ExcessSkill.Clear();
        counted.Clear();
    }

    /// <summary>
    /// Orders the skills by a table of place to skill id, places from 1 to the table's length; other keys
    /// are skipped.
    /// </summary>
    public void OnSwitchSkillSequence(NetAttributeTable? table)
    {
        if (table is null)
            return;
        var n = table.Length;
        sequence.Clear();
        for (var i = 0; i < n; i++)
            sequence.Add(0);
        for (var i = 0; i < table.Count; i++)
        {
            var key = table.KeyAt(i);
            if (key >= 1 && key <= n)
                sequence[(int)key - 1] = unchecked((int)NetAttributeTable.ToLong(table.ValueAt(i)));
        }
        Skills?.OnSwitchSkillSequence(sequence);
        sequence.Clear();
    }

    /// <summary>
    /// Back to life with the loaded base hp and the starting mp, skills ready and the queued buffs given again
    /// with no caster, then the attack state.
    /// </summary>
    public void OnReviveData()
    {
        if (Own is not { } unit)
            return;
        var buffs = unit.GetCustomComponent<Combat.Buffs.NetBuffMgr>();
        buffs?.OnReviveData();
        unit.Hp = unit.InitMaxHp;
        unit.Mp = NetEngineTools.GetConstantValue((int)NetConstantType.InitMpValue);
        Skills?.OnReviveSkill();
        for (var i = 0; buffs is not null && i < buffQueue.Count; i++)
            buffs.AddBuff(buffQueue[i], null);
        unit.GetCustomComponent<NetLifeMgr>()?.OnRevive();
        NetUnitDispatcher.Dispatch(ZuUnitEventType.ChangeState, unit, ZuUnitState.State_Attack, unit, 0L);
    }
}
