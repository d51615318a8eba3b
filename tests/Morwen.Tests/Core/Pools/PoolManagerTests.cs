using Morwen.Engine.Scene;
using Morwen.Runtime.Core.Pools;

namespace Morwen.Tests.Core.Pools;

public sealed class PoolManagerTests
{
    private readonly NetPoolMgr manager = new();

    public PoolManagerTests() => World.Current = new World();

    [Fact]
    public void EachPoolTypeIsMadeOnceAndNotInitialisedUntilAsked()
    {
        var pool = manager.LoadPoolMgr<RecordingPool>();

        Assert.NotNull(pool);
        Assert.Same(pool, manager.InitPool(typeof(RecordingPool)));
        Assert.Null(pool.PoolTransform);

        manager.OnInit<RecordingPool>();
        Assert.NotNull(pool.PoolTransform);
    }

    [Fact]
    public void UnInitOfAPoolTypeNeverUsedMakesThePoolAndRunsOnEmptySets()
    {
        manager.UnInit<RecordingPool>();

        var pool = Assert.IsType<RecordingPool>(manager.PoolMap[typeof(RecordingPool)]);
        Assert.Empty(pool.PoolMap);
        Assert.Empty(pool.AllGameObject);
    }

    [Fact]
    public void LoadAndPushReachThePoolOfTheType()
    {
        manager.OnInit<RecordingPool>();
        PoolToken? handed = null;
        manager.Load<RecordingPool, PoolToken>(5, t => handed = t);
        manager.Push<RecordingPool>(5, handed);

        PoolToken? again = null;
        manager.Load<PoolToken>(typeof(RecordingPool), 5, t => again = t);

        Assert.NotNull(handed);
        Assert.Same(handed, again);
        Assert.Equal(1, manager.LoadPoolMgr<RecordingPool>()!.Created);
    }

    [Fact]
    public void ATypeThatIsNoPoolGivesNothingAndItsCallsDoNothing()
    {
        var called = false;

        Assert.Null(manager.InitPool(typeof(string)));
        Assert.Null(manager.InitPool(typeof(INetPoolMgr)));
        Assert.Null(manager.InitPool(null));
        Assert.Null(manager.LoadPoolMgr<List<int>>());
        manager.OnInit<List<int>>();
        manager.Push<List<int>>(1, new SceneObject().Transform);
        manager.Load<List<int>, Transform>(1, _ => called = true);
        manager.Load<Transform>(null, 1, _ => called = true);

        Assert.False(called);
        Assert.Empty(manager.PoolMap);
    }
}
