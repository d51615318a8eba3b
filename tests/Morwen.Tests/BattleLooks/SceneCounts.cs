using Morwen.Engine.Scene;

namespace Morwen.Tests.BattleLooks;

/// <summary>Counts of scene objects, for tests that check nothing was left behind.</summary>
internal static class SceneCounts
{
    /// <summary>Every object of the world, roots and all below them.</summary>
    public static int Objects(World world)
    {
        var count = 0;
        foreach (var root in world.Roots)
            count += Size(root.Transform);
        return count;
    }

    /// <summary>The object and all below it.</summary>
    public static int Size(Transform node)
    {
        var size = 1;
        for (var i = 0; i < node.ChildCount; i++)
            size += Size(node.GetChild(i));
        return size;
    }
}
