/*
 * Follows two links between a battle and its parts. A unit's life component puts its hit texts in
 * the agent's queue under the unit's net id, but only when the display gates allow it. The camera
 * controller registers with the agent when it is told of a unit and is cleared from it when
 * destroyed, which changes what IsVisible answers.
 */
using Morwen.Engine.Rendering;
using Morwen.Runtime.Battle.Life;
using Morwen.Runtime.Core;
using Morwen.Runtime.Presentation.Camera;

namespace Morwen.Tests.Battle.Agent;

/// <summary>What units and the battle camera reach through the battle they belong to.</summary>
public sealed class BattleSeamTests : IDisposable
{
    private readonly BattleWorld world = new();

    public void Dispose()
    {
        // The quality level is static and would otherwise carry over into later tests.
        NetCoreSetting.QualityTagLevel = 0;
        world.Dispose();
    }

    [Fact]
    public void A_spawned_unit_queues_its_hit_texts_on_the_battle_under_its_gates()
    {
        var unit = world.Spawn(5);
        var life = unit.GetCustomComponent<NetLifeMgr>();
        Assert.NotNull(life);

        life.ShowDamageNumber(unit, ZuTextType.Miss); // display off: dropped
        world.Agent.OnSimpleActive(true);
        NetCoreSetting.QualityTagLevel = 2;
        life.ShowDamageNumber(unit, ZuTextType.Miss);

        // A single entry also proves that the call made before the display was switched on left
        // nothing behind.
        var queued = Assert.Single(world.Agent.HitResultQueue[5]);
        Assert.Equal(NetLifeMgr.MissText, queued.value);
        Assert.Equal((int)ZuHitDisplayKind.Text, queued.type);
    }

    [Fact]
    public void The_camera_binds_its_view_to_the_battle_and_lets_it_go_when_destroyed()
    {
        var unit = world.Spawn(5);
        var obj = world.Game.Create("BattleCamera");
        // Kept inactive while it is put together, so that the controller comes to life with the
        // Camera already in place.
        obj.SetActive(false);
        obj.AddComponent<Camera>().OrthographicSize = 5;
        var camera = obj.AddComponent<NetCamController>();
        obj.SetActive(true);
        // The view spans 0 to 1 across, so a viewport x of 3 lies well off to the right.
        var far = camera.mCam!.ViewportToWorldPoint(new Vector3(3, 0.5f, 10));
        Assert.True(world.Agent.IsVisible(far)); // no camera yet: everything counts as seen

        camera.OnEntityNotice(unit);

        Assert.Same(camera, world.Agent.CamController);
        Assert.Same(camera.mCam, world.Agent.BattleCamera);
        Assert.False(world.Agent.IsVisible(far));
        Assert.True(world.Agent.IsVisible(camera.mCam.ViewportToWorldPoint(new Vector3(0.5f, 0.5f, 10))));

        obj.Destroy();
        // The links are checked after a step, which gives the destruction time to take effect.
        world.Game.Step();

        Assert.Null(world.Agent.CamController);
        Assert.Null(world.Agent.BattleCamera);
        Assert.True(world.Agent.IsVisible(far));
    }
}
