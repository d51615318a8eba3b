using Morwen.Runtime.Battle.Attributes;
using Morwen.Runtime.Battle.Damage;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Core;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Combat.Skills;

/// <summary>
/// The unit's skill book: which skill is cast, when and at whom. The book's walk order is the automatic cast
/// priority and the order of the per-frame steps.
/// </summary>
public sealed partial class NetSkillMgr : NetCustomBase, IUnitSkillCaster, IUnitSkillBook
{
    private const int BookCapacity = 16;

    /// <summary>Target of the cast being decided; cleared after each checked cast.</summary>
    public NetUnit? mTarget;

    /// <summary>Common cooldown, ms.</summary>
    public int ComCooling;

    /// <summary>The skill last accepted; while it runs unbreakable it blocks every checked cast.</summary>
    public NetSkillEmpty? CurrentSkill;

    /// <summary>Skills by basis row id.</summary>
    public readonly Map<int, NetSkillEmpty> mapSkills = new(BookCapacity);

    /// <summary>Skip the cooldown test of the cast checks.</summary>
    public bool noneCd;

    /// <summary>The skill in the normal slot, found on first need.</summary>
    public NetSkillEmpty? normalSkill;

    // The book in walk order, copied before each walk: casts, hits and lookups made during a walk may change
    // the book or walk it themselves, and must neither skip a skill nor step one twice.
    private readonly List<NetSkillEmpty> walk = new(BookCapacity);
    private int walkDepth;
    private readonly List<List<NetSkillEmpty>> nestedWalks = [];

    public override void OnAwake(NetUnit own)
    {
        base.OnAwake(own);
        noneCd = false;
        IsUpdate = true;
        IsLateUpdate = true;
        mapSkills.Clear();
        ComCooling = NetEngineTools.GetConstantValue((int)NetConstantType.SkillComCooling);
    }

    public override void OnUpdate()
    {
        var skills = BeginWalk();
        for (var i = 0; i < skills.Count; i++)
            skills[i].OnUpdate();
        EndWalk();
    }

    public override void OnLateUpdate()
    {
        var skills = BeginWalk();
        for (var i = 0; i < skills.Count; i++)
            skills[i].OnLateUpdate();
        EndWalk();
    }

    /// <summary>Every skill goes back to the skill pool; the book itself is cleared at the next awake.</summary>
    public override void Destroy()
    {
        var skills = BeginWalk();
        for (var i = 0; i < skills.Count; i++)
            NetBattlePool.Instance.PushEmptySkill(skills[i]);
        EndWalk();
        ReleaseChildBuffs();
        normalSkill = null;
        CurrentSkill = null;
        mTarget = null;
    }

    /// <summary>Every skill recalls its live bullets; a battle starts clean.</summary>
    public void OnPushBullet()
    {
        var skills = BeginWalk();
        for (var i = 0; i < skills.Count; i++)
            skills[i].UnBullet();
        EndWalk();
    }

    ZuBattleData IUnitSkillBook.GetSkillAttribute(int skillId) => GetSkill(skillId)?.AttributeBasicsValue ?? default;

    void IUnitSkillCaster.StopCurrentSkill() => StopSkill();

    /// <summary>The book in walk order, as a list that stays put while the walk runs.</summary>
    private List<NetSkillEmpty> BeginWalk()
    {
        List<NetSkillEmpty> list;
        if (walkDepth == 0)
            list = walk;
        else
        {
            while (nestedWalks.Count < walkDepth)
                nestedWalks.Add(new List<NetSkillEmpty>(BookCapacity));
            list = nestedWalks[walkDepth - 1];
        }
        walkDepth++;
        list.Clear();
        mapSkills.Begin();
        while (mapSkills.Next())
            list.Add(mapSkills.Value);
        return list;
    }

    private void EndWalk()
    {
        walkDepth--;
        (walkDepth == 0 ? walk : nestedWalks[walkDepth - 1]).Clear();
    }
}
