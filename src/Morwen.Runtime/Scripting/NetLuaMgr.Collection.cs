using Morwen.Engine.Scene;
using Morwen.Engine.Timing;

namespace Morwen.Runtime.Scripting;

// Full collections of the script runtime and the managed heap, throttled to one per half minute of real time.
public sealed partial class NetLuaMgr
{
    /// <summary>Real seconds that must have passed since the last collection before a throttled one runs.</summary>
    public const float CollectionGapSeconds = 30f;

    /// <summary>
    /// Real time since start, seconds, at which the last throttled collection ran. Each boot sets the lowest
    /// finite value, so the next throttled request always collects.
    /// </summary>
    private float fullTime = float.MinValue;

    internal float FullTime => fullTime;

    /// <summary>
    /// A full collection of the environment (when there is one), then of the managed heap and its finalisers.
    /// Destroyed objects that scripts still hold are let go of first, and the heap is collected once before the
    /// environment, so that the script functions those objects kept are released in the same collection.
    /// </summary>
    public void OnGcCollect()
    {
        if (luaEnv is { IsOpen: true })
        {
            if (luaEnv.LetGoOf(Destroyed) > 0)
            {
                GC.Collect();
                GC.WaitForPendingFinalizers();
            }
            luaEnv.CollectGarbage();
        }
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }

    private static readonly Predicate<object> Destroyed = static value => value is EngineObject { IsDestroyed: true };

    /// <summary>Collects only when more than <see cref="CollectionGapSeconds"/> have passed since the last time.</summary>
    public void OnFullGameGc()
    {
        if (RealTime() - fullTime > CollectionGapSeconds)
        {
            OnGcCollect();
            fullTime = RealTime();
        }
    }

    /// <summary>The periodic request's callback: a throttled collection, and true so that its timer keeps running.</summary>
    public bool OnFullLuaGc()
    {
        OnFullGameGc();
        return true;
    }

    /// <summary>The table reset's request: a throttled collection.</summary>
    public void UnAsset() => OnFullGameGc();

    private static float RealTime() => Clock.HasCurrent ? Clock.Current.RealTimeSinceStart : 0f;
}
