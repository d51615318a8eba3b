using Morwen.App.Hosting;
using Morwen.Engine.Diagnostics;
using Morwen.Engine.Input;

namespace Morwen.App.Tours;

/// <summary>
/// Plays a tour's steps through the engine's real input queue, one frame at a time, and writes its pictures.
/// Any error logged while it plays fails the tour at the step that caused it. The player owns the game it
/// plays: a restart step ends it and starts the next one.
/// </summary>
public sealed class TourPlayer : IDisposable
{
    private readonly Dictionary<string, int> picturesByName = [];
    private readonly string outDir;
    private readonly TourUpdates? updates;
    private readonly Func<int, GameSession>? startAgain;
    private GameSession? session;
    private int framesRun;

    /// <param name="session">The game as the tour finds it; the player disposes it.</param>
    /// <param name="updates">Where update steps publish; null for a tour that has none.</param>
    /// <param name="startAgain">Starts the game again on the same player folder, for the step on the given line; null when it cannot be restarted.</param>
    public TourPlayer(
        GameSession session,
        string outDir,
        TourUpdates? updates = null,
        Func<int, GameSession>? startAgain = null
    )
    {
        this.session = session;
        this.outDir = outDir;
        this.updates = updates;
        this.startAgain = startAgain;
    }

    private GameSession Session => session ?? throw new ObjectDisposedException(nameof(TourPlayer));

    /// <summary>Pictures written so far, in order.</summary>
    public List<string> Pictures { get; } = [];

    /// <summary>Plays the tour's steps from <paramref name="first"/> on; the ones before ran before the game started.</summary>
    public void Play(Tour tour, int first = 0)
    {
        var expectedErrors = 0;
        for (var i = first; i < tour.Steps.Count; i++)
        {
            var step = tour.Steps[i];
            if (step.Kind == TourStepKind.ExpectErrors)
            {
                expectedErrors = step.Frames;
                continue;
            }
            var errorsBefore = Log.ErrorCount;
            Play(tour, step);
            // A restart begins a new process state, whose count of errors starts again from none.
            var logged = step.Kind == TourStepKind.Restart ? Log.ErrorCount : Log.ErrorCount - errorsBefore;
            if (logged != expectedErrors)
                throw new TourFailedException(
                    tour.File,
                    step.Line,
                    $"{logged} error(s) were logged during this step, {expectedErrors} expected"
                );
            expectedErrors = 0;
        }
    }

    private void Play(Tour tour, TourStep step)
    {
        switch (step.Kind)
        {
            case TourStepKind.Wait:
                Wait(tour, step);
                break;
            case TourStepKind.Click:
                Click(Point(tour, step, step.AtObject, step.At));
                break;
            case TourStepKind.Drag:
                Drag(Point(tour, step, step.AtObject, step.At), Point(tour, step, step.ToObject, step.To), step.Frames);
                break;
            case TourStepKind.Type:
                Send(InputEvent.Typed(step.Text));
                break;
            case TourStepKind.Key:
                Send(InputEvent.KeyPress(step.Key), InputEvent.KeyRelease(step.Key));
                break;
            case TourStepKind.Picture:
                TakePicture(tour, step.Text);
                break;
            case TourStepKind.Update:
                Publish(tour, step, updates, Session.UpdatesAddress);
                break;
            case TourStepKind.Expect:
                if (!TourTargets.IsShown(Session.Loop, step.Text))
                    throw new TourFailedException(tour.File, step.Line, $"no text on screen contains '{step.Text}'");
                break;
            case TourStepKind.Restart:
                Restart(tour, step);
                break;
        }
    }

    /// <summary>Ends the game as a closed window does and starts it again; what it stored stays in the player folder.</summary>
    private void Restart(Tour tour, TourStep step)
    {
        if (startAgain is null)
            throw new TourFailedException(tour.File, step.Line, "this game cannot be restarted here");
        var errorsBefore = Log.ErrorCount;
        Dispose();
        if (Log.ErrorCount > errorsBefore)
            throw new TourFailedException(tour.File, step.Line, "errors were logged while the game ended");
        session = startAgain(step.Line);
    }

    public void Dispose()
    {
        session?.Dispose();
        session = null;
    }

    /// <summary>Publishes an update step's version on the tour's update server.</summary>
    public static void Publish(Tour tour, TourStep step, TourUpdates? updates, string? address)
    {
        if (updates is null)
            throw new TourFailedException(tour.File, step.Line, "this game names its own update server");
        updates.Publish(step.Update!, address, reason => new TourFailedException(tour.File, step.Line, reason));
    }

    /// <summary>A step's point in pixels: the middle of the named object, or the given fraction of the screen.</summary>
    private Vector2 Point(Tour tour, TourStep step, string? target, Vector2 fraction)
    {
        if (target is null)
            return ToPixels(fraction);
        return TourTargets.ScreenPointOf(Session.Loop, target, out var reason)
            ?? throw new TourFailedException(tour.File, step.Line, reason);
    }

    private void Wait(Tour tour, TourStep step)
    {
        if (step.AtObject is not null || step.Text.Length > 0)
        {
            WaitFor(tour, step);
            return;
        }
        if (step.Frames > 0)
        {
            for (var i = 0; i < step.Frames; i++)
                Frame();
            return;
        }
        var until = Session.Loop.Clock.UnscaledTimeExact + step.Seconds;
        while (Session.Loop.Clock.UnscaledTimeExact < until)
            Frame();
    }

    private void WaitFor(Tour tour, TourStep step)
    {
        var until = Session.Loop.Clock.UnscaledTimeExact + step.Limit;
        while (IsThere(step) == step.Gone)
        {
            if (Session.Loop.Clock.UnscaledTimeExact >= until)
                throw new TourFailedException(
                    tour.File,
                    step.Line,
                    $"'{step.AtObject ?? step.Text}' did not {(step.Gone ? "go" : "appear")} within {step.Limit} s"
                );
            Frame();
        }
    }

    private bool IsThere(TourStep step) =>
        step.AtObject is not null
            ? TourTargets.ScreenPointOf(Session.Loop, step.AtObject, out _) is not null
            : TourTargets.IsShown(Session.Loop, step.Text);

    // Points here are already in pixels: Point() turns fractions of the screen into them.
    private void Click(Vector2 p) => PointerGestures.Click(Session.Loop.Input, Frame, p);

    private void Drag(Vector2 start, Vector2 end, int frames) =>
        PointerGestures.Drag(Session.Loop.Input, Frame, start, end, frames);

    private void Send(params ReadOnlySpan<InputEvent> events) =>
        PointerGestures.Send(Session.Loop.Input, Frame, events);

    private void TakePicture(Tour tour, string name)
    {
        if (framesRun == 0)
            Frame();
        var stem = string.IsNullOrEmpty(name) || name == tour.Name ? tour.Name : $"{tour.Name}-{name}";
        var count = picturesByName[stem] = picturesByName.GetValueOrDefault(stem) + 1;
        var file = Path.Combine(outDir, count == 1 ? $"{stem}.png" : $"{stem}-{count}.png");
        Session.Window.SaveScreenshot(file);
        Pictures.Add(file);
    }

    private Vector2 ToPixels(Vector2 fraction)
    {
        var size = Session.Loop.Host.ScreenSize;
        return new Vector2(fraction.X * size.X, fraction.Y * size.Y);
    }

    private void Frame()
    {
        Session.Frame();
        framesRun++;
    }
}
