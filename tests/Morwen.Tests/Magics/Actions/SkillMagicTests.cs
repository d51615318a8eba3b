using Morwen.Runtime.Scripting.Tables;
using Morwen.Tests.Buffs;
using Kind = Morwen.Runtime.Scripting.Tables.ZuMagicAttributeType;

namespace Morwen.Tests.Magics.Actions;

/// <summary>The kinds that change or cast the owner's skills: cooldowns, resets, costs and casts.</summary>
public sealed class SkillMagicTests
{
    private const long BuffId = 9310001;
    private const long MagicId = 9310101;
    private const int Passive = 501;
    private const int Active = 502;

    /// <summary>
    /// A passive without cooldown marks itself with a cooldown of 1 when it casts; cooldown changes and resets
    /// leave that mark (the automatic pick would cast it again) but still act on a skill that is cooling.
    /// </summary>
    [Theory]
    [InlineData(Kind.ReducedCooling, 0, -400, 600)]
    [InlineData(Kind.ReducedCooling, Active, -400, 600)]
    [InlineData(Kind.ReducedElementsCooling, -1, -400, 600)]
    [InlineData(Kind.ReducedElementsCooling, 3, -400, 600)]
    [InlineData(Kind.ResetSkillCD, 0, 0, 0)]
    public void CooldownChangesLeaveThePassiveMark(Kind kind, long v, long m, int coolingLeft)
    {
        using var world = new MagicWorld();
        var passive = world.Skill(Passive, release: false, elements: 3);
        var active = world.Skill(Active, cd: 1000, elements: 3);
        passive.CastNoRelease();
        Assert.Equal(1, passive.cd);
        active.CastSkill(null);
        Assert.True(active.cd > 0);

        MagicWorld.Magic(MagicId, kind, v, m);
        MagicWorld.Buff(BuffId, [MagicId]);
        world.Add(BuffId);

        Assert.Equal(1, passive.cd);
        Assert.Equal(coolingLeft, active.cooling);
        if (kind == Kind.ResetSkillCD)
            Assert.Equal(0, active.cd);
    }

    /// <summary>Kind 9 adds M to the cost of skill V (every skill for 0) and gives back the total at exit.</summary>
    [Theory]
    [InlineData(Active, 30, 1, false)]
    [InlineData(0, 30, 1, false)]
    [InlineData(Active, -20, 3, false)]
    [InlineData(Active, 30, 2, true)]
    [InlineData(0, -20, 2, true)]
    public void CostChangeIsGivenBackAtExitAliveOrDead(int v, int m, int activations, bool deadAtExit)
    {
        using var world = new MagicWorld();
        var active = world.Skill(Active, consume: 100);
        var other = world.Skill(Passive, consume: 50);
        MagicWorld.Magic(MagicId, Kind.ReducedSkillConsume, v, m, interval: activations > 1 ? 100 : -1);
        MagicWorld.Buff(BuffId, [MagicId]);

        world.Add(BuffId);
        world.Advance((activations - 1) * 100 + 10);

        Assert.Equal(100 + activations * m, active.consume);
        Assert.Equal(v == 0 ? 50 + activations * m : 50, other.consume);
        if (deadAtExit)
            world.Unit.OnlyHp = 0;
        MagicWorld.Buffs(world.Unit).RemoveBuff(BuffId, null);
        Assert.Equal((100, 50), (active.consume, other.consume));
    }

    [Fact]
    public void ADeadOwnerGetsNoCostChange()
    {
        using var world = new MagicWorld();
        var active = world.Skill(Active, consume: 100);
        world.Unit.OnlyHp = 0;
        MagicWorld.Magic(MagicId, Kind.ReducedSkillConsume, Active, 30);
        MagicWorld.Buff(BuffId, [MagicId]);

        world.Add(BuffId);
        world.Unit.OnlyHp = 1000;
        MagicWorld.Buffs(world.Unit).RemoveBuff(BuffId, null);

        Assert.Equal(100, active.consume);
    }

    /// <summary>
    /// Kind 11 adds skill V when missing and casts it at the lock target; kind 43 casts a skill the owner has,
    /// only when there is a lock target (no enemy search here); a cast starts the skill's cooldown.
    /// </summary>
    [Theory]
    [InlineData(Kind.BuffUseSkill, false, true, true)]
    [InlineData(Kind.BuffUseSkill, false, false, true)]
    [InlineData(Kind.UseAttendSkill, true, true, true)]
    [InlineData(Kind.UseAttendSkill, true, false, false)]
    [InlineData(Kind.UseAttendSkill, false, true, false)]
    public void CastingKindsCastSkillV(Kind kind, bool inBook, bool locked, bool cast)
    {
        using var world = new MagicWorld();
        if (inBook)
            world.Skill(Active, cd: 1000);
        else
            Morwen.Tests.Combat.Skills.SkillWorld.Row(Active, cd: 1000);
        if (locked)
            world.Unit.CurrentLockTarget = world.Caster;
        MagicWorld.Magic(MagicId, kind, Active);
        MagicWorld.Buff(BuffId, [MagicId]);

        world.Add(BuffId);

        var skill = world.Unit.GetCustomComponent<Runtime.Combat.Skills.NetSkillMgr>()!.GetSkill(Active);
        Assert.Equal(cast, skill is { cd: > 0 });
    }

    /// <summary>Kind 65 settles the caster's skill V as a magic hit on the owner; a caster without it does nothing.</summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void CasterSkillHitIsSettledOnTheOwner(bool casterHasSkill, int hits)
    {
        using var world = new MagicWorld();
        Morwen.Tests.Combat.Skills.SkillWorld.Row(Active);
        if (casterHasSkill)
            world.Caster.GetCustomComponent<Runtime.Combat.Skills.NetSkillMgr>()!.AddSkill(Active);
        var settled = 0;
        Action<Runtime.Battle.Units.NetUnit, Runtime.Battle.Units.NetUnit, Runtime.Combat.Magics.NetMagicEmpty> seen = (
            _,
            defender,
            _
        ) =>
        {
            if (defender == world.Unit)
                settled++;
        };
        Runtime.Battle.Events.NetUnitDispatcher.AddListener(
            world.Caster,
            Runtime.Battle.Events.ZuUnitEventType.CheckBuffDoHurt,
            seen
        );
        MagicWorld.Magic(MagicId, Kind.AtkSkillDamage, Active);
        MagicWorld.Buff(BuffId, [MagicId]);

        world.Add(BuffId, world.Caster);

        Assert.Equal(hits, settled);
    }

    /// <summary>Kind 6 heals the owner by V ten-thousandths of its effective max attack, while it lives.</summary>
    [Theory]
    [InlineData(2500, 500, 750)]
    [InlineData(2500, 900, 1000)]
    [InlineData(2500, 0, 0)]
    public void AttackShareHealsTheOwner(long v, long hp, long expected)
    {
        using var world = new MagicWorld();
        var entity = (Runtime.Battle.Entities.NetEntity)world.Unit.EntityAgent!;
        var flat = entity.AttributeBasicsValue;
        flat.MinAttackDamage = flat.MaxAttackDamage = 1000;
        entity.AttributeBasicsValue = flat;
        world.Unit.OnlyHp = hp;
        MagicWorld.Magic(MagicId, Kind.AttackSwitchHp, v);
        MagicWorld.Buff(BuffId, [MagicId]);

        world.Add(BuffId);

        Assert.Equal(expected, world.Unit.Hp);
    }

    /// <summary>Kind 185 fires only the bullets of skill V, at the owner's lock target, with no cast sequence.</summary>
    [Fact]
    public void SkillBulletKindFiresAtTheLockTargetWithoutCasting()
    {
        using var world = new MagicWorld();
        var skill = world.Skill(Active, cd: 1000, bullet: 77);
        world.Unit.CurrentLockTarget = world.Caster;
        MagicWorld.Magic(MagicId, Kind.UseSkillBallistic, Active);
        MagicWorld.Buff(BuffId, [MagicId]);

        world.Add(BuffId);

        Assert.Equal([(skill, 77, (Runtime.Battle.Units.NetUnit?)world.Caster)], world.Fired);
        Assert.Equal(0, skill.cd);
    }

    /// <summary>
    /// Kind 200 fires skill V's bullets at a visible enemy not picked before (the lock target counts as picked);
    /// once none is left it fires at the first one picked.
    /// </summary>
    [Fact]
    public void RandomBulletKindTakesVisibleEnemiesOnceThenTheFirstPicked()
    {
        using var world = new MagicWorld();
        world.Skill(Active, bullet: 77);
        world.Unit.camp = Runtime.Core.Camps.ZuCamp.Friend;
        world.Caster.camp = Runtime.Core.Camps.ZuCamp.Enemy;
        var seen = world.Spawn(3);
        seen.camp = Runtime.Core.Camps.ZuCamp.Enemy;
        seen.SetNetPosition(new Vector3(2, 0, 0));
        var hidden = world.Spawn(4);
        hidden.camp = Runtime.Core.Camps.ZuCamp.Enemy;
        hidden.SetNetPosition(new Vector3(50, 0, 0));
        world.Visible = position => position.X < 10;
        world.Unit.CurrentLockTarget = world.Caster;
        MagicWorld.Magic(MagicId, Kind.RandomAndUseBallistic, Active, interval: 1000);
        MagicWorld.Buff(BuffId, [MagicId]);

        world.Add(BuffId);
        world.Advance(1000);

        var targets = new List<Runtime.Battle.Units.NetUnit?>();
        foreach (var (_, _, target) in world.Fired)
            targets.Add(target);
        Assert.Equal([seen, world.Caster], targets);
    }
}
