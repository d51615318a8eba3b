/*
 * Checks a board of numbered tiles on which a marker walks: the route a click takes, where the
 * walk stops, what it reports and how bound tiles look. A test builds a Board, binds its tiles,
 * puts the marker on a start tile, then clicks and steps the game for the time the walk needs.
 * Tiles count from 1, row by row, and an unbound tile cannot be entered. A clicked walk reports
 * its length when it starts and its last tile when it ends, or -1 if there is no route. The walked
 * tiles are read from the static MovingWarp.
 */
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Runtime.Core.Events;
using Morwen.Runtime.MiniGames.TileBoard;
using Morwen.Tests.Harness;

namespace Morwen.Tests.MiniGames;

public sealed class TileBoardTests
{
    /// <summary>
    /// The time the marker takes from one tile to the next. Tests add 0.1 s to be sure the last
    /// step is over, and step 0.1 s alone to catch a walk before it reaches its first tile.
    /// </summary>
    private const float StepSeconds = 0.25f;

    /// <summary>A board of width x height tiles, each bound walkable as plain ground unless given a type.</summary>
    private sealed class Board
    {
        public readonly NetNewBattleController Controller;
        public readonly Transform Camera;
        public readonly List<string> Events = [];

        public Board(TestGame game, int width, int height)
        {
            var root = game.Create("Board");
            var grid = root.AddComponent<GridManager>();
            // The grid's row count takes the board's width and its column count the height.
            // Swapping them would go unnoticed on a square board but not on one of 5 x 1.
            grid.mapRowCount = width;
            grid.mapColumnCount = height;
            Controller = root.AddComponent<NetNewBattleController>();
            Controller.width = width;
            Controller.height = height;
            foreach (var name in new[] { "land", "obj", "bg" })
                game.Create(name).Transform.SetParent(root.Transform, keepWorld: false);
            var template = game.Create("template");
            template.Transform.SetParent(root.Transform, keepWorld: false);
            var land = template.AddComponent<SpriteRenderer>();
            // Plain ground keeps this order, while raised ground is expected one lower, at 3.
            land.SortingOrder = 4;
            land.Sprite = Picture("land");
            template.AddComponent<NetNewBattleWarp>();
            for (var i = 1; i <= 3; i++)
                game.Create($"shadow_{i}").Transform.SetParent(template.Transform, keepWorld: false);
            template.SetActive(false);
            var objectTemplate = game.Create("template_1");
            objectTemplate.Transform.SetParent(root.Transform, keepWorld: false);
            objectTemplate.AddComponent<SpriteRenderer>();
            objectTemplate.SetActive(false);
            Camera = game.Create("Camera").Transform;
            Controller.mCameraRoot = Camera;
            // Called once the named children, both templates and the camera root are in place.
            // From here on warps holds the tiles that Bind goes through.
            Controller.OnStart(null);
            NetEventDispatcher.OnInit();
            NetEventDispatcher.AddListener<object?>(NetEventType.NewBattleMoveStep, m => Events.Add($"step {m}"));
            NetEventDispatcher.AddListener<object?>(NetEventType.NewBattleMoveFinish, m => Events.Add($"finish {m}"));
        }

        /// <summary>
        /// Binds each tile once, except the blocked ones, and returns the board so that the call
        /// can be chained. Call it once per board: binding a tile a second time makes it blocked
        /// again.
        /// </summary>
        public Board Bind(Dictionary<int, int>? types = null, params int[] blocked)
        {
            foreach (var index in Controller.warps.Keys)
            {
                if (Array.IndexOf(blocked, index) >= 0)
                    continue;
                // Both a missing dictionary and a tile it does not list give type 0, plain ground.
                Controller.OnBindleObj(index, types?.GetValueOrDefault(index) ?? 0, null);
            }
            return this;
        }

        public void Click(int index) => Controller.warps[index].OnObjClick();
    }

    /// <summary>
    /// Each call makes a new sprite, so tests can tell by identity which one a renderer shows.
    /// </summary>
    private static Sprite Picture(string name) =>
        new(name, new Texture(8, 8), new Morwen.Engine.Mathematics.Rect(0, 0, 8, 8), new Vector2(0.5f, 0.5f));

    [Fact]
    public void A_click_walks_the_route_down_first_and_reports_its_steps_then_where_it_ended()
    {
        using var game = TestGame.Start();
        var board = new Board(game, 3, 3).Bind();
        board.Controller.OnBindleStarObj(1);

        board.Click(9);
        // While the marker is under way it stands on no tile.
        Assert.Null(board.Controller.CurWarp);
        game.Step(StepSeconds * 4 + 0.1f);

        Assert.Equal(["step 4", "finish 9"], board.Events);
        // From tile 1 the route goes down through 4 and 7 before it turns right to 8 and 9.
        Assert.Equal([4, 7, 8, 9], NetNewBattleController.MovingWarp);
        Assert.Same(board.Controller.warps[9], board.Controller.CurWarp);
        var end = board.Controller.warps[9].LocalPos;
        Assert.Equal(new Vector3(end.X, end.Y, 0), board.Camera.Position);
        // Tile 9 is in column 2 and row 2, counted from 0. Tiles are 2.25 apart with rows going
        // down, and y is raised by 0.1, which gives (4.5, -4.4).
        Assert.Equal(new Vector3(2 * 2.25f, -2 * 2.25f + 0.1f, 0), end);
    }

    [Fact]
    public void A_route_round_blocked_tiles_is_walked_and_clicks_that_find_none_leave_the_marker_where_it_is()
    {
        using var game = TestGame.Start();
        // 1 2 3
        // 4 # #      tiles 5, 6 and 8 blocked: tile 9 is walled in
        // 7 # 9
        var board = new Board(game, 3, 3).Bind(null, 5, 6, 8);
        board.Controller.OnBindleStarObj(4);

        board.Click(5);
        board.Click(9);
        board.Click(4);
        // Tile 5 is blocked and tile 9 cannot be reached, so both give -1. The marker's own tile
        // needs no walk: it finishes at once, without a step event.
        Assert.Equal(["finish -1", "finish -1", "finish 4"], board.Events);
        Assert.Same(board.Controller.warps[4], board.Controller.CurWarp);

        board.Events.Clear();
        board.Click(3);
        game.Step(StepSeconds * 3 + 0.1f);
        Assert.Equal(["step 3", "finish 3"], board.Events);
        // Tile 5 bars the direct way, so the walk from 4 to 3 goes up through 1 and along the top
        // row.
        Assert.Equal([1, 2, 3], NetNewBattleController.MovingWarp);
    }

    [Theory]
    [InlineData(5, new[] { 2 }, 2)]
    [InlineData(20, new[] { 2, 3 }, 3)]
    public void A_route_stops_on_a_tile_of_types_1_to_8_and_passes_over_others(int type, int[] walked, int end)
    {
        using var game = TestGame.Start();
        var board = new Board(game, 3, 1).Bind(new Dictionary<int, int> { [2] = type });
        board.Controller.OnBindleStarObj(1);

        board.Click(3);
        game.Step(StepSeconds * 2 + 0.1f);

        // The reported length is that of the shortened route: with type 5 on tile 2 it is 1,
        // although tile 3 was clicked.
        Assert.Equal([$"step {walked.Length}", $"finish {end}"], board.Events);
        Assert.Equal(walked, NetNewBattleController.MovingWarp);
        // The tile to return to is the last plain one reached.
        Assert.Equal(type == 5 ? 1 : 3, board.Controller.LastWarpIndex);
    }

    [Fact]
    public void Stop_moving_ends_the_walk_on_its_next_plain_tile_and_clears_itself()
    {
        using var game = TestGame.Start();
        var board = new Board(game, 5, 1).Bind(new Dictionary<int, int> { [3] = 30 });
        board.Controller.OnBindleStarObj(1);

        board.Click(5);
        // 0.1 s is less than one step, so the marker is still on its way to tile 2 when the flag
        // is set.
        game.Step(0.1f);
        board.Controller.StopMoving = true;
        game.Step(StepSeconds * 4);

        // Tile 2 ends the walk: it is plain, and the first tile reached once the flag was set.
        Assert.Equal(["step 4", "finish 2"], board.Events);
        Assert.Equal([2], NetNewBattleController.MovingWarp);
        Assert.False(board.Controller.StopMoving);
    }

    [Fact]
    public void Binding_a_tile_twice_blocks_it_again()
    {
        using var game = TestGame.Start();
        var board = new Board(game, 2, 1).Bind();
        // Bind has already made tile 2 walkable, and this second binding turns that round, so the
        // click finds no route.
        board.Controller.OnBindleObj(2, 0, null);
        board.Controller.OnBindleStarObj(1);

        board.Click(2);

        Assert.Equal(["finish -1"], board.Events);
    }

    [Fact]
    public void A_new_start_tile_during_a_walk_stops_the_walk_and_the_board_takes_clicks_again()
    {
        using var game = TestGame.Start();
        var board = new Board(game, 4, 1).Bind();
        board.Controller.OnBindleStarObj(1);
        board.Click(4);
        game.Step(0.1f);

        // The walk was heading for tile 2; the marker now stands on tile 4, and so does the camera.
        board.Controller.OnBindleStarObj(4);
        game.Step(StepSeconds * 4);
        // The walk that was cut short raises no finish event; its step event is all that it
        // leaves.
        Assert.Equal(["step 3"], board.Events);
        Assert.Same(board.Controller.warps[4], board.Controller.CurWarp);
        var start = board.Controller.warps[4].LocalPos;
        Assert.Equal(new Vector3(start.X, start.Y, 0), board.Camera.Position);

        // A new click must work straight away: a walk that still counted as running would hold it
        // up.
        board.Click(3);
        game.Step(StepSeconds + 0.1f);
        Assert.Equal(["step 3", "step 1", "finish 3"], board.Events);
        game.AssertNoErrors();
    }

    [Fact]
    public void A_start_naming_no_tile_leaves_a_walk_to_end_and_a_new_start_stops_a_walk_back()
    {
        using var game = TestGame.Start();
        var board = new Board(game, 3, 1).Bind();
        board.Controller.OnBindleStarObj(1);
        board.Click(3);
        game.Step(0.1f);

        // No tile has the number 42, so the call must leave the running walk alone. It still
        // arrives at tile 3 after its two steps.
        board.Controller.OnBindleStarObj(42);
        game.Step(StepSeconds * 2);
        Assert.Equal(["step 2", "finish 3"], board.Events);
        Assert.Same(board.Controller.warps[3], board.Controller.CurWarp);

        // On the way back to tile 1 the marker is put on tile 2: the walk back ends there and then.
        board.Controller.LastWarpIndex = 1;
        board.Controller.OnBindleBackObj();
        game.Step(0.1f);
        board.Controller.OnBindleStarObj(2);
        // Long enough for both steps back to tile 1, so a walk that had not been stopped would
        // show here.
        game.Step(StepSeconds * 2);
        Assert.Same(board.Controller.warps[2], board.Controller.CurWarp);
        var start = board.Controller.warps[2].LocalPos;
        Assert.Equal(new Vector3(start.X, start.Y, 0), board.Camera.Position);
    }

    [Fact]
    public void Locating_the_last_tile_puts_the_marker_on_the_last_plain_tile_on_the_way_back()
    {
        using var game = TestGame.Start();
        var board = new Board(game, 4, 1).Bind(new Dictionary<int, int> { [3] = 40, [4] = 50 });
        board.Controller.OnBindleStarObj(1);

        // The marker is placed at once, with no game step. Tiles 1 and 2 are both plain, so ending
        // on 1 shows from which end the route is searched.
        board.Controller.OnLocationLast(4);

        // The way back from 4 to 1 is 3, 2, 1: walking it from its end backwards, tile 1 is the first plain one.
        Assert.Equal(["finish 1"], board.Events);
        Assert.Equal(1, board.Controller.LastWarpIndex);
        Assert.Same(board.Controller.warps[1], board.Controller.CurWarp);
    }

    [Fact]
    public void Going_back_walks_to_the_tile_to_return_to_and_cleaning_unbinds_every_tile()
    {
        using var game = TestGame.Start();
        var board = new Board(game, 3, 1).Bind();
        board.Controller.OnBindleStarObj(1);
        board.Click(3);
        game.Step(StepSeconds * 2 + 0.1f);
        // The walk ended on tile 3; returning to 2 instead gives a way back of a single step.
        board.Controller.LastWarpIndex = 2;

        board.Controller.OnBindleBackObj();
        Assert.Null(board.Controller.CurWarp);
        game.Step(StepSeconds + 0.1f);
        Assert.Same(board.Controller.warps[2], board.Controller.CurWarp);
        // Walking back raises neither a step nor a finish event, so the list is as the first walk
        // left it.
        Assert.Equal(["step 2", "finish 3"], board.Events);

        board.Controller.OnCleanObj();
        Assert.Null(board.Controller.CurWarp);
        Assert.Equal(Vector3.Zero, board.Camera.LocalPosition);
        Assert.All(board.Controller.warps.Values, tile => Assert.Equal(-1, tile.Type));
        // Every tile is blocked again: a new start can reach nothing until tiles are bound once more.
        board.Controller.OnBindleStarObj(1);
        board.Click(2);
        Assert.Equal(["step 2", "finish 3", "finish -1"], board.Events);
    }

    /// <summary>
    /// Type 0 shows the first shadow at order 4, type 99 the second and type 120 the third, both at
    /// order 3. A part is shown by being on the world view layer and hidden by being on another.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 4)]
    [InlineData(99, 2, 3)]
    [InlineData(120, 3, 3)]
    public void Binding_ground_shows_its_own_sprite_one_shadow_for_its_type_and_sorts_raised_ground_lower(
        int type,
        int shadow,
        int order
    )
    {
        using var game = TestGame.Start();
        // The tile is left unbound here, because the call under test must be its first binding.
        var board = new Board(game, 1, 1);
        var image = game.Create("Picture").AddComponent<Morwen.Engine.UI.Image>();
        image.Sprite = Picture("picture");

        board.Controller.OnBindleObj(1, type, image);

        var tile = board.Controller.warps[1];
        var world = Runtime.Core.NetLayerMask.WorldViewLayer;
        Assert.Equal(world, tile.SceneObject.Layer);
        Assert.Equal(
            [shadow == 1, shadow == 2, shadow == 3],
            new[] { tile.ShadowOne!, tile.ShadowTwo!, tile.ShadowThree! }.Select(s => s.SceneObject.Layer == world)
        );
        Assert.Same(image.Sprite, tile.mRenderer!.Sprite);
        Assert.Equal(order, tile.mRenderer.SortingOrder);
        Assert.NotEqual(world, tile.objRenderer!.SceneObject.Layer);
    }

    [Fact]
    public void Binding_an_object_shows_it_over_the_standard_ground_and_changing_its_type_keeps_the_tile_walkable()
    {
        using var game = TestGame.Start();
        var board = new Board(game, 2, 1).Bind();
        var image = game.Create("Picture").AddComponent<Morwen.Engine.UI.Image>();
        image.Sprite = Picture("picture");
        var tile = board.Controller.warps[2];
        // Bind made tile 2 walkable and this call blocks it, so that the next binding, with the
        // object, makes it walkable again.
        board.Controller.OnBindleObj(2, 0, null);

        board.Controller.OnBindleObj(2, 7, image);

        var world = Runtime.Core.NetLayerMask.WorldViewLayer;
        Assert.Same(image.Sprite, tile.objRenderer!.Sprite);
        Assert.Equal(world, tile.objRenderer.SceneObject.Layer);
        Assert.Same(board.Controller.landRenderer!.Sprite, tile.mRenderer!.Sprite);
        Assert.Equal(world, tile.ShadowOne!.SceneObject.Layer);

        // Unlike a binding, this call does not turn walkability round: the object is hidden, and
        // the click below still finds a route.
        board.Controller.OnSettingWarpToType(2, 0, image);
        Assert.Equal(Runtime.Core.NetLayerMask.DefaultLayer, tile.objRenderer.SceneObject.Layer);
        board.Controller.OnBindleStarObj(1);
        board.Click(2);
        // No time passes after the click, so only the start of the walk has been reported.
        Assert.Equal(["step 1"], board.Events);
    }
}
