using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Engine.Text;
using Morwen.Runtime.Battle.Agent;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Scripting;
using Morwen.Runtime.UI.Views;
using Morwen.Tests.App;
using Morwen.Tests.Gallery;

namespace Morwen.Tests.Sample;

/// <summary>The sample's widgets window played headless through its own script.</summary>
public sealed class SampleWidgetsTests(PackedSampleGame pack) : IClassFixture<PackedSampleGame>
{
    private const int WidgetsView = 5501;
    private const long HeroId = 1;
    private const int FrameLimit = 600;

    /// <summary>Frames the brush may write before the atlas must have grown: twenty seconds.</summary>
    private const int WritingFrameLimit = 1200;

    /// <summary>Screen pixels within which the name stands over the hero.</summary>
    private const float Pixel = 1f;

    // The name is kept over a unit of the window's battle field: straight above where the field's camera shows
    // the unit, the window camera shows the name, also after the hero has walked on.
    [Fact]
    public void The_name_stays_over_the_walking_hero_where_the_field_camera_shows_him()
    {
        using var sample = LaunchedSample.Start(pack);
        var game = sample.Game;
        var (agent, view) = OpenWidgets(sample);
        var hero = agent.GetUnit(HeroId)!.mTransform!;
        var name = view.Find("Follower")!;
        var fieldCamera = agent.BattleCamera!;

        game.StepFrames(2);
        var start = hero.Position;
        AssertAbove(fieldCamera, hero, name);
        game.StepFrames(60);
        Assert.True(Vector3.Distance(start, hero.Position) > 0.5f, "the hero stood still");
        AssertAbove(fieldCamera, hero, name);
        game.AssertNoErrors();
    }

    // The brush writes characters no text has shown until the font's atlas grows; the window hears event 1011.
    [Fact]
    public void The_brush_writes_until_the_font_atlas_grows_and_the_window_says_so()
    {
        using var sample = LaunchedSample.Start(pack);
        var game = sample.Game;
        var (_, view) = OpenWidgets(sample);
        var said = view.Find("FontPanel/Grew")!.SceneObject.GetComponent<UiText>()!;
        var written = view.Find("FontPanel/Write/Label")!.SceneObject.GetComponent<UiText>()!;

        NetLuaMgr.Instance.LuaEnv!.DoString("probeWidgets:Write()", "=probe");
        Assert.True(
            game.StepUntil(() => said.Text.StartsWith("Font atlas grew", StringComparison.Ordinal), WritingFrameLimit)
        );

        // Once the atlas has grown the brush stops.
        var last = written.Text;
        game.StepFrames(10);
        Assert.Equal(last, written.Text);
        game.AssertNoErrors();
    }

    private static void AssertAbove(Camera fieldCamera, Transform hero, Transform name)
    {
        var feet = fieldCamera.WorldToScreenPoint(hero.Position);
        var shown = NetViewMgr.Instance.ViewCamera!.WorldToScreenPoint(name.Position);
        Assert.InRange(shown.X, feet.X - Pixel, feet.X + Pixel);
        Assert.True(shown.Y > feet.Y, "the name is not above the hero");
    }

    /// <summary>Opens the window from its script and waits until the hero stands on its field; the view is `probeWidgets`.</summary>
    private static (NetBattleAgent Agent, Transform View) OpenWidgets(LaunchedSample sample)
    {
        var lua = NetLuaMgr.Instance.LuaEnv!;
        lua.DoString(
            """
            local Widgets = require 'views.widgets'
            local show = Widgets.OnShow
            Widgets.OnShow = function(self, args)
              probeWidgets = self
              return show(self, args)
            end
            """,
            "=probe"
        );
        lua.DoString($"NetViewMgr.Instance:ShowEx({WidgetsView}, nil, nil)", "=probe");
        NetBattleAgent? agent = null;
        Assert.True(
            sample.Game.StepUntil(
                () =>
                    (agent = Field()?.SceneObject.GetComponent<NetBattleAgent>()) is { } a
                    && a.GetUnit(HeroId) is not null,
                FrameLimit
            ),
            "the widgets window did not open"
        );
        return (agent!, NetViewMgr.Instance.GetViewTransform(WidgetsView)!);
    }

    private static Transform? Field() => NetSingle.root?.Transform.Find("BattleRoot")?.Find("WidgetsField");
}
