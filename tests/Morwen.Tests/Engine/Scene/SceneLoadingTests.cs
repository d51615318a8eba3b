/*
 * Covers replacing, adding and unloading scenes, and the moment at which a load takes effect. Each
 * test starts from StartWithScenes, which registers three scenes that build one marked object
 * apiece. The markers write their object's name to a static list when destroyed, so the tests can
 * tell what a load removed and in what order.
 */
using Morwen.Engine.Scene;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Engine.Scene;

public sealed class SceneLoadingTests
{
    private static readonly List<string> Destroyed = [];

    private sealed class Marker : Component
    {
        protected internal override void OnDestroy() => Destroyed.Add(SceneObject.Name);
    }

    private static TestGame StartWithScenes()
    {
        // The list is static and outlives a test, so names from an earlier one are dropped first.
        Destroyed.Clear();
        var game = TestGame.Start();
        SceneLoading.Register("Title", static _ => new SceneObject("Title Object").AddComponent<Marker>());
        SceneLoading.Register("Battle", static _ => new SceneObject("Battle Object").AddComponent<Marker>());
        SceneLoading.Register("Hud", static _ => new SceneObject("Hud Object").AddComponent<Marker>());
        return game;
    }

    [Fact]
    public void Loading_alone_replaces_every_scene_but_keeps_objects_kept_across_loads()
    {
        using var game = StartWithScenes();
        game.Create("Leftover").AddComponent<Marker>();
        var kept = game.Create("Root");
        game.Scenes.KeepAcrossLoads(kept);
        var keptChild = game.Create("Child");
        // Parenting to the kept root is what takes the child into the persistent scene; it was not
        // marked itself.
        keptChild.Transform.SetParent(kept.Transform, keepWorld: false);

        Assert.True(game.Scenes.Load("Title"));
        Assert.Equal("Title", game.World.ActiveScene.Name);
        // Outside a frame the load is carried out at once: the old object is gone without a step.
        Assert.Equal(["Leftover"], Destroyed);
        Assert.True(game.Scenes.Load("Battle"));

        Assert.Equal(["Leftover", "Title Object"], Destroyed);
        Assert.NotNull(game.World.Find("Battle Object"));
        Assert.False(kept.IsDestroyed || keptChild.IsDestroyed);
        Assert.Equal(SceneLoading.PersistentSceneName, keptChild.Scene.Name);
    }

    [Fact]
    public void An_added_scene_joins_the_loaded_ones_and_unloads_alone()
    {
        using var game = StartWithScenes();
        game.Scenes.Load("Battle");
        var battle = game.World.ActiveScene;
        game.Scenes.Load("Hud", SceneLoadingMode.Additive);

        // An additive load leaves the active scene as it was.
        Assert.Same(battle, game.World.ActiveScene);
        var hudObject = game.World.Find("Hud Object")!;
        Assert.Equal("Hud", hudObject.Scene.Name);

        Assert.True(game.Scenes.Unload("Hud"));
        Assert.True(hudObject.IsDestroyed);
        Assert.Null(game.Scenes.Find("Hud"));
        Assert.NotNull(game.World.Find("Battle Object"));

        // Both calls are refused, leaving two warnings: Battle is still the active scene, and Hud
        // is no longer loaded.
        Assert.False(game.Scenes.Unload("Battle"));
        Assert.False(game.Scenes.Unload("Hud"));
        Assert.Equal(2, game.Logged.Warnings.Count);
    }

    [Fact]
    public void A_load_asked_for_during_a_frame_happens_at_its_end()
    {
        using var game = StartWithScenes();
        game.Scenes.Load("Title");
        // Starts as true so that the later check for false also proves the routine got as far as
        // looking.
        var seenDuringFrame = true;
        game.Routines.Start(LoadAndLook());
        game.Step();
        Assert.False(seenDuringFrame);
        Assert.NotNull(game.World.Find("Battle Object"));
        Assert.Contains("Title Object", Destroyed);

        System.Collections.IEnumerator LoadAndLook()
        {
            // The yield puts the load inside the frame that Step runs, not inside the call to
            // Start.
            yield return null;
            game.Scenes.Load("Battle");
            seenDuringFrame = game.World.Find("Battle Object") is not null;
        }
    }

    [Fact]
    public void An_unknown_scene_is_an_error_and_changes_nothing()
    {
        using var game = StartWithScenes();
        var scene = game.World.ActiveScene;
        Assert.False(game.Scenes.Load("Nowhere"));
        Assert.Same(scene, game.World.ActiveScene);
        Assert.Single(game.Logged.Errors);
    }
}
