using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Agent;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Presentation.Hud;
using Morwen.Runtime.Scripting;
using Morwen.Tests.App;
using Morwen.Tests.Gallery;

namespace Morwen.Tests.Hud;

/// <summary>The overhead bars of the sample battle, watched while the ghouls march, fight and fall.</summary>
public sealed class SampleOverheadBarTests(PackedSampleGame pack) : IClassFixture<PackedSampleGame>
{
    private const int FullTagQuality = 2;
    private const int FramesBetweenLooks = 10;

    // Long enough at three times speed for the blood ghouls and the king to arrive and some of them to fall.
    private const int FramesWatched = 2400;

    /// <summary>
    /// How far a bar may stand off its head point, as a share of the screen: the camera's shake moves after the
    /// bars have been placed in a frame, so they may trail by a few pixels.
    /// </summary>
    private const float Tolerance = 0.02f;

    [Fact]
    public void Every_shown_bar_stands_over_the_head_of_a_living_unit_and_goes_when_the_unit_falls_or_the_battle_hides()
    {
        using var sample = LaunchedSample.Start(pack);
        var game = sample.Game;
        NetCoreSetting.QualityTagLevel = FullTagQuality;
        var agent = sample.OpenBattle();
        agent.Multi = 3;
        var barsSeen = 0;
        for (var frame = 0; frame < FramesWatched; frame += FramesBetweenLooks)
        {
            game.StepFrames(FramesBetweenLooks);
            var root = agent.FlsnowRoot;
            if (!EngineObject.IsAlive(root))
                break;
            for (var i = 0; i < root.ChildCount; i++)
            {
                var holder = root.GetChild(i);
                if (holder.SceneObject.GetComponent<NetBossHpBar>() is null)
                    continue;
                barsSeen++;
                var unit = OwnerOf(agent, holder);
                Assert.True(unit is not null, $"a bar at {holder.Position} belongs to no living unit");
                var view = unit!.BloodView!;
                Assert.True(EngineObject.IsAlive(view.target), $"the bar of unit {unit.NetId} has no head point");
                Assert.True(view.target!.Position.Y > unit.mTransform!.Position.Y);
                // Both in screen shares: the head point through the battle camera, the bar through the UI camera.
                var head = view.gameCamera!.WorldToViewportPoint(view.target.Position);
                var bar = view.uiCamera!.WorldToViewportPoint(holder.Position);
                Assert.InRange(bar.X, head.X - Tolerance, head.X + Tolerance);
                Assert.InRange(bar.Y, head.Y - Tolerance, head.Y + Tolerance);
            }
        }
        Assert.True(barsSeen > 0);

        // Hidden while bars show, the battle gives its units back, and their bars leave the floating-text root.
        Assert.True(game.StepUntil(() => BarsUnder(agent.FlsnowRoot) > 0, FramesWatched));
        NetLuaMgr.Instance.LuaEnv!.DoString($"NetViewMgr.Instance:Hide({LaunchedSample.BattleView})", "=probe");
        game.StepFrames(FramesBetweenLooks);
        Assert.Equal(0, BarsUnder(agent.FlsnowRoot));
        game.AssertNoErrors();
    }

    private static int BarsUnder(Transform? root)
    {
        var bars = 0;
        for (var i = 0; EngineObject.IsAlive(root) && i < root.ChildCount; i++)
            if (root.GetChild(i).SceneObject.GetComponent<NetBossHpBar>() is not null)
                bars++;
        return bars;
    }

    /// <summary>The living unit that shows this holder as its bar, or none.</summary>
    private static NetUnit? OwnerOf(NetBattleAgent agent, Transform holder)
    {
        var units = agent.Entities;
        units.Begin();
        while (units.Next())
        {
            var unit = units.Value;
            if (
                EngineObject.IsAlive(unit)
                && unit.Hp > 0
                && unit.BloodView is { } view
                && ReferenceEquals(view.mTrans, holder)
            )
                return unit;
        }
        return null;
    }
}
