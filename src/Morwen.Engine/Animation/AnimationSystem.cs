using System.Runtime.CompilerServices;
using Morwen.Engine.Diagnostics;
using Morwen.Engine.Scene;
using Morwen.Engine.Timing;

namespace Morwen.Engine.Animation;

/// <summary>
/// Moves the animators, clip players and skeletons of one world on in the frame's animation stage, in the
/// order they were enabled. It joins the running loop the first time a component enlists.
/// </summary>
public sealed class AnimationSystem : IFrameSystem
{
    private static readonly ConditionalWeakTable<World, AnimationSystem> ByWorld = new();

    // Holes left by removal during a walk are closed after it, so a walk never skips or repeats one.
    private readonly List<Component?> members = [];
    private readonly World world;
    private GameLoop? joined;
    private int holes;
    private bool walking;

    private AnimationSystem(World world) => this.world = world;

    /// <summary>The animation of <paramref name="world"/>, made on first use.</summary>
    public static AnimationSystem Of(World world) => ByWorld.GetValue(world, static w => new AnimationSystem(w));

    public int Count => members.Count - holes;

    internal void Enlist(Component component)
    {
        JoinLoop();
        if (!members.Contains(component))
            members.Add(component);
    }

    internal void Withdraw(Component component)
    {
        var index = members.IndexOf(component);
        if (index < 0)
            return;
        if (walking)
        {
            members[index] = null;
            holes++;
        }
        else
            members.RemoveAt(index);
    }

    public void RunStage(FrameStage stage)
    {
        if (stage != FrameStage.Animation)
            return;
        var clock = Clock.Current;
        Advance(clock.DeltaTime, clock.UnscaledDeltaTime);
    }

    /// <summary>Moves every enlisted component on; members enlisted meanwhile wait for the next frame.</summary>
    public void Advance(float deltaSeconds, float unscaledDeltaSeconds)
    {
        walking = true;
        try
        {
            var count = members.Count;
            for (var i = 0; i < count; i++)
            {
                if (members[i] is not { } member || !member.IsActiveAndEnabled)
                    continue;
                try
                {
                    ((IAnimated)member).AdvanceFrame(deltaSeconds, unscaledDeltaSeconds);
                }
                catch (Exception e)
                {
                    Log.Error($"animating {member} failed", e);
                }
            }
        }
        finally
        {
            walking = false;
            if (holes > 0)
            {
                members.RemoveAll(static m => m is null);
                holes = 0;
            }
        }
    }

    private void JoinLoop()
    {
        if (!GameLoop.HasCurrent)
            return;
        var loop = GameLoop.Current;
        if (loop == joined || loop.World != world)
            return;
        joined?.Systems.Remove(FrameStage.Animation, this);
        loop.Systems.Add(FrameStage.Animation, this);
        joined = loop;
    }
}
