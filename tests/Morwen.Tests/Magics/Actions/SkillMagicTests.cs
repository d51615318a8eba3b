using Morwen.Runtime.Scripting.Tables;
using Morwen.Tests.Buffs;
using Kind = Morwen.Runtime.Scripting.Tables.ZuMagicAttributeType;

namespace Morwen.Tests.Magics.Actions;

/// <summary>The kinds that change the owner's skills: cooldowns, resets and costs.</summary>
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
}
