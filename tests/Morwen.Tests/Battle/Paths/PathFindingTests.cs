/*
 * Checks the grid, the A* search over it and the request manager in front of them. PathWorld
 * places obstacle boxes and an inactive grid object, and Build activates it, so terrain, boxes and
 * finder settings must be in place before that call. Most tests then send a request between two
 * nodes through the manager, which answers before it returns, and compare the points with node
 * centres; the rest read node fields or call the grid directly. A node [x, y] has its centre half
 * a unit in from its lower left corner, counted from the grid's own lower left.
 */
using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Paths;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Battle.Paths;

/// <summary>Searches over small grids whose answers can be worked out by hand.</summary>
public class PathFindingTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so colliders and managers from one test do not
    /// reach the next.
    /// </summary>
    private readonly TestGame game = TestGame.Start();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Two_diagonal_steps_simplify_to_the_corner_after_the_first_step_and_the_target()
    {
        var world = new PathWorld(game, 4, 4, Vector2.Zero).Build();

        var (points, success) = world.Request((0, 0), (2, 2));

        Assert.True(success);
        // The start node is not part of the answer.
        Assert.Equal([world.NodeCentre(1, 1), world.NodeCentre(2, 2)], points);
    }

    [Fact]
    public void On_equal_total_cost_the_node_nearer_the_target_is_expanded_first()
    {
        var world = new PathWorld(game, 4, 4, Vector2.Zero).Build();

        // [1, 0] and [1, 1] both cost 24 in total; [1, 1] has the lower estimate and leads to the target.
        var (points, success) = world.Request((0, 0), (2, 1));

        Assert.True(success);
        Assert.Equal([world.NodeCentre(1, 1), world.NodeCentre(2, 1)], points);
        // One diagonal step at 14 and one straight step at 10 make 24. At the choice, [1, 0]
        // stands at 10 + 14 and [1, 1] at 14 + 10.
        Assert.Equal(24, world.Grid.grid![2, 1].gCost);
    }

    [Fact]
    public void A_wall_is_walked_round_and_a_repeated_search_finds_the_same_path()
    {
        // Column x = 2 is blocked except at the top row.
        var world = new PathWorld(game, 5, 5, Vector2.Zero, (2, 0), (2, 1), (2, 2), (2, 3)).Build();

        var first = world.Request((0, 0), (4, 0));
        // A search in between on the same grid writes its own costs into the nodes; the repeat
        // must not be swayed by them.
        var other = world.Request((4, 4), (0, 4));
        var again = world.Request((0, 0), (4, 0));

        Assert.True(first.Success);
        Assert.Equal(world.NodeCentre(4, 0), first.Points[^1]);
        // Node (2, 4) is the only open one in column 2, so a route to the far side has to pass it.
        Assert.Contains(world.NodeCentre(2, 4), first.Points);
        foreach (var node in world.Grid.path!)
            Assert.True(node.walkable);
        Assert.True(other.Success);
        Assert.Equal(first.Points, again.Points);
    }

    [Fact]
    public void Requests_go_to_the_grid_of_the_field_on_show_when_two_fields_take_turns()
    {
        // The walled field is shown, hidden while an open field elsewhere is shown and hidden, then shown again.
        var walled = new PathWorld(game, 5, 5, Vector2.Zero, (2, 0), (2, 1), (2, 2), (2, 3)).Build();
        walled.Grid.SceneObject.SetActive(false);
        // Centred 40 to the right, this field shares no ground with the walled one, which spans
        // -2.5 to 2.5.
        var open = new PathWorld(game, 5, 5, new Vector2(40, 0)).Build();
        open.Grid.SceneObject.SetActive(false);
        // With both fields hidden, even a route that exists is reported as a failure.
        Assert.False(walled.Request((0, 0), (4, 0)).Success);

        walled.Grid.SceneObject.SetActive(true);
        var (points, success) = walled.Request((0, 0), (4, 0));

        Assert.True(success);
        // The detour over the top row shows that the walled grid answered, not the open one.
        Assert.Contains(walled.NodeCentre(2, 4), points);
    }

    [Fact]
    public void No_path_means_failure_with_an_empty_list()
    {
        // Row 2 is blocked from side to side, which cuts off row 3, and (3, 3) is blocked itself.
        var world = new PathWorld(game, 4, 4, Vector2.Zero, (3, 3), (0, 2), (1, 2), (2, 2), (3, 2)).Build();

        Assert.Equal((0, false), Summary(world.Request((0, 0), (3, 3)))); // blocked target
        Assert.Equal((0, false), Summary(world.Request((0, 0), (0, 3)))); // walled off
        Assert.Equal((0, false), Summary(world.Request((1, 1), (1, 1)))); // same node
        // A single step is the shortest success and gives one point, unlike a request that starts
        // on its target.
        Assert.Equal((1, true), Summary(world.Request((0, 0), (1, 0))));
    }

    [Fact]
    public void A_grid_away_from_the_origin_maps_points_from_its_own_position()
    {
        var world = new PathWorld(game, 4, 4, new Vector2(10, 20), (1, 1)).Build();

        // The centre of [1, 1] is (9.5, 19.5). Were the grid's position ignored, that point would
        // lie outside and map to a border node.
        Assert.Same(world.Grid.grid![1, 1], world.Grid.NodeFromWorldPos(world.NodeCentre(1, 1)));
        Assert.False(world.Grid.grid[1, 1].walkable);
        var (points, success) = world.Request((0, 0), (0, 2));
        Assert.True(success);
        Assert.Equal(world.NodeCentre(0, 2), points[^1]);
    }

    [Fact]
    public void Points_beyond_the_grid_map_to_border_nodes()
    {
        // Unequal sides make swapped axes show: the last node is [3, 2].
        var world = new PathWorld(game, 4, 3, Vector2.Zero).Build();
        var nodes = world.Grid.grid!;

        Assert.Same(nodes[0, 0], world.Grid.NodeFromWorldPos(new Vector3(-50, -50, 0)));
        Assert.Same(nodes[3, 2], world.Grid.NodeFromWorldPos(new Vector3(50, 50, 0)));
        // One coordinate too high and one too low checks that the axes are limited separately.
        Assert.Same(nodes[3, 0], world.Grid.NodeFromWorldPos(new Vector3(50, -50, 0)));
    }

    [Fact]
    public void A_request_without_a_manager_or_grid_hears_failure_at_once()
    {
        (int, bool)? heard = null;
        var request = new PathRequest(Vector3.Zero, Vector3.One, (points, ok) => heard = (points.Count, ok));

        // No PathWorld exists yet, so no manager is there to take the request.
        PathRequestManager.RequestPath(request);
        Assert.Equal((0, false), heard);

        var world = new PathWorld(game, 4, 4, Vector2.Zero);
        // Cleared before Build, so the manager comes up with a finder that has no grid.
        world.Finder.heapGrid = null;
        world.Build();
        // Reset so that the first answer cannot satisfy the second check.
        heard = null;
        PathRequestManager.RequestPath(request);
        Assert.Equal((0, false), heard);
    }

    [Fact]
    public void Terrain_penalties_come_from_the_first_listing_of_a_layer_and_blocked_nodes_add_theirs()
    {
        // The box sits on the centre of node [0, 0] and gives that node alone a ground collider.
        PathWorld.Box(game, new Vector3(-1, 0, 0), Layers.Ground);
        var world = new PathWorld(game, 3, 1, Vector2.Zero, (2, 0));
        var groundMask = 1 << Layers.Ground;
        world.Grid.Terrains =
        [
            new TerrainType { terrainMask = groundMask, terrainPenalty = 5 },
            new TerrainType { terrainMask = groundMask, terrainPenalty = 99 },
        ];
        world.Build();
        var nodes = world.Grid.grid!;

        // Listing the layer twice must still leave just that one layer in the mask.
        Assert.Equal(groundMask, world.Grid.walkableLayer);
        // 5 is the first listing's penalty, 0 is a node with no terrain under it, and 10 is what
        // the grid adds for a blocked node. PathWorld sets blurSize to 0, so the values are not
        // averaged.
        Assert.Equal(
            (5, 0, 10),
            (nodes[0, 0].movementPenalty, nodes[1, 0].movementPenalty, nodes[2, 0].movementPenalty)
        );
        Assert.Equal((true, true, false), (nodes[0, 0].walkable, nodes[1, 0].walkable, nodes[2, 0].walkable));
    }

    [Theory]
    [InlineData(1, new[] { 4, 2, 2, 1 })]
    [InlineData(3, new[] { 3, 2, 2, 2 })] // a kernel wider than the grid repeats the border node
    public void The_blur_averages_a_box_of_nodes_with_the_border_repeated(int blurSize, int[] expected)
    {
        var world = new PathWorld(game, 2, 2, Vector2.Zero).Build();
        var nodes = world.Grid.grid!;
        nodes[0, 0].movementPenalty = 10;

        // Size 1 is a 3 by 3 box. Around [0, 0] the repeated border counts that node 4 times, 40 /
        // 9 giving 4; around [1, 1] once, 10 / 9 giving 1. Size 3 is a 7 by 7 box: 160 / 49 gives
        // 3, and 90 / 49 = 1.84 gives 2, so the mean is rounded, not cut off.
        world.Grid.BlurPenaltyMap(blurSize);

        Assert.Equal(
            expected,
            new[]
            {
                nodes[0, 0].movementPenalty,
                nodes[0, 1].movementPenalty,
                nodes[1, 0].movementPenalty,
                nodes[1, 1].movementPenalty,
            }
        );
    }

    /// <summary>
    /// Lists compare by reference inside a tuple, so the count stands in for the points.
    /// </summary>
    private static (int, bool) Summary((List<Vector3> Points, bool Success) result) =>
        (result.Points.Count, result.Success);
}
