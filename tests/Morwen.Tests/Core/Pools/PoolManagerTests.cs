/*
 * Tests the manager that keeps one pool per pool type and passes loads and pushes on to it. The
 * generic and the Type-based calls share PoolMap, so both reach the same instance. Making a pool
 * does not initialise it: OnInit must follow before objects can be parked. A type that is no
 * usable pool is ignored and leaves no entry in the map.
 */
using Morwen.Engine.Scene;
using Morwen.Runtime.Core.Pools;

namespace Morwen.Tests.Core.Pools;

public sealed class PoolManagerTests
{
    private readonly NetPoolMgr manager = new();

    public PoolManagerTests() => World.Current = new World();

    [Fact]
    public void Each_pool_type_is_made_once_and_not_initialised_until_asked()
    {
        var pool = manager.LoadPoolMgr<RecordingPool>();

        Assert.NotNull(pool);
        Assert.Same(pool, manager.InitPool(typeof(RecordingPool)));
        Assert.Null(pool.PoolTransform);

        manager.OnInit<RecordingPool>();
        Assert.NotNull(pool.PoolTransform);
    }

    [Fact]
    public void Un_init_of_a_pool_type_never_used_makes_the_pool_and_runs_on_empty_sets()
    {
        // The pool is created just to be cleaned up, so UnInit has to cope with empty collections
        // and no root.
        manager.UnInit<RecordingPool>();

        var pool = Assert.IsType<RecordingPool>(manager.PoolMap[typeof(RecordingPool)]);
        Assert.Empty(pool.PoolMap);
        Assert.Empty(pool.AllGameObject);
    }

    [Fact]
    public void Load_and_push_reach_the_pool_of_the_type()
    {
        manager.OnInit<RecordingPool>();
        PoolToken? handed = null;
        manager.Load<RecordingPool, PoolToken>(5, t => handed = t);
        manager.Push<RecordingPool>(5, handed);

        PoolToken? again = null;
        manager.Load<PoolToken>(typeof(RecordingPool), 5, t => again = t);

        Assert.NotNull(handed);
        Assert.Same(handed, again);
        // One creation for two loads: the second load, made through the Type overload, got the
        // parked object back.
        Assert.Equal(1, manager.LoadPoolMgr<RecordingPool>()!.Created);
    }

    [Fact]
    public void A_type_that_is_no_pool_gives_nothing_and_its_calls_do_nothing()
    {
        var called = false;

        Assert.Null(manager.InitPool(typeof(string)));
        // An interface cannot be constructed, so it is refused although it is the pool contract
        // itself.
        Assert.Null(manager.InitPool(typeof(INetPoolMgr)));
        Assert.Null(manager.InitPool(null));
        Assert.Null(manager.LoadPoolMgr<List<int>>());
        manager.OnInit<List<int>>();
        manager.Push<List<int>>(1, new SceneObject().Transform);
        // The callback is dropped, not called with null, so a caller that waits for it gets no
        // answer.
        manager.Load<List<int>, Transform>(1, _ => called = true);
        manager.Load<Transform>(null, 1, _ => called = true);

        Assert.False(called);
        Assert.Empty(manager.PoolMap);
    }
}
