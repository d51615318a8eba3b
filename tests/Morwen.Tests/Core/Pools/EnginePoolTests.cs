/*
 * Tests the component pool's life cycle through RecordingPool, which creates PoolToken objects and
 * writes down each hook call. Load takes the oldest parked object for an id or asks Create for a
 * new one, and hands the result to a callback. Push parks an object under the pool's root and
 * queues it by id. OnInit has to come before Push, because it makes that root. The constructor
 * gives each test its own world and an initialised pool.
 */
using Morwen.Engine.Scene;
using Morwen.Runtime.Core.Pools;

namespace Morwen.Tests.Core.Pools;

public sealed class EnginePoolTests
{
    private const int Id = 42;
    /// <summary>
    /// Where the pool places its root; a parked object with local position zero has this world
    /// position.
    /// </summary>
    private static readonly Vector3 ParkingRoot = new(1500, 1500, 1500);

    private readonly World world = new();
    private readonly RecordingPool pool = new();

    public EnginePoolTests()
    {
        // Set before OnInit, so that the parking root is made in this test's world.
        World.Current = world;
        pool.OnInit();
    }

    /// <summary>
    /// Works while creation is immediate: the callback has to run before Load returns, otherwise
    /// handed is still null and the type check fails.
    /// </summary>
    private PoolToken LoadOne(int id = Id)
    {
        PoolToken? handed = null;
        pool.Load<PoolToken>(id, t => handed = t);
        return Assert.IsType<PoolToken>(handed);
    }

    [Fact]
    public void Init_makes_a_parking_root_far_off_screen_at_the_top_of_the_scene()
    {
        var root = Assert.IsType<Transform>(pool.PoolTransform);
        Assert.Equal("PoolRoot", root.SceneObject.Name);
        Assert.Null(root.Parent);
        Assert.Equal(ParkingRoot, root.Position);
    }

    [Fact]
    public void New_object_is_prepared_handed_out_and_checked_in_that_order_keeping_its_position()
    {
        pool.Load<PoolToken>(Id, t => pool.Calls.Add("handed"));

        // The check hook comes after the caller's callback, so it sees the object as the caller
        // left it.
        Assert.Equal(["create 42", "new", "handed", "check 42"], pool.Calls);
        var made = Assert.Single(pool.AllGameObject).Transform;
        Assert.Null(made.Parent);
        // RecordingPool creates the object with scale 2 and position (7, 8, 9). Preparation sets
        // the scale back to one but leaves the position alone.
        Assert.Equal(Vector3.One, made.LocalScale);
        Assert.Equal(new Vector3(7, 8, 9), made.Position);
    }

    [Fact]
    public void Pushed_object_sits_on_the_parking_root_and_comes_back_detached_at_the_origin()
    {
        var token = LoadOne();
        // A scale other than one, so that the reset on reuse can be seen below.
        token.Transform.LocalScale = new Vector3(3, 3, 3);
        pool.Push(Id, token);

        Assert.Same(pool.PoolTransform, token.Transform.Parent);
        Assert.Equal(Vector3.Zero, token.Transform.LocalPosition);
        Assert.Equal(ParkingRoot, token.Transform.Position);

        pool.Calls.Clear();
        var again = LoadOne();
        Assert.Same(token, again);
        // A reused object goes through the reuse hook instead of create and new; the check hook
        // runs on both paths.
        Assert.Equal(["reuse 42", "check 42"], pool.Calls);
        Assert.Null(again.Transform.Parent);
        Assert.Equal(Vector3.Zero, again.Transform.LocalPosition);
        Assert.Equal(Vector3.One, again.Transform.LocalScale);
        // The queue stays in the map under its id after its last object is taken.
        Assert.Empty(pool.PoolMap[Id]);
    }

    [Fact]
    public void Parked_objects_come_back_oldest_first_and_only_under_their_own_id()
    {
        var first = LoadOne();
        var second = LoadOne();
        pool.Push(Id, first);
        pool.Push(Id, second);

        Assert.Same(first, LoadOne());
        Assert.Same(second, LoadOne());
        // Nothing is parked under 43, so a third object is made for it.
        Assert.Equal(Id + 1, LoadOne(Id + 1).MadeFor);
        Assert.Equal(3, pool.Created);
    }

    [Fact]
    public void Destroyed_parked_object_is_dropped_and_a_new_one_made_while_the_next_stays_queued()
    {
        var dead = LoadOne();
        var alive = LoadOne();
        pool.Push(Id, dead);
        pool.Push(Id, alive);
        world.DestroyNow(dead.SceneObject);

        // Load takes one entry from the queue. When that one turns out to be destroyed it creates
        // a new object and does not try the next entry, so alive keeps its place.
        var handed = LoadOne();

        Assert.NotSame(dead, handed);
        Assert.NotSame(alive, handed);
        Assert.Equal(3, pool.Created);
        Assert.Same(alive, Assert.Single(pool.PoolMap[Id]));
    }

    [Fact]
    public void Object_of_another_type_taken_from_the_queue_is_dropped()
    {
        var token = LoadOne();
        // Parks the Transform, not the PoolToken, under the id. A later request for a PoolToken
        // takes it out, finds the wrong type and creates a new object; the Transform is not put
        // back.
        pool.Push(Id, token.Transform);

        var handed = LoadOne();

        Assert.NotSame(token, handed);
        Assert.Empty(pool.PoolMap[Id]);
    }

    [Fact]
    public void Pushing_the_same_object_twice_queues_it_once()
    {
        var token = LoadOne();
        pool.Push(Id, token);
        // The first push has written a park entry; clearing it shows that the second push does not
        // run the hook again.
        pool.Calls.Clear();
        pool.Push(Id, token);

        Assert.Single(pool.PoolMap[Id]);
        Assert.Empty(pool.Calls);
    }

    [Fact]
    public void Push_ignores_what_cannot_be_parked()
    {
        var token = LoadOne();
        var destroyed = LoadOne();
        world.DestroyNow(destroyed.SceneObject);
        pool.Calls.Clear();

        pool.Push(Id, null);
        pool.Push(Id, destroyed);
        // The pool parks components; a SceneObject is not one, so it is ignored even though its
        // token could have been parked.
        pool.Push(Id, token.SceneObject);

        Assert.Empty(pool.Calls);
        Assert.Null(token.Transform.Parent);
    }

    [Fact]
    public void Push_into_a_pool_that_was_never_initialised_is_ignored()
    {
        // No OnInit call, so there is no parking root. Push then leaves the queue map empty and
        // the object where it was.
        var uninitialised = new RecordingPool();
        var token = LoadOne();

        uninitialised.Push(Id, token);

        Assert.Empty(uninitialised.PoolMap);
        Assert.Null(token.Transform.Parent);
    }

    [Fact]
    public void Base_pool_with_nothing_parked_never_calls_back()
    {
        // The base class does not create anything itself, so with an empty queue the callback is
        // not called. A subclass has to override Create.
        var basePool = new NetEnginePool();
        basePool.OnInit();
        var called = false;

        basePool.Load<PoolToken>(Id, _ => called = true);

        Assert.False(called);
    }

    [Fact]
    public void Creation_that_completes_later_hands_out_then()
    {
        pool.HoldCreations = true;
        PoolToken? handed = null;
        pool.Load<PoolToken>(Id, t => handed = t);
        Assert.Null(handed);

        // The request is noted as create at once, but preparation, callback and check wait until
        // the creation completes.
        pool.CompleteCreations();

        Assert.NotNull(handed);
        Assert.Equal(["create 42", "new", "check 42"], pool.Calls);
    }

    [Fact]
    public void Destroyed_new_object_still_reaches_the_caller_but_skips_the_hooks()
    {
        pool.DeliverDestroyed = true;
        var calls = 0;
        PoolToken? handed = null;

        pool.Load<PoolToken>(
            Id,
            t =>
            {
                calls++;
                handed = t;
            }
        );

        Assert.Equal(1, calls);
        Assert.True(handed!.IsDestroyed);
        // The callback still runs once, so a waiting caller gets its answer, but it has to check
        // IsDestroyed itself. Neither the new hook nor the check hook touches the dead object.
        Assert.Equal(["create 42"], pool.Calls);
    }

    [Fact]
    public void Un_init_destroys_what_the_pool_made_keeps_the_root_and_works_again_at_once()
    {
        var parked = LoadOne();
        // Stays with the caller and is not pushed. UnInit destroys it as well, because the pool
        // tracks what it made and not just what is parked.
        var held = LoadOne();
        pool.Push(Id, parked);
        var foreign = new SceneObject("not the pool's");

        pool.UnInit();
        // Carries out pending destructions, so the checks hold even where UnInit has only marked
        // an object.
        world.FlushDestroyed();

        Assert.True(parked.IsDestroyed);
        Assert.True(held.IsDestroyed);
        Assert.False(foreign.IsDestroyed);
        Assert.Empty(pool.PoolMap);
        Assert.Empty(pool.AllGameObject);
        Assert.False(pool.PoolTransform!.IsDestroyed);

        var fresh = LoadOne();
        Assert.Equal(3, pool.Created);
        pool.Push(Id, fresh);
        // The root survives UnInit, so parking works again without a second OnInit.
        Assert.Same(pool.PoolTransform, fresh.Transform.Parent);
    }
}
