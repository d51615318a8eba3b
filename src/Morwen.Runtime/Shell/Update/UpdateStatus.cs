namespace Morwen.Runtime.Shell.Update;

/// <summary>
/// What the workers tell the main thread: phase, bar value and status line, read and written as one value under
/// one lock, so the main thread never sees a phase without the progress that led to it.
/// </summary>
public sealed class UpdateStatus
{
    private readonly Lock gate = new();
    private UpdatePhase phase = UpdatePhase.Downloading;
    private float progress;
    private string line = "";

    public UpdatePhase Phase
    {
        get
        {
            lock (gate)
                return phase;
        }
    }

    /// <summary>The phase, bar value (0..1) and line, all from the same moment.</summary>
    public (UpdatePhase Phase, float Progress, string Line) Read()
    {
        lock (gate)
            return (phase, progress, line);
    }

    public void Report(float value, string text)
    {
        lock (gate)
        {
            progress = value;
            line = text;
        }
    }

    /// <summary>A new bar value under the same line.</summary>
    public void Report(float value)
    {
        lock (gate)
            progress = value;
    }

    /// <summary>Moves to <paramref name="next"/> unless the update has already failed; a failure is final.</summary>
    public void Enter(UpdatePhase next, float value, string text)
    {
        lock (gate)
        {
            if (phase == UpdatePhase.Failed)
                return;
            phase = next;
            progress = value;
            line = text;
        }
    }
}
