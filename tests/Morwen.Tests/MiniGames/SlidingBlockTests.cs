/*
 * Drives a sliding-block puzzle through simulated pointer input and checks where blocks come to
 * rest, which events are raised and what undo, redo and a win leave behind. Each test starts its
 * own game, builds a Puzzle on it, places blocks by type and cell, then drags them or calls the
 * puzzle component directly. Input is queued, and the game is stepped after each event so that it
 * is handled in a frame of its own. Expected positions are anchored positions in the play area,
 * worked out from the cell layout given in the class.
 */
using Morwen.Engine.Input;
using Morwen.Engine.Text;
using Morwen.Engine.UI;
using Morwen.Engine.UI.Controls;
using Morwen.Runtime.Core.Events;
using Morwen.Runtime.MiniGames.SlidingBlocks;
using Morwen.Tests.Engine.UI;
using Morwen.Tests.Harness;

namespace Morwen.Tests.MiniGames;

public sealed class SlidingBlockTests
{
    // On an overlay canvas of 1000 x 500 pixels the play area fills the screen: a local point p shows at
    // p + (500, 250). Cells are 100 apart from (-150, -200): columns at x -150, -50, 50, 150, rows at y -200 .. 200.
    private static readonly Vector2 ScreenCentre = new(500, 250);

    private sealed class Puzzle
    {
        public readonly NetGameKlotski Game;
        public readonly UiText Steps;
        public readonly UiText Time;
        public readonly Button Undo;
        public readonly Button Redo;
        /// <summary>
        /// Messages in the order they were raised. A null payload formats as nothing, so a win
        /// reads "won " with a trailing space.
        /// </summary>
        public readonly List<string> Events = [];
        private readonly TestGame game;

        public Puzzle(TestGame game)
        {
            this.game = game;
            var canvas = UiScene.OverlayCanvas();
            var panel = UiScene.Child(canvas.Transform, "Puzzle", new Vector2(1000, 500));
            var area = UiScene.Child(panel, "Area", new Vector2(1000, 500));
            Steps = UiScene.Add<UiText>(panel, "Steps");
            Time = UiScene.Add<UiText>(panel, "Time");
            // The labels are later children of the panel than the area, so they are taken out of
            // hit testing to let presses through to the blocks.
            Steps.RaycastTarget = Time.RaycastTarget = false;
            Undo = UiScene.Add<Button>(panel, "Undo");
            Redo = UiScene.Add<Button>(panel, "Redo");
            // Over the top half of column 1's top cell and beyond: a block there still overlaps it.
            var exit = UiScene.Child(area, "Exit", new Vector2(100, 100));
            exit.AnchoredPosition = new Vector2(-50, 250);
            // Left of column 0.
            var wall = UiScene.Child(area, "Wall", new Vector2(100, 500));
            wall.AnchoredPosition = new Vector2(-250, 0);
            Game = panel.SceneObject.AddComponent<NetGameKlotski>();
            Game.origin = new Vector2(-150, -200);
            Game.cellSize = 100;
            Game.ResetGame();
            Game.AreaRoot = area;
            Game.timer = Time;
            Game.stepCounter = Steps;
            Game.undoButton = Undo;
            Game.redoButton = Redo;
            Game.ExitBorder = exit.SceneObject.AddComponent<NetRectBorder>();
            Game.WallBox = [wall.SceneObject.AddComponent<NetRectBorder>()];
            // The type given to Place selects the template: 0 is a plain one-cell block, 1 the
            // one-cell block that wins at the exit, 2 a block two cells wide.
            Game.blockPrefabs = [Template(area, 100, 100), Template(area, 100, 100), Template(area, 200, 100)];
            NetEventDispatcher.OnInit();
            NetEventDispatcher.AddListener<object?>(NetEventType.MinGameKlotskiStep, m => Events.Add($"step {m}"));
            NetEventDispatcher.AddListener<object?>(NetEventType.MinGameKlotskiWon, m => Events.Add($"won {m}"));
            game.Step();
        }

        /// <summary>A block template; its anchored position is the middle of its left cell.</summary>
        private static NetKlotskiBlock Template(UiRect area, float width, float height)
        {
            var rect = UiScene.Child(area, "Block", new Vector2(width, height));
            // A width of 100 gives a pivot of 0.5 and a width of 200 gives 0.25. Both lie 50
            // pixels from the left edge.
            rect.Pivot = new Vector2(50 / width, 0.5f);
            rect.SceneObject.AddComponent<Image>();
            var block = rect.SceneObject.AddComponent<NetKlotskiBlock>();
            rect.SceneObject.SetActive(false);
            return block;
        }

        /// <summary>
        /// Takes the new block from the end of mBlocks, so it relies on blocks being appended. Cell
        /// (1, 2) puts it at (-150 + 100, -200 + 200) = (-50, 0).
        /// </summary>
        public NetKlotskiBlock Place(int type, int x, int y)
        {
            Game.OnInitBlocks(type, x, y);
            game.Step();
            return Game.mBlocks[^1];
        }

        /// <summary>Presses at a local point, moves by <paramref name="by"/> in steps of at most 8 pixels, releases.</summary>
        public void Drag(Vector2 from, Vector2 by, bool release = true)
        {
            var at = from + ScreenCentre;
            game.Enqueue(InputEvent.Down(at));
            game.Step();
            // Moves stay below the 10 pixels a block follows per move, so no distance is lost: 60
            // pixels become 8 moves of 7.5. A zero distance gives only the press and the release.
            var count = (int)MathF.Ceiling(by.Length() / 8f);
            for (var i = 1; i <= count; i++)
            {
                game.Enqueue(InputEvent.Move(at + by * i / count));
                game.Step();
            }
            if (!release)
                return;
            game.Enqueue(InputEvent.Up(at + by));
            game.Step();
        }
    }

    private static Vector2 At(NetKlotskiBlock block) => ((UiRect)block.Transform).AnchoredPosition;

    /// <summary>
    /// With (30, 4) the x part wins and is cut from 30 to 10, with (4, -30) the y part is cut to
    /// -10, and (15, 15) has no dominant axis, so nothing moves.
    /// </summary>
    [Theory]
    [InlineData(30, 4, 10, 0)]
    [InlineData(4, -30, 0, -10)]
    [InlineData(15, 15, 0, 0)]
    public void A_drag_moves_the_target_along_its_dominant_axis_by_at_most_its_longest_step(
        float dx,
        float dy,
        float movedX,
        float movedY
    )
    {
        using var game = UiScene.Start();
        var puzzle = new Puzzle(game);
        var block = puzzle.Place(0, 1, 2);
        var start = At(block);

        // A press and a move of a hundredth of the way come first, so that the rest arrives as one
        // step, larger than Drag would ever send.
        puzzle.Drag(start, new Vector2(dx, dy) * 0.01f, release: false);
        game.Enqueue(InputEvent.Move(start + ScreenCentre + new Vector2(dx, dy)));
        game.Step();

        // The pointer is still down, so the target is compared before a release can snap it to a
        // cell.
        Assert.Equal(start + new Vector2(movedX, movedY), block.lPos);
    }

    /// <summary>
    /// Half a cell decides: 40 pixels right of x -50 is still nearest to -50, while 60 pixels right
    /// is nearest to 50.
    /// </summary>
    [Fact]
    public void A_release_snaps_to_the_nearest_cell_and_only_a_new_cell_counts_a_step()
    {
        using var game = UiScene.Start();
        var puzzle = new Puzzle(game);
        var block = puzzle.Place(0, 1, 2);

        puzzle.Drag(At(block), new Vector2(40, 0));
        Assert.Equal(new Vector2(-50, 0), At(block));
        Assert.Empty(puzzle.Events);

        puzzle.Drag(At(block), new Vector2(60, 0));
        Assert.Equal(new Vector2(50, 0), At(block));
        Assert.Equal(["step 1"], puzzle.Events);
        Assert.Equal("第1步", puzzle.Steps.Text);
        Assert.True(puzzle.Undo.Interactable);
        Assert.False(puzzle.Redo.Interactable);
    }

    /// <summary>
    /// Both drags cover 80 pixels, more than half a cell, so a free block would snap one cell to
    /// the left. Standing still therefore shows the obstacle at work and not the snapping.
    /// </summary>
    [Fact]
    public void Blocks_stop_at_walls_and_at_each_other()
    {
        using var game = UiScene.Start();
        var puzzle = new Puzzle(game);
        var left = puzzle.Place(0, 0, 2);
        var right = puzzle.Place(0, 1, 2);

        puzzle.Drag(At(left), new Vector2(-80, 0));
        puzzle.Drag(At(right), new Vector2(-80, 0));

        Assert.Equal(new Vector2(-150, 0), At(left));
        Assert.Equal(new Vector2(-50, 0), At(right));
        Assert.Empty(puzzle.Events);
    }

    [Fact]
    public void A_wide_block_half_a_cell_off_does_not_slide_over_a_narrow_one()
    {
        using var game = UiScene.Start();
        var puzzle = new Puzzle(game);
        // The narrow block spans x -150 .. -50 under the wide one's middle; the wide one spans x -200 .. 0.
        var narrow = puzzle.Place(0, 0, 0);
        narrow.MoveTo(new Vector3(-100, -200, 0));
        var wide = puzzle.Place(2, 0, 1);
        game.Step();
        // The two blocks share only the edge at y -150, and touching does not count as
        // overlapping.
        Assert.False(puzzle.Game.CheckRectOverlap(wide));

        // The narrow block lies wholly between the wide one's corners, so a check of the corners
        // alone would miss it.
        puzzle.Drag(At(wide), new Vector2(0, -80));

        Assert.Equal(new Vector2(-150, -100), At(wide));
        Assert.Empty(puzzle.Events);
    }

    [Fact]
    public void Undo_and_redo_replay_moves_and_a_new_move_drops_what_could_be_redone()
    {
        using var game = UiScene.Start();
        var puzzle = new Puzzle(game);
        var a = puzzle.Place(0, 0, 0);
        var b = puzzle.Place(0, 3, 0);
        // With no move made yet, undoing does nothing and raises no event.
        puzzle.Game.UndoMove();
        Assert.Empty(puzzle.Events);

        puzzle.Drag(At(a), new Vector2(0, 100));
        puzzle.Drag(At(b), new Vector2(0, 100));
        puzzle.Game.UndoMove();
        Assert.Equal(new Vector2(150, -200), At(b));
        Assert.Equal(new Vector2(-150, -100), At(a));
        Assert.Equal("第1步", puzzle.Steps.Text);
        Assert.True(puzzle.Redo.Interactable);

        puzzle.Game.RedoMove();
        Assert.Equal(new Vector2(150, -100), At(b));
        // Nothing is left to redo, so this call adds no event: the four below come from two drags,
        // one undo and one redo.
        puzzle.Game.RedoMove();
        Assert.Equal(["step 1", "step 2", "step 1", "step 2"], puzzle.Events);

        puzzle.Game.UndoMove();
        puzzle.Drag(At(a), new Vector2(100, 0));
        Assert.Empty(puzzle.Game.mPlayerMovesR);
        Assert.False(puzzle.Redo.Interactable);
        Assert.Equal(2, puzzle.Game.mPlayerMovesL.Count);
        // Undoing the move of b brought it back to its cell, and the new move is a's.
        Assert.Equal(new Vector2(150, -200), At(b));
        Assert.Equal(new Vector2(-50, -100), At(a));
    }

    [Fact]
    public void The_exit_block_wins_once_a_drag_and_leaves_its_steps_and_time_for_scripts()
    {
        using var game = UiScene.Start();
        var puzzle = new Puzzle(game);
        var block = puzzle.Place(1, 0, 3);
        puzzle.Game.EnableTime(true);
        puzzle.Drag(At(block), new Vector2(100, 0));
        puzzle.Game.mTime = 3724.99f;

        // Half way up the win comes during the drag and snaps the block into the top cell, still in the exit,
        // where the release finds it again.
        puzzle.Drag(At(block), new Vector2(0, 60));

        Assert.Equal(new Vector2(-50, 200), At(block));
        // The exit begins at y 200 and the block's top starts at 150, so they overlap after 50 of
        // the 60 pixels. The remaining moves and the release must not win again.
        Assert.Equal(["step 1", "step 2", "won "], puzzle.Events);
        // 3725 seconds are 1 hour, 2 minutes and 5 seconds, as the label shows.
        Assert.Equal((2, 3725), (Store.Steps, Store.Time));
        Assert.Equal("01:02:05", puzzle.Time.Text);
        Assert.False(puzzle.Game.mStarted);
        Assert.False(block.IsDrag);
    }
}
