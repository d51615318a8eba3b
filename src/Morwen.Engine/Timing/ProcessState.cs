using Morwen.Engine.Assets;
using Morwen.Engine.Assets.Templates;
using Morwen.Engine.Diagnostics;
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Engine.Storage;

namespace Morwen.Engine.Timing;

/// <summary>
/// The one operation that puts every process-wide state back to how a fresh process finds it: the log, the
/// current loop, world and clock, the layer table, the scene registry, the shared random source, the player
/// folder, the preferences, open bundles and built-in resources, sorting layers and the display size. Later layers add their own resets here, so a fresh game boots through one call.
/// </summary>
public static class ProcessState
{
    private static readonly List<Action> Resets = [];

    /// <summary>Adds a reset that runs after the engine's own, in the order added; adding one twice keeps one.</summary>
    public static void AddReset(Action reset)
    {
        if (!Resets.Contains(reset))
            Resets.Add(reset);
    }

    /// <summary>Resets everything; the shared random source starts from <paramref name="seed"/>.</summary>
    public static void ResetAll(long seed)
    {
        if (GameLoop.HasCurrent)
            GameLoop.Current.Dispose();
        World.Current = null!;
        Clock.Current = null!;
        Log.Reset();
        Layers.Reset();
        SceneLoading.ClearRegistry();
        RandomSource.ResetShared(seed);
        PlayerFolder.Override(null);
        Preferences.ResetCurrent();
        AssetBundle.UnloadAll(unloadAllLoadedObjects: true);
        AssetRequests.Reset();
        BuiltinResources.Reset();
        Template.Resolver = OpenBundleResolver.Instance;
        Template.ComponentTypes = ComponentTypes.Shared;
        SortingLayers.Reset();
        Display.Reset();
        foreach (var reset in Resets)
            reset();
    }
}
