using Morwen.App.Hosting;
using Morwen.App.Tours;
using Morwen.Engine.Input;
using Morwen.Engine.Text;
using Morwen.Engine.UI;

namespace Morwen.App.Soak;

/// <summary>
/// What a player does, sent through the engine's real input queue a frame at a time: clicks on named objects,
/// drags, keys, typing, and waits for a text or an object. A step that cannot be played throws, as the soak cannot
/// go on from there; errors the game logs are for the caller to count.
/// </summary>
public sealed class SoakPlayer(GameSession session)
{
    /// <summary>Game seconds a wait for a text or an object may take.</summary>
    public const float DefaultLimit = 10;

    /// <summary>Frames a drag takes from its start to its end.</summary>
    private const int DragFrames = 10;

    private readonly List<UiText> labels = [];

    public double GameSeconds => session.Loop.Clock.UnscaledTimeExact;

    /// <summary>Presses and releases the pointer in one frame at the middle of the object at a name or slash path.</summary>
    public void Click(string path)
    {
        PointerGestures.Click(session.Loop.Input, session.Frame, PointOf(path));
    }

    /// <summary>Presses and releases at a point given as fractions of the screen from its bottom left.</summary>
    public void Click(float x, float y)
    {
        PointerGestures.Click(session.Loop.Input, session.Frame, Pixels(x, y));
    }

    /// <summary>Drags between two points given as fractions of the screen.</summary>
    public void Drag(float fromX, float fromY, float toX, float toY) =>
        Drag(Pixels(fromX, fromY), Pixels(toX, toY), DragFrames);

    /// <summary>Drags from the middle of one object to the middle of another, over some frames.</summary>
    public void Drag(string from, string to, int frames) => Drag(PointOf(from), PointOf(to), frames);

    public void Key(Key key) => Send(InputEvent.KeyPress(key), InputEvent.KeyRelease(key));

    public void Type(string text) => Send(InputEvent.Typed(text));

    /// <summary>Lets game time pass.</summary>
    public void Wait(double seconds)
    {
        var until = GameSeconds + seconds;
        while (GameSeconds < until)
            session.Frame();
    }

    /// <summary>Waits until an active text on screen contains <paramref name="text"/>.</summary>
    public void WaitFor(string text, float limit = DefaultLimit)
    {
        var until = GameSeconds + limit;
        while (!IsShown(text))
        {
            if (GameSeconds >= until)
                throw new InvalidOperationException(
                    $"'{text}' did not appear within {limit} s at {GameSeconds:0.0} s; shown: {ShownTexts()}"
                );
            session.Frame();
        }
    }

    /// <summary>Waits until the object at a name or slash path is shown.</summary>
    public void WaitForObject(string path, float limit = DefaultLimit)
    {
        var until = GameSeconds + limit;
        while (TourTargets.ScreenPointOf(session.Loop, path, out var reason) is null)
        {
            if (GameSeconds >= until)
                throw new InvalidOperationException($"{reason} within {limit} s");
            session.Frame();
        }
    }

    /// <summary>
    /// True when an active text that the player can see contains <paramref name="text"/>: a hidden window keeps
    /// its texts active but fades its canvas group out.
    /// </summary>
    public bool IsShown(string text) => TourTargets.IsShown(session.Loop, text, labels);

    /// <summary>The active texts on screen, for a step that failed to say where the game stood.</summary>
    private string ShownTexts()
    {
        labels.Clear();
        foreach (var root in session.Loop.World.Roots)
            root.GetComponentsInChildren(labels);
        var shown = new List<string>();
        foreach (var label in labels)
            if (label.IsActiveAndEnabled && label.Text.Length > 0 && CanvasGroup.AlphaAt(label.SceneObject) > 0)
                shown.Add(label.Text);
        return string.Join(" | ", shown);
    }

    private Vector2 PointOf(string path) =>
        TourTargets.ScreenPointOf(session.Loop, path, out var reason) ?? throw new InvalidOperationException(reason);

    private Vector2 Pixels(float x, float y)
    {
        var size = session.Loop.Host.ScreenSize;
        return new Vector2(x * size.X, y * size.Y);
    }

    private void Drag(Vector2 start, Vector2 end, int frames) =>
        PointerGestures.Drag(session.Loop.Input, session.Frame, start, end, frames);

    private void Send(params ReadOnlySpan<InputEvent> events) =>
        PointerGestures.Send(session.Loop.Input, session.Frame, events);
}
