/*
 * Checks how a unit picks targets and collects units in range from the battle's registry. Each
 * test spawns a hero with id 1 on the player's side and others around it, on side 2 unless told
 * otherwise, then compares the hero's answers by reference. xUnit builds a new instance for each
 * test, so the registry starts empty, and spawn order matters because ties and result order depend
 * on it.
 */
using System.Numerics;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Core.Camps;
using Morwen.Tests.Battle.Units;

namespace Morwen.Tests.Battle.Search;

public sealed class TargetSearchTests : IDisposable
{
    private readonly UnitWorld world = new();

    public void Dispose() => world.Dispose();

    private NetUnit Hero() => world.Spawn(1, NetUnit.PlayerLocation);

    [Fact]
    public void Nearest_enemy_takes_the_first_of_a_tie_strictly_within_range_and_never_a_special_or_a_proxy()
    {
        var hero = Hero();
        world.Spawn(2, position: new Vector3(0, 5, 0)).UnitType = ZuSpeciesType.Special;
        // Ids 3, 4 and 7 stand nearer than the expected 3 units, so each would win if its proxy
        // flag, side or zero hp did not rule it out.
        var proxy = world.Spawn(3, position: new Vector3(1, 0, 0));
        proxy.IsNetAgent = true;
        world.Spawn(4, location: NetUnit.PlayerLocation, position: new Vector3(0, 1, 0));
        var first = world.Spawn(5, position: new Vector3(3, 0, 0));
        world.Spawn(6, position: new Vector3(0, -3, 0));
        world.Spawn(7, position: new Vector3(0, 0, 0)).Hp = 0;

        Assert.Same(first, hero.SearchAttackTarget(10f));
        Assert.Null(hero.SearchAttackTarget(3f));
        Assert.Same(first, hero.SearchAttackTarget(3.01f));
    }

    [Fact]
    public void Circle_and_fan_searches_fill_the_shared_results_in_registry_order()
    {
        var hero = Hero();
        // The fan is 90 degrees wide, 45 to each side: (1, 0, 1) lies on the edge and counts,
        // while z 1.036 is about 46 degrees and falls out.
        var ahead = world.Spawn(2, position: new Vector3(1, 0, 1));
        world.Spawn(3, position: new Vector3(1, 0, 1.036f));
        var far = world.Spawn(4, position: new Vector3(9, 0, 0));

        var inCircle = hero.SearchCircleRange<NetUnit>(0f, null);
        Assert.Equal([hero, null], inCircle[..2]);

        var fan = hero.SearchFanRange<NetUnit>(hero, Vector3.Zero, Vector3.UnitX, 5f, 90f, null);
        Assert.Equal([hero, ahead, null], fan[..3]);

        // Searches hand back one shared array, so this call overwrites the fan's entries; they
        // have to be checked before it runs.
        var all = hero.SearchCircleRange<NetUnit>(unit => unit != hero);
        Assert.Same(fan, all);
        Assert.Equal(far, all[2]);
    }

    [Fact]
    public void The_shared_results_grow_past_the_prepared_size()
    {
        var hero = Hero();
        for (var id = 2; id <= NetUnit.SearchResultCapacity + 5; id++)
            world.Spawn(id);

        var found = hero.SearchCircleRange<NetUnit>(null);

        Assert.Equal(NetUnit.SearchResultCapacity + 5, found.Count(unit => unit is not null));
    }

    [Fact]
    public void Range_test_ignores_height_in_y()
    {
        var hero = Hero();
        // In x and z the target is 3 and 4 away, so 5 in all, and the limit itself still counts.
        var target = world.Spawn(2, position: new Vector3(3, 50, 4));

        Assert.True(hero.IsRang(target, 5f));
        Assert.False(hero.IsRang(target, 4.99f));
        target.Hp = 0;
        Assert.False(hero.IsRang(target, 100f));
    }

    [Fact]
    public void Camp_picks_break_ties_toward_the_later_unit_and_skip_what_is_taken()
    {
        var hero = Hero();
        var near = world.Spawn(2, position: new Vector3(2, 0, 0));
        var later = world.Spawn(3, position: new Vector3(-2, 0, 0));
        var far = world.Spawn(4, position: new Vector3(0, 6, 0));
        HashSet<long> taken = [];

        // Each pick adds its unit to the set, so repeated calls walk outward: the two at distance
        // 2, the one at 6, then null.
        Assert.Same(later, hero.OnCalculateDis(ZuCamp.Enemy, taken));
        Assert.Same(near, hero.OnCalculateDis(ZuCamp.Enemy, taken));
        Assert.Same(far, hero.OnCalculateDis(ZuCamp.Enemy, taken));
        Assert.Null(hero.OnCalculateDis(ZuCamp.Enemy, taken));
        Assert.Equal(3, taken.Count);
        Assert.Same(later, hero.OnCalculateDis(ZuCamp.Enemy, [near]));
        Assert.Same(far, hero.OnCalculateMaxDis(ZuCamp.Enemy, []));
    }

    [Fact]
    public void Random_visible_pick_takes_only_visible_units_and_falls_back_to_the_first_taken_id()
    {
        var hero = Hero();
        var seen = world.Spawn(2, position: new Vector3(1, 0, 0));
        var hidden = world.Spawn(3, position: new Vector3(50, 0, 0));
        world.Visible = position => position.X < 10;

        HashSet<long> taken = [];
        Assert.Same(seen, hero.OnCalculateNoneDis(ZuCamp.Enemy, taken));
        // No visible unit is left untaken, so the pick returns to id 2, the first in the set, and
        // adds nothing.
        Assert.Same(seen, hero.OnCalculateNoneDis(ZuCamp.Enemy, taken));
        Assert.Equal([2L], taken);
        world.Visible = _ => false;
        Assert.Same(hidden, hero.OnCalculateNoneDis(ZuCamp.Enemy, [3L, 2L]));
        Assert.Null(hero.OnCalculateNoneDis(ZuCamp.Enemy, []));
    }
}
