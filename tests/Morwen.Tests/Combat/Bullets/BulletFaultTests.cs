/*
 * Checks how a bullet behaves when its owner, its kind, its release chain or its overrides are out
 * of the ordinary. Each test sets rows in a fresh BulletWorld, which also parks bullet objects for
 * them, then fires at the one enemy and steps frames by hand. Outcomes are read from isInit, the
 * count of parked bullets, the recorded hits and the log. A row parks two bullets by default, so a
 * count of 2 after firing means the bullet came back.
 */
using Morwen.Engine.Diagnostics;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Buffs;
using Morwen.Runtime.Combat.Bullets;
using Morwen.Runtime.Core.Camps;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Tests.Combat.Bullets;

public sealed class BulletFaultTests : IDisposable
{
    private readonly BulletWorld world = new();
    private readonly NetUnit enemy;

    public BulletFaultTests() => enemy = world.Spawn(2, ZuCamp.Enemy, new Vector3(2, 0, 0));

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_bullet_whose_owner_was_recycled_goes_back_to_its_pool_untouched()
    {
        world.Row(
            new Config_Bullet
            {
                UIDData = 10,
                BallisticData = "NetAoeBallistic",
                SurviveData = 100,
            }
        );
        var owner = world.Spawn(5, ZuCamp.Friend, Vector3.Zero);
        owner.OnActive(); // recycled: no longer set up

        // The recycled unit is passed as owner in place of the world's caster, and the bullet is
        // already back when Fire returns: no frame is stepped.
        var bullet = world.Fire(10, enemy, owner)!;

        Assert.False(bullet.isInit);
        Assert.Equal(2, world.Parked(10));
        Assert.Empty(world.Hits);
    }

    /// <summary>
    /// The first row has the child but an unknown kind; the second has a known kind but no
    /// ballistic child to attach it to.
    /// </summary>
    [Theory]
    [InlineData("NoSuchKind", true, BallisticKinds.UnknownKindMessage)]
    [InlineData("NetAoeBallistic", false, BallisticKinds.NoChildMessage)]
    public void A_kind_that_cannot_be_attached_is_logged_and_the_bullet_lives_out_its_time_without_one(
        string kind,
        bool withChild,
        string message
    )
    {
        world.Row(
            new Config_Bullet
            {
                UIDData = 10,
                BallisticData = kind,
                SurviveData = 50,
            },
            withChild: withChild
        );

        // Two frames are 33.3 ms, short of the 50 ms lifetime, so the bullet must still be running
        // here although it has no ballistic.
        var bullet = world.Fire(10, enemy)!;
        world.Step(bullet, 2);

        Assert.True(bullet.isInit);
        Assert.Null(bullet.ballistic);
        Assert.Contains(
            world.Game.Logged.Entries,
            e => e.Level == LogLevel.Warning && e.Message == string.Format(message, 10, kind)
        );
        world.Step(bullet, 2); // past 50 ms
        Assert.False(bullet.isInit);
        Assert.Equal(2, world.Parked(10));
        Assert.Empty(world.Hits);
    }

    [Fact]
    public void Rows_that_release_each_other_stop_at_the_fixed_depth_with_a_log_line()
    {
        // Rows 20 and 21 take turns, so the two pools empty evenly. Their 12 bullets cover a
        // MaxReleaseDepth of at most 11; raise this number if the limit grows past that, or the
        // pools run dry before the limit is reached.
        const int parked = 6;
        world.Row(new Config_Bullet { UIDData = 20, MakerBulletStartData = 21 }, parked);
        world.Row(new Config_Bullet { UIDData = 21, MakerBulletStartData = 20 }, parked);

        world.Fire(20, enemy);

        // The first bullet and MaxReleaseDepth generations after it left the pool; the last one logs instead.
        Assert.Equal(2 * parked - (NetBulletEmpty.MaxReleaseDepth + 1), world.Parked(20) + world.Parked(21));
        // Exactly one line is expected for the whole chain, not one per generation.
        var cycle = world.Game.Logged.Entries.FindAll(e =>
            e.Level == LogLevel.Warning && e.Message.Contains("cycle", StringComparison.Ordinal)
        );
        Assert.Single(cycle);
    }

    [Fact]
    public void A_model_replacement_starts_the_replacing_row_and_returns_under_the_asked_id()
    {
        world.Row(
            new Config_Bullet
            {
                UIDData = 1001,
                BallisticData = "NetAoeBallistic",
                SurviveData = 100,
            }
        );
        // Set without world.Row, so nothing is parked under 1002 and the bullet has to come from
        // the pool of 1001.
        Config_Bullet.SetData(
            new Config_Bullet
            {
                UIDData = 1002,
                ResIdData = 7,
                BasicIdData = 1001,
                BallisticData = "NetZeroLineBallistic",
            }
        );
        world.Caster.ResId = 7;
        // The table is built only while none exists, so an old one must go first, and the rows
        // must be loaded before the build.
        Extend_Config_Bullet.ReplaceBallistic = null;
        Extend_Config_Bullet.OnCalculateBasicBallisticId();
        try
        {
            var bullet = world.Fire(1001, enemy)!;

            // Model 7 asking for 1001 finds row 1002, whose basic id is 1001, yet the object
            // returns to the queue of 1001.
            Assert.Equal(1002, bullet.bulletTab!.UID);
            bullet.PushBullet();
            Assert.Equal(2, world.Parked(1001));
        }
        finally
        {
            // The table is static and disposing the world does not reset it, so it is dropped even
            // when an assertion fails.
            Extend_Config_Bullet.ReplaceBallistic = null;
        }
    }

    [Fact]
    public void The_record_drops_forced_results_and_flat_damage_and_the_hurt_window_closes()
    {
        world.Row(
            new Config_Bullet
            {
                UIDData = 10,
                BallisticData = "NetFixedAreaAoeBallistic",
                NoDamageTimeData = 30,
            }
        );
        // All three values are set away from their defaults, so finding 0 and false on the bullet
        // proves that they were dropped on the way.
        var record = BulletWorld.Record(world.Caster);
        record.realDamage = 50;
        record.IsMustCritical = true;
        record.IsMustSlay = true;

        var bullet = world.Fire(10, enemy, record: record)!;
        // Timers see the time before each frame's advance: the window is still open on frames 1 and 2
        // (0 and 16.7 ms elapsed) and shut from frame 3 (33.3 ms) on.
        world.Step(bullet, 5);

        Assert.Equal(
            (0f, false, false),
            (bullet.DamageParam.realDamage, bullet.DamageParam.IsMustCritical, bullet.DamageParam.IsMustSlay)
        );
        // Five frames give only two hits because the 30 ms window shuts the strikes off; the
        // bullet itself, with no lifetime set, runs on.
        Assert.Equal(2, world.HitsOn(enemy));
        Assert.True(bullet.isInit);
    }

    [Fact]
    public void Replacing_expression_ids_keep_all_64_bits()
    {
        // Both ids exceed 32 bits: cut to an int, 5,000,000,001 would come out as 705,032,705.
        const long Flight = 5_000_000_001;
        const long Hint = 5_000_000_002;
        world.Row(new Config_Bullet { UIDData = 10, SurviveData = 100 });
        // Spawn adds no buff manager, so the store has to be added first. Entries are keyed by the
        // bullet's row id, 10, and must stand before Fire, which starts the bullet.
        world.Caster.AddCustomComponent<NetBuffMgr>();
        var tools = world.Caster.GetCustomComponent<NetBuffMgr>()!.Tools;
        tools.OnStorageExtraParam(10, Flight, 0, NetBuffTools.ExtraType.BallisticResId);
        tools.OnStorageExtraParam(10, Hint, 0, NetBuffTools.ExtraType.BallisticHintResId);

        var bullet = world.Fire(10, enemy)!;

        Assert.Equal((Flight, Hint), (bullet.ResId, bullet.ResHintId));
    }
}
