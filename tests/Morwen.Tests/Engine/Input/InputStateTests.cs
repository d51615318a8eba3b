/*
 * Checks how queued input events become the state that a frame can read. Each test starts its own
 * game, queues events with Enqueue, Click, Type or Focus, and then calls Step, which turns them
 * into edges, held flags, text and wheel sums. Edges and sums last for that one frame, while a
 * held flag carries over until a release or a loss of focus ends it.
 */
using Morwen.Engine.Input;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Engine.Input;

public sealed class InputStateTests
{
    private static readonly Vector2 Here = new(30, 40);

    [Fact]
    public void A_press_and_release_within_one_frame_shows_both_edges_and_is_not_held()
    {
        using var game = TestGame.Start();
        game.Click(Here);
        game.Step();
        var mouse = game.Input.Mouse;
        Assert.True(mouse.WentDown && mouse.WentUp);
        Assert.False(mouse.IsHeld);
        Assert.Equal(Here, mouse.PressPosition);

        // Pointer 2 is not the mouse, so its press must leave the mouse without an edge; the same
        // check shows that the edges of the click ended with their frame.
        game.Enqueue(InputEvent.Down(Here, pointer: 2));
        game.Step();
        Assert.False(game.Input.Mouse.WentDown || game.Input.Mouse.WentUp);
        Assert.True(game.Input.Pointer(2).IsHeld);
        game.Enqueue(InputEvent.Move(Here + Vector2.One, pointer: 2));
        game.Step();
        Assert.True(game.Input.Pointer(2).Moved && game.Input.Pointer(2).IsHeld);
        Assert.Equal(Here + Vector2.One, game.Input.Pointer(2).Position);
    }

    [Fact]
    public void Escape_is_a_down_edge_only_in_the_frame_it_went_down()
    {
        using var game = TestGame.Start();
        game.Enqueue(InputEvent.KeyPress(Key.Escape));
        game.Step();
        Assert.True(game.Input.WentDown(Key.Escape) && game.Input.IsHeld(Key.Escape));

        // The window repeats a held key; a repeat is no new edge.
        game.Enqueue(InputEvent.KeyPress(Key.Escape));
        game.Step();
        Assert.False(game.Input.WentDown(Key.Escape));
        Assert.True(game.Input.IsHeld(Key.Escape));

        game.Enqueue(InputEvent.KeyRelease(Key.Escape));
        game.Step();
        Assert.True(game.Input.WentUp(Key.Escape));
        Assert.False(game.Input.IsHeld(Key.Escape));
        game.Step();
        Assert.False(game.Input.WentUp(Key.Escape));
    }

    [Fact]
    public void Text_and_wheel_add_up_over_a_frame_and_clear_after_it()
    {
        using var game = TestGame.Start();
        game.Type("ab");
        game.Type("中文");
        game.Enqueue(new InputEvent(InputEventKind.Wheel, Wheel: new Vector2(0, 1)));
        game.Enqueue(new InputEvent(InputEventKind.Wheel, Wheel: new Vector2(0, 2)));
        game.Step();
        Assert.Equal("ab中文", game.Input.Text);
        Assert.Equal(new Vector2(0, 3), game.Input.Wheel);
        // Two Type calls and two wheel events make 4, so a typed string travels as one event
        // whatever its length; one event per character would give 6 here.
        Assert.Equal(4, game.Input.Events.Count);
        game.Step();
        Assert.Equal("", game.Input.Text);
        Assert.Equal(Vector2.Zero, game.Input.Wheel);
        Assert.Empty(game.Input.Events);
    }

    [Fact]
    public void Losing_focus_releases_held_keys_whose_release_never_comes()
    {
        using var game = TestGame.Start();
        game.Enqueue(InputEvent.KeyPress(Key.A));
        // The press and the loss of focus are taken in by the same Step, in that order, so the key
        // must be let go although no release was queued.
        game.Focus(false);
        game.Step();
        Assert.False(game.Input.IsHeld(Key.A));
        Assert.False(game.Input.HasFocus);
        Assert.Equal([false], game.Input.FocusChanges);
    }
}
