using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Core.Camps;
using Morwen.Runtime.Scripting.Tables;
using Morwen.Tests.Buffs;
using Kind = Morwen.Runtime.Scripting.Tables.ZuMagicAttributeType;

namespace Morwen.Tests.Magics.Actions;

public sealed class MovementAndPickTests
{
    private const long BuffId = 9340001;
    private const long MagicId = 9340101;
    private const int SkillId = 6;

    /// <summary>
    /// The owner among three enemies: the caster, locked and nearest (net id 2), then units 4 and 3 further
    /// out. Returns the two that are not locked, nearest first.
    /// </summary>
    private static (NetUnit Near, NetUnit Far) AmongEnemies(MagicWorld world)
    {
        world.Unit.camp = ZuCamp.Friend;
        world.Caster.camp = ZuCamp.Enemy;
        world.Caster.SetNetPosition(new Vector3(1, 0, 0));
        var far = world.Spawn(3);
        far.camp = ZuCamp.Enemy;
        far.SetNetPosition(new Vector3(5, 0, 0));
        var near = world.Spawn(4);
        near.camp = ZuCamp.Enemy;
        near.SetNetPosition(new Vector3(2, 0, 0));
        world.Unit.CurrentLockTarget = world.Caster;
        return (near, far);
    }

    [Fact]
    public void PickingKindsTakeEachEnemyOnceNearestFirstNeverTheLockTargetAndOutliveASkillStop()
    {
        using var world = new MagicWorld();
        AmongEnemies(world);
        MagicWorld.Magic(MagicId, Kind.SwitchAndUseBallistic, value: SkillId, interval: 1000);
        MagicWorld.Buff(BuffId, [MagicId]);

        world.Add(BuffId);
        var pool = world.Unit.BanAttack[SkillId];
        Assert.Equal([2L, 4L], pool.Order());
        // A stopped skill of that id unregisters the set; the magic goes on with the one it holds.
        world.Unit.BanAttack.Remove(SkillId);
        world.Advance(1000);
        Assert.Equal([2L, 3L, 4L], pool.Order());
        world.Advance(1000);
        Assert.Equal(3, pool.Count);
    }

    /// <summary>Kind 44 casts skill V at each activation at the nearest enemy not picked before, then at nothing.</summary>
    [Fact]
    public void SwitchingCastGoesToAnotherEnemyEachTimeThenToNone()
    {
        using var world = new MagicWorld();
        var (near, far) = AmongEnemies(world);
        var skill = world.Skill(SkillId);
        MagicWorld.Magic(MagicId, Kind.SwitchAndUseSkill, value: SkillId, interval: 1000);
        MagicWorld.Buff(BuffId, [MagicId]);

        world.Add(BuffId);
        Assert.Same(near, skill.mTarget);
        world.Advance(1000);
        Assert.Same(far, skill.mTarget);
        world.Advance(1000);
        Assert.Null(skill.mTarget);
    }

    [Fact]
    public void TheDashCoversItsLengthAtItsSpeedAndHoldsTheMoveBanUntilItEnds()
    {
        using var world = new MagicWorld();
        world.Unit.BirthPosition = new Vector3(0, 100, 0);
        world.Unit.SetNetPosition(Vector3.Zero);
        // 3 units in a base time of 500 ms: 6 units a second, one frame's step at each tick.
        MagicWorld.Magic(MagicId, Kind.Acceleration, value: 3000, p3: 500, interval: 0);
        MagicWorld.Buff(BuffId, [MagicId]);

        world.Add(BuffId);
        world.Advance(250);
        Assert.InRange(world.Unit.NetPosition.Y, 1.45f, 1.55f);
        Assert.True(world.Unit.GetBeBanType(ZuEBanType.Move));
        world.Advance(1000);
        Assert.InRange(world.Unit.NetPosition.Y, 2.95f, 3.01f);

        MagicWorld.Buffs(world.Unit).RemoveBuff(BuffId, null);
        Assert.False(world.Unit.GetBeBanType(ZuEBanType.Move));
    }
}
