/*
 * Measures the tween runner by itself: bytes allocated and microseconds spent per frame with 500
 * tweens running. Run fills the world of a stepped game loop with endless tweens and returns the
 * runner with a Bench around the loop. The Bench steps the clock and two runner stages by hand,
 * then disposes the loop, so it serves one measurement and each figure builds its own.
 */
using Morwen.Engine.Scene;
using Morwen.Engine.Timing;
using Morwen.Engine.Tweening;

namespace Morwen.Benchmarks;

/// <summary>What moving running tweens on costs, once they are made.</summary>
public sealed class TweenFigures : IFigureSource
{
    /// <summary>
    /// Each pass of the loop in Run makes five tweens, so 100 passes give the 500 in the figure
    /// names; change them together.
    /// </summary>
    private const int Objects = 100;
    private const int Frames = 2_000;
    private const int TimedFrames = 200;

    public void Register(FigureRegistry figures)
    {
        // Run is called before its result's argument is read, so runner is already assigned here.
        figures.Add("tween.bytes_per_frame_500", () => Run(out var runner).BytesPerFrame(runner));
        figures.Add("tween.microseconds_per_frame_500", () => Run(out var runner).MicrosecondsPerFrame(runner));
    }

    private static Bench Run(out IFrameSystem runner)
    {
        var loop = new GameLoop(Clock.Stepped());
        for (var i = 0; i < Objects; i++)
        {
            // Five kinds on each object, all looping for ever so that every frame moves all of them.
            var t = new SceneObject("Tweened " + i, loop.World).Transform;
            var s = new SceneObject("Shaken " + i, loop.World).Transform;
            // Durations spread from 1 to 1.6 s (i = 8 gives 1.1 s), so these tweens do not all
            // turn back on the same frame.
            t.MoveTo(new Vector3(i, 1, 0), 1 + i % 7 * 0.1f).WithLoops(Tween.Infinite, LoopType.Yoyo);
            t.LocalRotateTo(new Vector3(0, 0, 90), 0.7f).WithLoops(Tween.Infinite, LoopType.Incremental);
            t.ScaleTo(2, 0.9f).WithEase(Ease.OutElastic).WithLoops(Tween.Infinite, LoopType.Yoyo);
            s.LocalPathTo([new Vector3(1, 2, 0), new Vector3(3, 0, 0)], 1.3f, PathType.CatmullRom)
                .WithLoops(Tween.Infinite, LoopType.Yoyo);
            s.ShakeScale(0.6f, new Vector3(0.2f)).WithLoops(Tween.Infinite);
        }
        runner = TweenRunner.Of(loop);
        return new Bench(loop);
    }

    private sealed class Bench(GameLoop loop)
    {
        public double BytesPerFrame(IFrameSystem runner)
        {
            var bytes = Measure.BytesPerRun(() => Frame(runner), Frames);
            loop.Dispose();
            return bytes;
        }

        public double MicrosecondsPerFrame(IFrameSystem runner)
        {
            var seconds = Measure.BestSeconds(() => Frame(runner), TimedFrames);
            loop.Dispose();
            // The time covers the whole batch: 0.01 s over 200 frames is 50 microseconds a frame.
            return seconds / TimedFrames * 1e6;
        }

        /// <summary>
        /// Bypasses loop.RunFrame to keep other engine work out of the figure; the clock moves
        /// first so the stages see a new frame.
        /// </summary>
        private void Frame(IFrameSystem runner)
        {
            loop.Clock.BeginFrame();
            runner.RunStage(FrameStage.Animation);
            runner.RunStage(FrameStage.LateUpdate);
        }
    }
}
