using Morwen.Runtime.Battle.Movement;
using Morwen.Tests.Battle.Movement;

namespace Morwen.Tests.BattleRoad;

public sealed class LockTargetTests : IDisposable
{
    private readonly MotionWorld world = new();

    public void Dispose() => world.Dispose();

    // The locked ghoul (2) goes back to the pool, a live object still; when reused it comes back as unit 9,
    // farther off than ghoul 3. Either way the attack takes the nearest real enemy, 3.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_recycled_lock_target_is_no_target_and_the_nearest_enemy_is_taken(bool reused)
    {
        var hero = world.Walker(1, Vector3.Zero);
        var locked = world.Walker(2, new Vector3(1, 0, 0), location: 2);
        world.Walker(3, new Vector3(3, 0, 0), location: 2);
        var attack = hero.GetCustomComponent<NetAutoAttack>()!;
        attack.NormalRadius = 5;
        Assert.True(attack.SearchEnemy());
        Assert.Same(locked, hero.CurrentLockTarget);

        world.Units.Entities.Remove(2);
        locked.OnActive();
        if (reused)
            world.Units.Spawn(9, 2, new Vector3(4, 0, 0), reuse: locked);

        Assert.True(attack.SearchEnemy());
        Assert.Equal(3L, hero.CurrentLockTarget!.NetId);
    }
}
