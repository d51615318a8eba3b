using System.Diagnostics;
using Morwen.Engine.Rendering;

namespace Morwen.Benchmarks;

// The sample battle as a player sees it: its field, units, bars, numbers and effects, drawn off screen. Sessions
// live in the app, which hands over how to start one; without it the figures are not offered.
public sealed partial class DrawFigures
{
    /// <summary>Units the battle is filled with before frames are counted.</summary>
    public const int BattleUnits = 60;

    /// <summary>Frames the battle gets to reach <see cref="BattleUnits"/>.</summary>
    private const int FillFrameLimit = 3600;

    /// <summary>Frames measured once the field is full.</summary>
    private const int MeasuredFrames = 240;

    /// <summary>Starts a session with the sample battle shown and filling up with units.</summary>
    public static Func<IBattleRun>? StartBattle { get; set; }

    // Both figures come from one run; the first asked makes it.
    private static (double Calls, double Ms)? battle;

    private static void RegisterBattle(FigureRegistry figures)
    {
        if (StartBattle is null)
            return;
        figures.Add("draw.calls_battle", static () => MeasureBattle().Calls);
        figures.Add("draw.ms_per_frame_battle", static () => MeasureBattle().Ms);
    }

    /// <summary>The most triangle draws of one frame, and the mean time of a frame, over the measured frames.</summary>
    private static (double Calls, double Ms) MeasureBattle()
    {
        if (battle is { } done)
            return done;
        using var run = StartBattle!();
        for (var frame = 0; run.Units < BattleUnits; frame++)
        {
            if (frame == FillFrameLimit)
                throw new InvalidOperationException($"the battle held {run.Units} units after {FillFrameLimit} frames");
            run.Frame();
        }
        var most = 0;
        var watch = Stopwatch.StartNew();
        for (var frame = 0; frame < MeasuredFrames; frame++)
        {
            run.Frame();
            var calls = 0;
            foreach (var command in run.LastFrame.Commands)
                if (command.Kind == DrawCommandKind.Triangles)
                    calls++;
            most = Math.Max(most, calls);
        }
        battle = (most, watch.Elapsed.TotalMilliseconds / MeasuredFrames);
        return battle.Value;
    }
}
