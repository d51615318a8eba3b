using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Agent;
using Morwen.Runtime.Combat.Bullets;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Core.Pools;
using Morwen.Runtime.Presentation.Hud;
using Morwen.Runtime.Scripting;
using Morwen.Runtime.UI.Views;
using Morwen.Tests.App;
using Morwen.Tests.Gallery;

namespace Morwen.Tests.Sample;

/// <summary>The sample's shooting range played headless through its own script.</summary>
public sealed class SampleRangeTests(PackedSampleGame pack) : IClassFixture<PackedSampleGame>
{
    private const int RangeView = 5601;
    private const long HeroId = 1;
    private const long NearDummy = 14;
    private const int FrameLimit = 600;

    /// <summary>Frames between two shots: the cast releases its bullet 100 ms in.</summary>
    private const int FramesPerShot = 20;

    /// <summary>Frames after the tether: its two-second life, and a little more.</summary>
    private const int TetherFrames = 150;

    /// <summary>How close a number stays to its start over its first frames, in interface world units.</summary>
    private const float Near = 0.5f;

    // Every kind, fired once from the picker; then each of the thirty has a bullet made from its row's model
    // whose kind is the one named, and nothing was logged as an error on the way.
    [Fact]
    public void Every_kind_fired_from_the_picker_sets_off_a_bullet_of_that_kind_made_from_its_model()
    {
        using var sample = LaunchedSample.Start(pack);
        var game = sample.Game;
        var lua = NetLuaMgr.Instance.LuaEnv!;
        var agent = OpenRange(sample);

        var kinds = new List<string>();
        for (var i = 1; i <= 30; i++)
        {
            lua.DoString(
                $"probeRange.pick = {i}; probeRange:Fire(); probeKind = require('views.range_kinds')[{i}].kind",
                "=probe"
            );
            kinds.Add((string)lua.GetGlobal("probeKind")!);
            // The tether bars its caster from casting until it lets go.
            var frames = kinds[^1] == "NetTrilBallistic" ? TetherFrames : FramesPerShot;
            for (var f = 0; f < frames; f++)
                game.Step();
        }

        var made = new HashSet<string>();
        foreach (var obj in NetSingle.GetSingle<NetPoolMgr>()!.LoadPoolMgr<NetBulletPool>()!.AllGameObject)
            if (obj.GetComponent<NetBulletEmpty>()?.ballistic is { } ballistic)
                made.Add(ballistic.GetType().Name);
        Assert.Equal(30, kinds.Distinct().Count());
        kinds.RemoveAll(made.Contains);
        Assert.Empty(kinds);
        Assert.True(
            agent.GetUnit(NearDummy)!.Hp < agent.GetUnit(NearDummy)!.RealityMaxHp,
            "no shot reached the near dummy"
        );
        game.AssertNoErrors();
    }

    // The field has a camera of its own: a hit number rises over the dummy where that camera shows it, not at the
    // dummy's world point taken as a point of the interface.
    [Fact]
    public void A_hit_number_rises_over_the_struck_dummy_as_the_field_camera_shows_it()
    {
        using var sample = LaunchedSample.Start(pack);
        var game = sample.Game;
        var agent = OpenRange(sample);
        var numbers = NetSingle.GetSingle<NetDamagePool>()!;

        NetLuaMgr.Instance.LuaEnv!.DoString("probeRange.pick = 1; probeRange:Fire()", "=probe");
        Assert.True(game.StepUntil(() => numbers.Flying.Count > 0, FrameLimit), "no number rose");

        var number = numbers.Flying[0];
        var fieldCamera = agent.BattleCamera!;
        var dummy = agent.GetUnit(NearDummy)!.AttackPosition + new Vector3(0, number.InitOffset, 0);
        var expected = HudProjection.ToUi(fieldCamera, NetViewMgr.Instance.ViewCamera, dummy);
        var placed = number.mRectTransform!.Position;
        // The number has begun to rise, and the dummy stands still: it is near the start of its flight.
        Assert.InRange(placed.X, expected.X - Near, expected.X + Near);
        Assert.InRange(placed.Y, expected.Y - Near, expected.Y + Near);
        game.AssertNoErrors();
    }

    /// <summary>Opens the range from its script and waits until the hero stands armed; the view is `probeRange`.</summary>
    private static NetBattleAgent OpenRange(LaunchedSample sample)
    {
        var lua = NetLuaMgr.Instance.LuaEnv!;
        lua.DoString(
            """
            local Range = require 'views.range'
            local show = Range.OnShow
            Range.OnShow = function(self, args)
              probeRange = self
              return show(self, args)
            end
            """,
            "=probe"
        );
        lua.DoString($"NetViewMgr.Instance:ShowEx({RangeView}, nil, nil)", "=probe");
        NetBattleAgent? agent = null;
        Assert.True(
            sample.Game.StepUntil(
                () =>
                    (agent = Field()?.SceneObject.GetComponent<NetBattleAgent>()) is { } a
                    && a.GetUnit(HeroId) is not null
                    && a.GetUnit(NearDummy) is not null,
                FrameLimit
            ),
            "the range did not open"
        );
        return agent!;
    }

    private static Transform? Field() => NetSingle.root?.Transform.Find("BattleRoot")?.Find("Field");
}
