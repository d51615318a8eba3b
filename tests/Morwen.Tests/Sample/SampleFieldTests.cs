using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Agent;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Scripting;
using Morwen.Runtime.UI.Views;
using Morwen.Tests.App;
using Morwen.Tests.Gallery;

namespace Morwen.Tests.Sample;

public sealed class SampleFieldTests(PackedSampleGame pack) : IClassFixture<PackedSampleGame>
{
    private const int BattleView = 6001;
    private const long FirstGhoul = 100;
    private const int FrameLimit = 600;

    // Renderers of the field that its camera must draw: the ground, the wall, a rock and a path stone.
    private static readonly string[] FieldPieces =
    [
        "Ground",
        "Wall",
        "Obstacles/Left/Rocks/Rock0",
        "Grid/Path/Path1/Middle/N1",
    ];

    [Fact]
    public void The_battlefield_is_drawn_by_its_own_camera_and_its_ghouls_walk_from_their_spawn()
    {
        using var sample = LaunchedSample.Start(pack);
        var game = sample.Game;
        NetLuaMgr.Instance.LuaEnv!.DoString($"NetViewMgr.Instance:ShowEx({BattleView}, nil, nil)", "=probe");

        // The view's script moves the field out of its window as the view loads.
        Transform? field = null;
        Assert.True(
            game.StepUntil(() => (field = NetSingle.root!.Transform.Find("BattleRoot/Field")) is not null, FrameLimit),
            "the field never reached the battle root"
        );
        var agent = field!.SceneObject.GetComponent<NetBattleAgent>()!;
        Assert.True(game.StepUntil(() => agent.GetUnit(FirstGhoul) is not null, FrameLimit), "no ghoul came");

        // The field left the window for the world: its camera sees every piece, the interface camera none.
        var fieldCamera = field.Find("Camera")!.SceneObject.GetComponent<Camera>()!;
        var uiCamera = NetViewMgr.Instance.ViewCamera!;
        foreach (var piece in FieldPieces)
        {
            var layer = field.Find(piece)!.SceneObject.Layer;
            Assert.True(fieldCamera.SeesLayer(layer), piece);
            Assert.False(uiCamera.SeesLayer(layer), piece);
        }
        Assert.Equal(Layers.Obstacle, field.Find("Obstacles/Right/Rocks/Rock2")!.SceneObject.Layer);

        // Spawned ghouls only walk when their path finder has the field's grid to search.
        var ghoul = agent.GetUnit(FirstGhoul)!;
        var spawn = ghoul.NetPosition;
        game.StepFrames(60);
        Assert.True(Vector3.Distance(spawn, ghoul.NetPosition) > 0.5f, "the ghoul stood at its spawn");
        game.AssertNoErrors();
    }
}
