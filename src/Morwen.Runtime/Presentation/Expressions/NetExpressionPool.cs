using Morwen.Engine.Scene;
using Morwen.Engine.Timing;
using Morwen.Runtime.Battle.Units;

namespace Morwen.Runtime.Presentation.Expressions;

/// <summary>
/// The free list of expression managers. Nobody hands one back: a manager whose attachment node has gone is
/// reclaimed the next time the free list runs dry.
/// </summary>
public static class NetExpressionPool
{
    public static readonly Queue<NetExpressionMgr> emptyQueue = new();

    /// <summary>Every manager ever built.</summary>
    public static readonly HashSet<NetExpressionMgr> data = [];

    static NetExpressionPool() => ProcessState.AddReset(Reset);

    public static NetExpressionMgr CreateEmpty(NetUnit own)
    {
        var mgr = Take();
        mgr.OnInit(own);
        return mgr;
    }

    public static NetExpressionMgr CreateEmpty(Transform own)
    {
        var mgr = Take();
        mgr.OnInit(own);
        return mgr;
    }

    /// <summary>
    /// Lets every manager whose attachment node has gone forget its node and unit, so that until it is reclaimed
    /// it holds no destroyed unit (nor the skeletons and textures of the bundles that unit came from). Such a
    /// manager is still reclaimed when the free list runs dry.
    /// </summary>
    public static void ForgetGone()
    {
        foreach (var mgr in data)
            if (!EngineObject.IsAlive(mgr.master))
                mgr.Forget();
    }

    /// <summary>Forgets every manager; part of the process-wide reset.</summary>
    public static void Reset()
    {
        emptyQueue.Clear();
        data.Clear();
    }

    private static NetExpressionMgr Take()
    {
        if (emptyQueue.Count == 0)
            foreach (var mgr in data)
                if (!EngineObject.IsAlive(mgr.master))
                    emptyQueue.Enqueue(mgr);
        if (emptyQueue.TryDequeue(out var free))
            return free;
        var made = new NetExpressionMgr();
        data.Add(made);
        return made;
    }
}
