using System.Diagnostics;

namespace Morwen.Benchmarks;

/// <summary>
/// How long the game takes from the start of a session to the first frame that shows the login view, with the
/// game already built and packed. Sessions live in the app, which references this assembly, so the app hands
/// over how to start one; without it (the runner on its own) the figure is not offered.
/// </summary>
public sealed class StartFigures : IFigureSource
{
    /// <summary>Sessions started; the middle time is the figure, so one slow start does not decide it.</summary>
    public const int Runs = 3;

    /// <summary>Frames a session gets to show the login view before the run counts as failed.</summary>
    public const int FrameLimit = 600;

    /// <summary>Packs the game, once, before any session is timed.</summary>
    public static Action? Prepare { get; set; }

    /// <summary>Starts a fresh session of the packed game.</summary>
    public static Func<IStartRun>? Start { get; set; }

    public void Register(FigureRegistry figures)
    {
        if (Start is not null)
            figures.Add("start.ms_to_first_frame", MsToFirstFrame);
    }

    private static double MsToFirstFrame()
    {
        Prepare?.Invoke();
        var times = new double[Runs];
        for (var i = 0; i < Runs; i++)
        {
            var watch = Stopwatch.StartNew();
            using (var run = Start!())
            {
                for (var frame = 0; !run.FirstViewShown; frame++)
                {
                    if (frame == FrameLimit)
                        throw new InvalidOperationException($"the login view was not shown in {FrameLimit} frames");
                    run.Frame();
                }
                times[i] = watch.Elapsed.TotalMilliseconds;
            }
        }
        Array.Sort(times);
        return times[Runs / 2];
    }
}
