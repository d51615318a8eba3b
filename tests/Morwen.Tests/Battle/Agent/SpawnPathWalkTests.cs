using System.Numerics;
using Morwen.Engine.Scene;
using Morwen.Lua;
using Morwen.Runtime.Battle.Movement;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Core.Events;
using Morwen.Runtime.Scripting;

namespace Morwen.Tests.Battle.Agent;

/// <summary>
/// Units sent down a grid's spawn path: one path whose middle node 0 lies away from the unit and whose middle
/// node 1 and bottom node lie on it, so a unit of node 1 reaches every waypoint at once.
/// </summary>
public sealed class SpawnPathWalkTests : IDisposable
{
    private readonly ScriptedBattle battle = new();
    private BattleWorld world => battle.World;
    private readonly Transform grid;
    private readonly NetUnit unit;
    private readonly List<long> finished = [];

    public SpawnPathWalkTests()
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
}
