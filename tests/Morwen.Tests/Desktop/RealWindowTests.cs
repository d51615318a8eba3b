/*
 * Opens a visible window on a virtual X display, lets xdotool move, click, type and resize, and
 * checks what arrives in the input queue. Input reaches the queue only when PumpEvents runs on the
 * window, so each test acts first and then calls PumpUntil, which returns every event it has
 * gathered so far.
 */
using Morwen.Desktop.Windowing;
using Morwen.Engine.Input;
using Morwen.Engine.Mathematics;

namespace Morwen.Tests.Desktop;

/// <summary>The real window on a real (virtual) X display, driven by xdotool as a person would.</summary>
public sealed class RealWindowTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>
{
    private const int Width = 200;
    private const int Height = 400;

    private DesktopWindow OpenWindow()
    {
        Assert.True(display.Name is not null, "Xvfb did not start");
        return DesktopWindow.Open(new DesktopWindowOptions { Audio = false, Size = new Vector2Int(Width, Height) });
    }

    /// <summary>The X id of the window titled "Morwen", once it is shown.</summary>
    private string ShownWindowId() =>
        display.XDoTool("search", "--sync", "--onlyvisible", "--name", "^Morwen$").Split('\n')[0];

    /// <summary>Pumps until an event of the kind arrives; bounded, and not a measurement.</summary>
    private static List<InputEvent> PumpUntil(
        DesktopWindow window,
        InputQueue queue,
        InputEventKind kind,
        Predicate<InputEvent>? also = null
    )
    {
        var seen = new List<InputEvent>();
        // At most 300 rounds with 10 ms pauses, so about three seconds before the test fails with
        // a list of what did arrive.
        for (var i = 0; i < 300; i++)
        {
            window.PumpEvents(queue);
            seen.AddRange(queue.Drain());
            if (seen.Exists(e => e.Kind == kind && (also is null || also(e))))
                return seen;
            Thread.Sleep(10);
        }
        Assert.Fail($"no {kind} arrived; saw {string.Join(", ", seen.ConvertAll(e => e.Kind.ToString()))}");
        // Not reached, since Assert.Fail throws; the compiler still wants a return.
        return seen;
    }

    [XvfbFact]
    public void Click_on_the_window_arrives_in_the_input_queue_in_pixels_from_the_bottom_left()
    {
        using var window = OpenWindow();
        var queue = new InputQueue();
        window.PumpEvents(queue);
        var id = ShownWindowId();

        // xdotool counts y from the top, so 100 is expected as 400 - 100 = 300. Waiting for the
        // release means the press has been collected too.
        display.XDoTool("mousemove", "--window", id, "50", "100", "click", "1");
        var events = PumpUntil(window, queue, InputEventKind.PointerUp);

        Assert.Equal(new Vector2Int(Width, Height), window.PixelSize);
        var down = events.Find(e => e.Kind == InputEventKind.PointerDown);
        var up = events.Find(e => e.Kind == InputEventKind.PointerUp);
        Assert.Equal(new Vector2(50, Height - 100), down.Position);
        Assert.Equal(new Vector2(50, Height - 100), up.Position);
        Assert.True(events.IndexOf(down) < events.IndexOf(up));
    }

    [XvfbFact]
    public void Clipboard_text_round_trips_and_a_resize_reaches_the_queue_and_the_renderer()
    {
        using var window = OpenWindow();
        var queue = new InputQueue();

        window.Host.Clipboard = "墨 Morwen";
        Assert.Equal("墨 Morwen", window.Host.Clipboard);

        var id = ShownWindowId();
        display.XDoTool("windowsize", id, "300", "500");
        var events = PumpUntil(window, queue, InputEventKind.Resized);

        // A resize may be reported in several steps, so the last one counts.
        Assert.Equal(new Vector2(300, 500), events.FindLast(e => e.Kind == InputEventKind.Resized).Position);
        Assert.Equal(new Vector2Int(300, 500), window.Renderer.ScreenSize);
        Assert.Equal(new Vector2Int(300, 500), window.Host.ScreenSize);
    }

    [XvfbFact]
    public void Typing_arrives_as_keys_and_text()
    {
        using var window = OpenWindow();
        var queue = new InputQueue();
        window.PumpEvents(queue);
        var id = ShownWindowId();
        // Keys typed by xdotool go to whichever window has the focus, so this must finish before
        // typing starts.
        display.XDoTool("windowfocus", "--sync", id);

        display.XDoTool("type", "hi");
        display.XDoTool("key", "Escape");
        // Without the extra condition the release of H would end the wait before Escape had
        // arrived.
        var events = PumpUntil(window, queue, InputEventKind.KeyUp, e => e.Key == Key.Escape);

        // Text may come in one event or several, so the pieces are joined before comparing.
        var typed = string.Concat(events.FindAll(e => e.Kind == InputEventKind.Text).ConvertAll(e => e.Text));
        Assert.Equal("hi", typed);
        Assert.Contains(events, e => e.Kind == InputEventKind.KeyDown && e.Key == Key.H);
        Assert.Contains(events, e => e.Kind == InputEventKind.KeyDown && e.Key == Key.Escape);
    }
}
