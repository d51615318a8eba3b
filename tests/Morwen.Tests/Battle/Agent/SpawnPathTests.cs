using System.Numerics;
using Morwen.Engine.Scene;
using Morwen.Lua;
using Morwen.Runtime.Battle.Movement;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Core.Events;
using Morwen.Runtime.Scripting;

namespace Morwen.Tests.Battle.Agent;

/// <summary>
/// Spawn paths of a grid. The walks use one path whose middle node 0 lies away from the unit and whose middle
/// node 1 and bottom node lie on it, so a unit of node 1 reaches every waypoint at once.
/// </summary>
public sealed class SpawnPathTests : IDisposable
{
    private readonly ScriptedBattle battle = new();
    private BattleWorld world => battle.World;
    private readonly Transform grid;
    private readonly NetUnit unit;
    private readonly List<long> finished = [];

    public SpawnPathTests()
    {
        grid = world.Game.Create("grid").Transform;
        var path = Child(Child(grid, "Path"), "path");
        var middle = Child(path, "Middle");
        Child(middle, "far").Position = new Vector3(30, 0, 0);
        Child(middle, "here");
        Child(Child(path, "Bottom"), "end");
        unit = world.Spawn(1);
        unit.NodeIndex = 1;
        battle.Run("agent:OnInitAttribute(1, { [11005001] = 1000 })");
        // The shared table comes after the view was shown: notices take it when they are raised.
        battle.Run("shared = {}");
        NetDataMgr.Instance.SkillData = (LuaTable)battle.Lua.GetGlobal("shared")!;
        NetEventDispatcher.AddListener<LuaTable>(
            NetEventType.AstarFinishNotice,
            table => finished.Add((long)table["Owner"]!)
        );
    }

    public void Dispose() => battle.Dispose();

    private Transform Child(Transform parent, string name)
    {
        var child = world.Game.Create(name).Transform;
        child.SetParent(parent, keepWorld: false);
        return child;
    }

    private NetAstarCom Mover => unit.GetCustomComponent<NetAstarCom>()!;

    [Fact]
    public void A_walk_queues_the_units_middle_node_and_an_end_unless_multi_is_one_and_each_call_adds_a_notice()
    {
        world.Agent.OnSetAstarLocation(1, grid, 0, 1);
        Assert.Equal([Vector2.Zero], Mover.ToPath);
        world.Agent.OnSetAstarLocation(1, grid, 0, 2);
        Assert.Equal([Vector2.Zero, Vector2.Zero, Vector2.Zero], Mover.ToPath);
        Assert.Equal(unit.NetPosition, unit.BirthPosition);

        // Display on, so the unit stands at depth 0 on its waypoints.
        world.Agent.OnSettingBattle(true);
        for (var i = 0; i < 10 && Mover.ToPath.Count > 0; i++)
            world.Frame();

        Assert.Empty(Mover.ToPath);
        Assert.Equal([1L, 1L], finished);
        world.Game.AssertNoErrors();
    }

    public static TheoryData<int, int, int> BadWalks =>
        new()
        {
            { -1, 1, 1 }, // negative location
            { 1, 1, 1 }, // no such path
            { 0, 2, 1 }, // no middle node for the unit's index
            { -1, 1, 2 }, // negative location, with an end asked for
        };

    [Theory]
    [MemberData(nameof(BadWalks))]
    public void A_walk_on_a_missing_path_or_node_is_logged_and_queues_nothing(int location, int nodeIndex, int multi)
    {
        unit.NodeIndex = nodeIndex;

        world.Agent.OnSetAstarLocation(1, grid, location, multi);

        Assert.Empty(Mover.ToPath);
        Assert.Single(world.Game.Logged.Errors);
    }

    [Fact]
    public void A_path_without_bottom_nodes_queues_nothing_when_an_end_is_asked_for()
    {
        grid.Find("Path/path/Bottom")!.SceneObject.Name = "Gone";

        world.Agent.OnSetAstarLocation(1, grid, 0, 2);
        Assert.Empty(Mover.ToPath);
        Assert.Single(world.Game.Logged.Errors);

        world.Agent.OnSetAstarLocation(1, grid, 0, 1);
        Assert.Equal([Vector2.Zero], Mover.ToPath);
    }

    /// <summary>A grid of three paths: the first two with top nodes at x 1, 2 and bottom nodes, the third with neither.</summary>
    private Transform NodeGrid()
    {
        var nodeGrid = world.Game.Create("nodes").Transform;
        var paths = Child(nodeGrid, "Path");
        for (var p = 0; p < 3; p++)
        {
            var path = Child(paths, $"path{p}");
            if (p == 2)
                continue;
            var top = Child(path, "Top");
            var bottom = Child(path, "Bottom");
            for (var n = 1; n <= 2; n++)
            {
                Child(top, $"t{n}").Position = new Vector3(n, 100 * (p + 1), 7);
                Child(bottom, $"b{n}").Position = new Vector3(n, -100, 0);
            }
        }
        return nodeGrid;
    }

    [Theory]
    [InlineData(1, 12 - 1.5f, -100f)] // top nodes to the camera's top edge minus the offset
    [InlineData(2, 100f, 2 + 1.5f)] // bottom nodes to its bottom edge plus the offset; top nodes stay
    public void Spawn_points_align_one_edge_to_the_camera_and_every_call_appends_a_list_per_path_with_top_nodes(
        int battleType,
        float topY,
        float bottomY
    )
    {
        var camera = world.Game.Create<Morwen.Engine.Rendering.Camera>("camera");
        camera.OrthographicSize = 5;
        camera.Transform.LocalPosition = new Vector3(0, 7, 0);
        world.Agent.BattleCamera = camera;
        world.Agent.BattleType = battleType;
        var nodeGrid = NodeGrid();

        world.Agent.OnAdjustSpawnPoint(nodeGrid, 1.5f);
        world.Agent.OnAdjustSpawnPoint(nodeGrid, 1.5f);

        Assert.Equal(4, world.Agent.SpawnNode.Count);
        Assert.Equal([new Vector2(1, topY), new Vector2(2, topY)], world.Agent.SpawnNode[0]);
        Assert.Equal(new Vector2(1, battleType == 1 ? topY : 200), world.Agent.SpawnNode[1][0]);
        // Location 2 names the first path of the second call.
        Assert.Equal(world.Agent.SpawnNode[0], world.Agent.SpawnNode[2]);
        Assert.Equal(bottomY, nodeGrid.Find("Path/path1/Bottom/b2")!.Position.Y);
        Assert.Equal(7, nodeGrid.Find("Path/path0/Top/t1")!.Position.Z);
    }

    [Fact]
    public void A_fixed_spawn_node_is_used_as_given_and_leaves_the_walk_where_it_was()
    {
        world.Agent.SpawnNode.Add([new Vector2(1, 1), new Vector2(2, 2), new Vector2(3, 3)]);
        world.Agent.lastNodeIndex = 2;
        world.Park();
        Transform? placed = null;

        world.Agent.OnSpawnEnemy(20, BattleWorld.ResId, 0, 2, 0, 0, 0, t => placed = t);

        Assert.Equal(0, world.Agent.GetUnit(20)!.NodeIndex);
        Assert.Equal(new Vector2(1, 1), new Vector2(placed!.Position.X, placed.Position.Y));
        Assert.Equal(2, world.Agent.lastNodeIndex);
    }
}
