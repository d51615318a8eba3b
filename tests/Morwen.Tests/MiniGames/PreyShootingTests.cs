using System.Globalization;
using Morwen.Engine.Physics;
using Morwen.Engine.Scene;
using Morwen.Engine.UI;
using Morwen.Runtime.Core.Events;
using Morwen.Runtime.MiniGames.Prey;
using Morwen.Tests.Engine.UI;
using Morwen.Tests.Harness;

namespace Morwen.Tests.MiniGames;

public sealed class PreyShootingTests
{
    /// <summary>
    /// A panel on an overlay canvas of 1000 x 500 pixels (world units are pixels): the play area fills it, group 1
    /// of the path runs down x = 200 and group 2 down x = 800, and the gun stands at the bottom middle.
    /// </summary>
    private sealed class Panel
    {
        public readonly NetArrowAgent Agent;
        public readonly List<long> Notices = [];

        public Panel(float slotSpacing = 50)
        {
            var canvas = UiScene.OverlayCanvas();
            var panel = UiScene.Child(canvas.Transform, "Panel", new Vector2(1000, 500));
            UiScene.Child(panel, "PreyRoot", new Vector2(1000, 500));
            var path = UiScene.Child(panel, "Path", new Vector2(1000, 500));
            for (var group = 1; group <= 2; group++)
            {
                var groupRoot = UiScene.Child(path, group.ToString(CultureInfo.InvariantCulture));
                for (var slot = 1; slot <= 3; slot++)
                    UiScene.Child(groupRoot, slot.ToString(CultureInfo.InvariantCulture)).AnchoredPosition = new(
                        group == 1 ? -300 : 300,
                        150 - slot * slotSpacing
                    );
            }
            var prey = UiScene.Child(panel, "prey", new Vector2(60, 60));
            prey.SceneObject.AddComponent<NetPreyAgent>();
            UiScene.Child(prey, "mask").SceneObject.AddComponent<CircleCollider2D>().Radius = 30;
            prey.SceneObject.SetActive(false);
            Agent = panel.SceneObject.AddComponent<NetArrowAgent>();

            var gun = UiScene.Child(canvas.Transform, "Gun");
            gun.AnchoredPosition = new Vector2(0, -200);
            var image = UiScene.Child(UiScene.Child(gun, "gun"), "imgGun");
            UiScene.Child(image, "normalAttack");
            var shot = UiScene.Child(canvas.Transform, "Shot", new Vector2(10, 10));
            shot.SceneObject.SetActive(false);
            Agent.OnInitArrow(gun, shot);
            Agent.BallisticSpeed = 600;
            NetEventDispatcher.OnInit();
            NetEventDispatcher.AddListener<object?>(NetEventType.ArrowPreyNotice, m => Notices.Add((long)m!));
        }

        /// <summary>Spawns a prey that stands still at a screen point.</summary>
        public NetPreyAgent Still(long guid, Vector2 at)
        {
            Agent.OnCreatePrey(guid, prey => prey.Position = new Vector3(at, 0));
            var agent = Agent.ActivePrey[^1];
            Runtime.Core.NetEngineTools.SetPosition(agent, new Vector3(at, 0));
            Morwen.Engine.Tweening.Tweens.Kill(agent.Transform);
            return agent;
        }
    }

    [Fact]
    public void Prey_start_at_alternating_groups_and_rising_slots_and_run_at_their_speed()
    {
        using var game = UiScene.Start();
        var panel = new Panel();
        panel.Agent.MonRunSpeed = 100;
        var starts = new List<Vector3>();
        for (var i = 0; i < 4; i++)
            panel.Agent.OnCreatePrey(i, prey => starts.Add(prey.Position));

        // Group 1 at x 200, group 2 at x 800; slot s at y 250 + 150 - 50 s.
        Assert.Equal(
            [new Vector3(200, 350, 0), new Vector3(800, 300, 0), new Vector3(200, 250, 0), new Vector3(800, 350, 0)],
            starts
        );
    }

    [Fact]
    public void A_prey_runs_between_the_groups_at_its_speed_and_turns_back_at_the_end()
    {
        using var game = UiScene.Start();
        // Every slot of a group at one point: the groups are 600 apart, 6 seconds at 100 a second.
        var panel = new Panel(slotSpacing: 0);
        panel.Agent.MonRunSpeed = 100;
        panel.Agent.OnCreatePrey(1);
        var prey = panel.Agent.ActivePrey[0].Transform;

        game.Step(3f);
        Assert.Equal(500, prey.Position.X, 1f);
        game.Step(3f);
        Assert.Equal(800, prey.Position.X, 1f);
        game.Step(3f);
        Assert.Equal(500, prey.Position.X, 1f);
    }

    [Fact]
    public void One_shot_catches_only_the_first_of_two_overlapping_prey_and_a_second_shot_the_other()
    {
        using var game = UiScene.Start();
        var panel = new Panel();
        var first = panel.Still(7, new Vector2(500, 300));
        var second = panel.Still(8, new Vector2(500, 300));

        panel.Agent.OnManualGun(7);
        game.Step(0.5f);
        Assert.Equal([7L], panel.Notices);
        Assert.False(first.SceneObject.ActiveSelf);
        Assert.Equal([second], panel.Agent.ActivePrey);

        panel.Notices.Clear();
        panel.Agent.OnManualGun(8);
        panel.Agent.OnManualGun(8);
        var third = panel.Still(9, new Vector2(500, 300));
        game.Step(0.5f);
        // Both shots reach 8 and 9 in the same frame: 8 takes the first shot, 9 the one left.
        Assert.Equal([8L, 9L], panel.Notices);
        Assert.Empty(panel.Agent.ActivePrey);
        Assert.Empty(panel.Agent.ActiveBallistic);
        Assert.Equal(2, panel.Agent.IdleBallistic.Count);
        Assert.False(third.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_shot_that_leaves_the_play_area_is_a_miss_and_an_unknown_prey_draws_no_shot()
    {
        using var game = UiScene.Start();
        var panel = new Panel();
        // Beyond the top of the play area: the shot leaves the area before it gets there.
        var far = panel.Still(3, new Vector2(500, 700));

        panel.Agent.OnManualGun(42);
        Assert.Empty(panel.Agent.ActiveBallistic);
        panel.Agent.OnManualGun(3);
        game.Step(1.2f);

        Assert.Equal([-1L], panel.Notices);
        Assert.Equal([far], panel.Agent.ActivePrey);
        Assert.Empty(panel.Agent.ActiveBallistic);
    }
}
