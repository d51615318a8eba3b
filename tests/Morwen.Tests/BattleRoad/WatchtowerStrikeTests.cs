/*
 * Checks that the watchtower beam hits on entry into the triangle and not on each step spent
 * inside it. The test registers two towers for the caster, fires the beam, then moves one foe out
 * and back in while another stays outside, and compares hit counts after the steps.
 */
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Bullets;
using Morwen.Runtime.Core.Camps;
using Morwen.Runtime.Scripting.Tables;
using Morwen.Tests.Combat.Bullets;

namespace Morwen.Tests.BattleRoad;

// The watchtower's beam runs through the towers a script registered; a foe inside their triangle is struck.
public sealed class WatchtowerStrikeTests : IDisposable
{
    private const int Id = 100;
    private const int SkillOfRecord = 3;

    private readonly BulletWorld world = new();

    public void Dispose()
    {
        // The tower registrations are static and would outlive this test's world.
        Extend_Config_Bullet.OnCleanWatchtowerBallistic();
        world.Dispose();
    }

    [Fact]
    public void A_foe_is_struck_once_as_it_enters_the_triangle_again_after_it_left_and_one_outside_never()
    {
        // The caster at the origin and two towers of its side span the triangle (0,0), (6,0), (0,6).
        world.Spawn(10, ZuCamp.Friend, new Vector3(6, 0, 0));
        world.Spawn(11, ZuCamp.Friend, new Vector3(0, 6, 0));
        // Inside, since both coordinates are positive and 1 + 1 is below 6, the sum along the
        // slanted edge.
        var walker = world.Spawn(2, ZuCamp.Enemy, new Vector3(1, 1, 0));
        // Outside, since 9 + 9 = 18 lies beyond that edge.
        var outsider = world.Spawn(3, ZuCamp.Enemy, new Vector3(9, 9, 0));
        Extend_Config_Bullet.OnExtendWatchtowerBallistic(
            world.Caster.NetId,
            world.Caster.NetId,
            SkillOfRecord,
            [10, 11]
        );
        world.Row(
            new Config_Bullet
            {
                UIDData = Id,
                BallisticData = "NetTrilExtendBallistic",
                SurviveData = 10000,
            },
            markers: 3
        );
        var beam = world.Fire(Id, null)!;

        // Five steps inside still give a single hit.
        world.Step(beam, 5);
        Assert.Equal((1, 0), (world.HitsOn(walker), world.HitsOn(outsider)));

        // The beam has to step while the foe is outside, or the return to (2, 1) would not count
        // as a new entry.
        walker.SetNetPosition(new Vector3(-3, -3, 0));
        world.Step(beam, 2);
        walker.SetNetPosition(new Vector3(2, 1, 0));
        world.Step(beam, 2);

        Assert.Equal((2, 0), (world.HitsOn(walker), world.HitsOn(outsider)));
        // The beam is still running, so the count of two is not owed to an early end.
        Assert.True(beam.isInit);
    }
}
