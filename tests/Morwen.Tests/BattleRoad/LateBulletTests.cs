/*
 * Checks what becomes of a bullet whose model arrives only after its caster has been recycled or
 * reused. The constructor swaps the bullet pool in the shared pool map for a LatePool, so requests
 * queue up until a test calls Deliver, and Dispose puts the real pool back. A test fires, changes
 * the caster while the request waits, delivers, then steps the bullet if FindStarted finds one.
 * Hits are counted by a listener on the enemy, and the parked count tells whether the bullet
 * stayed out or went back to its pool.
 */
using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Events;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Bullets;
using Morwen.Runtime.Combat.Skills;
using Morwen.Runtime.Core.Camps;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Core.Pools;
using Morwen.Runtime.Scripting.Tables;
using Morwen.Tests.Combat.Bullets;

namespace Morwen.Tests.BattleRoad;

// A bullet's model may arrive frames after the skill asked for it; by then its caster may be gone.
public sealed class LateBulletTests : IDisposable
{
    private const int Id = 10;

    private readonly BulletWorld world = new();
    private readonly LatePool late;
    private readonly INetPoolMgr bullets;
    private readonly NetUnit enemy;
    private int struck;

    public LateBulletTests()
    {
        enemy = world.Spawn(2, ZuCamp.Enemy, new Vector3(2, 0, 0));
        // Struck by a bullet, whoever its owner is now.
        NetUnitDispatcher.AddListener<NetUnit, NetUnit>(
            enemy,
            ZuUnitEventType.CheckBeBallisticAttack,
            (_, _) => struck++
        );
        var pools = NetSingle.GetSingle<NetPoolMgr>()!.PoolMap;
        bullets = pools[typeof(NetBulletPool)];
        late = new LatePool(bullets);
        // The wrapper already holds the real pool, so its inner calls do not come back to itself
        // once the map entry is replaced.
        pools[typeof(NetBulletPool)] = late;
        world.Row(
            new Config_Bullet
            {
                UIDData = Id,
                BallisticData = "NetAoeBallistic",
                SurviveData = 1000,
            }
        );
    }

    public void Dispose()
    {
        // The real pool goes back before the world is torn down, so the teardown and later users
        // of the shared map do not meet the wrapper.
        NetSingle.GetSingle<NetPoolMgr>()!.PoolMap[typeof(NetBulletPool)] = bullets;
        world.Dispose();
    }

    /// <summary>Holds each request until <see cref="Deliver"/>, then serves it from the real pool.</summary>
    private sealed class LatePool(INetPoolMgr inner) : INetPoolMgr
    {
        private readonly List<Action> waiting = [];

        public void OnInit() => inner.OnInit();

        public void UnInit() => inner.UnInit();

        /// <summary>
        /// Nothing reaches the inner pool here, so the parked count stays put while a request
        /// waits; the callback runs inside Deliver.
        /// </summary>
        public void Load<T>(int id, Action<T?> action)
            where T : Component => waiting.Add(() => inner.Load(id, action));

        public void Push(int id, EngineObject? com) => inner.Push(id, com);

        public void Deliver()
        {
            // Requests are served in the order they were made. A serve must not load through this
            // wrapper again, because adding to the list during the walk makes the enumerator
            // throw.
            foreach (var serve in waiting)
                serve();
            waiting.Clear();
        }
    }

    public enum Caster
    {
        Present,
        Recycled,
        ReusedAsAnother,
    }

    [Theory]
    [InlineData(Caster.Present, 1, 1, 1)]
    [InlineData(Caster.Recycled, 0, 2, 0)]
    [InlineData(Caster.ReusedAsAnother, 0, 2, 0)]
    public void A_late_bullet_strikes_for_its_caster_only_while_that_caster_is_still_the_same_unit(
        Caster caster,
        int hits,
        int parked,
        int releaseNotices
    )
    {
        var owner = world.Spawn(5, ZuCamp.Friend, Vector3.Zero);
        var skill = new NetSkillEmpty { Own = owner, id = 7 };
        BulletFiring.Instance.Fire(skill, Id, BulletWorld.Record(owner), enemy);
        // Both bullets are still parked while the request waits, so a later drop to 1 can only
        // come from the delivery.
        Assert.Equal(2, world.Parked(Id));
        if (caster != Caster.Present)
            owner.OnActive();
        if (caster == Caster.ReusedAsAnother)
        {
            // The same object now stands for unit 6 instead of 5, so comparing references alone
            // would still take it for the caster.
            owner.OnInit(6, false, 2, world, null);
            owner.OnReset();
        }
        // Heard by whatever unit the object now is: the release notice belongs to the caster that asked only.
        var notices = 0;
        // Added after the recycling above, so that only notices from the delivery and the steps
        // are counted.
        NetUnitDispatcher.AddListener<NetUnit, ZuUnitState, NetUnit, long>(
            owner,
            ZuUnitEventType.ChangeState,
            (_, state, _, _) => notices += state == ZuUnitState.State_Skill_Refresh_Ballistic ? 1 : 0
        );

        late.Deliver();
        var started = FindStarted();
        if (started is not null)
            world.Step(started, 3);

        Assert.Equal(hits, struck);
        // With its caster present one of the two bullets is in play and 1 stays parked; otherwise
        // the delivered bullet has gone back, which makes 2 again.
        Assert.Equal(parked, world.Parked(Id));
        Assert.Equal(releaseNotices, notices);
    }

    [Theory]
    [InlineData(Caster.Present, 1, 1)]
    [InlineData(Caster.Recycled, 0, 2)]
    [InlineData(Caster.ReusedAsAnother, 0, 2)]
    public void A_late_bullet_of_a_spawner_strikes_only_for_the_same_caster_and_else_goes_back_to_its_pool(
        Caster caster,
        int hits,
        int parked
    )
    {
        const int SpawnerId = 30;
        // Param3Data names the bullet that the spawner releases, so the waiting request and the
        // parked count both concern Id, not SpawnerId.
        world.Row(
            new Config_Bullet
            {
                UIDData = SpawnerId,
                BallisticData = "NetPopBallistic",
                ExtraData = new Config_Bullet.ClassExtra { Param3Data = Id },
            }
        );
        var owner = world.Spawn(5, ZuCamp.Friend, Vector3.Zero);
        var spawner = world.Fire(SpawnerId, enemy, owner)!;
        Assert.False(spawner.isInit); // the burst ends the spawner at once; its bullet is still on the way
        if (caster != Caster.Present)
            owner.OnActive();
        if (caster == Caster.ReusedAsAnother)
        {
            owner.OnInit(6, false, 2, world, null);
            owner.OnReset();
        }

        late.Deliver();
        if (FindStarted() is { } started)
            world.Step(started, 3);

        Assert.Equal((hits, parked), (struck, world.Parked(Id)));
    }

    /// <summary>
    /// Relies on isInit being set only while a bullet runs: the ended spawner and parked bullets
    /// are passed over, and null means that nothing started.
    /// </summary>
    private NetBulletEmpty? FindStarted()
    {
        foreach (var obj in world.Pool.AllGameObject)
            if (obj.GetComponent<NetBulletEmpty>() is { isInit: true } bullet)
                return bullet;
        return null;
    }
}
