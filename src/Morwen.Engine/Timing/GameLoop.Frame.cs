/*
 * Carries one frame from start to end: RunFrame checks that it may run, starts the clock's frame,
 * then passes the ten stages one by one to the private Run. Input state and frame times are set
 * early, and later stages read them. Exceptions from focus listeners, draw sources and the
 * renderer are logged here and the frame goes on; one from other engine work leaves RunFrame and
 * skips the remaining stages.
 */
using Morwen.Engine.Assets;
using Morwen.Engine.Audio;
using Morwen.Engine.Diagnostics;
using Morwen.Engine.Input;

namespace Morwen.Engine.Timing;

// One frame: the stages in order, each with the engine's own work first and then the systems added to it.
public sealed partial class GameLoop
{
    /// <summary>
    /// Runs one frame. A stepped clock makes it <paramref name="frameSeconds"/> long (or its step); a real clock
    /// measures it.
    /// </summary>
    public void RunFrame(float? frameSeconds = null)
    {
        // Thrown before the try, so a nested call cannot clear the outer frame's InFrame through
        // the finally block.
        if (InFrame)
            throw new InvalidOperationException("a frame cannot run inside another");
        ObjectDisposedException.ThrowIf(disposed, this);
        MakeCurrent();
        InFrame = true;
        Scenes.DeferChanges = true;
        try
        {
            // Must precede the stages, since routines compare against FrameCount: one that yields
            // null in frame 5 gets ReadyFrame 6 and resumes in frame 6.
            Clock.BeginFrame(frameSeconds);
            Run(FrameStage.Input);
            Run(FrameStage.Update);
            Run(FrameStage.Animation);
            Run(FrameStage.Routines);
            Run(FrameStage.LateUpdate);
            Run(FrameStage.Layout);
            Run(FrameStage.Meshes);
            Run(FrameStage.Drawing);
            Run(FrameStage.EndOfFrame);
            Run(FrameStage.Destruction);
        }
        finally
        {
            InFrame = false;
            Scenes.DeferChanges = false;
        }
    }

    private void Run(FrameStage stage)
    {
        Stage = stage;
        // Animation, Layout and Meshes have no case, so only added systems work in them.
        switch (stage)
        {
            case FrameStage.Input:
                ReadInput();
                // Bundle and asset loads finish here, so routines waiting on them resume this frame.
                AssetRequests.Update();
                break;
            case FrameStage.Update:
                World.RunStarts();
                World.RunUpdates();
                break;
            case FrameStage.Routines:
                Routines.ResumeFrame();
                break;
            case FrameStage.LateUpdate:
                World.RunLateUpdates();
                // Unscaled time still advances when TimeScale is 0.
                AudioSystem.Of(World).Advance(Clock.UnscaledDeltaTime);
                break;
            case FrameStage.Drawing:
                Draw();
                break;
            case FrameStage.EndOfFrame:
                Routines.ResumeEndOfFrame();
                break;
            case FrameStage.Destruction:
                World.FlushDestroyed();
                break;
        }
        Systems.Run(stage);
        // Scene changes asked for during the frame wait for the frame's own destruction.
        if (stage == FrameStage.Destruction)
            Scenes.ApplyPending();
    }

    private void ReadInput()
    {
        InputState.Build(Input.Drain());
        // Only sets a flag; this frame still runs all its stages.
        if (InputState.QuitRequested)
            Quit();
        var changes = InputState.FocusChanges;
        for (var i = 0; i < changes.Count; i++)
            TellFocus(changes[i]);
    }

    private void TellFocus(bool hasFocus)
    {
        // Listeners are gathered before the first is called, so a callback that changes the scene
        // does not alter the list being walked.
        focusListeners.Clear();
        var roots = World.Roots;
        for (var i = 0; i < roots.Count; i++)
            if (!roots[i].IsDestroyed)
                roots[i].GetComponentsInChildren(focusListeners);
        foreach (var listener in focusListeners)
        {
            // Tested just before each call, so a component disabled by an earlier listener is
            // skipped.
            if (listener is Scene.Component { IsActiveAndEnabled: false })
                continue;
            try
            {
                listener.OnFocusChanged(hasFocus);
            }
            catch (Exception e)
            {
                Log.Error($"focus change of {listener} failed", e);
            }
        }
    }

    private void Draw()
    {
        // Built even without a renderer, so DrawList stays readable in a headless run.
        DrawList.Clear();
        for (var i = 0; i < drawSources.Count; i++)
        {
            try
            {
                drawSources[i](DrawList);
            }
            catch (Exception e)
            {
                Log.Error("building the draw list failed", e);
            }
        }
        if (Renderer is null)
            return;
        try
        {
            Renderer.Render(DrawList);
        }
        catch (Exception e)
        {
            Log.Error("rendering the frame failed", e);
        }
    }
}
