using Morwen.Engine.Input;

namespace Morwen.App.Tours;

/// <summary>
/// Gestures as a person makes them, sent through the engine's real input queue: each batch of events is seen by
/// one frame, which <c>frame</c> runs.
/// </summary>
public static class PointerGestures
{
    /// <summary>A press and release inside one frame, which is still a click.</summary>
    public static void Click(InputQueue queue, Action frame, Vector2 p) =>
        Send(queue, frame, InputEvent.Move(p), InputEvent.Down(p), InputEvent.Up(p));

    /// <summary>Presses at <paramref name="start"/>, moves to <paramref name="end"/> over some frames, releases.</summary>
    public static void Drag(InputQueue queue, Action frame, Vector2 start, Vector2 end, int frames)
    {
        Send(queue, frame, InputEvent.Move(start), InputEvent.Down(start));
        for (var i = 1; i <= frames; i++)
            Send(queue, frame, InputEvent.Move(Vector2.Lerp(start, end, (float)i / frames)));
        Send(queue, frame, InputEvent.Up(end));
    }

    /// <summary>Queues the events and runs the frame that sees them.</summary>
    public static void Send(InputQueue queue, Action frame, params ReadOnlySpan<InputEvent> events)
    {
        foreach (var e in events)
            queue.Enqueue(e);
        frame();
    }
}
