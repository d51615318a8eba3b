/*
 * Checks how the bundle manager counts holders: a bundle gains one count for each distinct asset
 * loaded from it and one for each load that reaches it as a dependency, and it closes when the
 * last is given back. The tests drive the manager through a BundleWorld, which ships small
 * bundles, writes a manifest and steps the game until callbacks have run. Loads that need a bundle
 * opened answer on later frames, so a test has to step or await before it reads counts. Each test
 * has its own world, disposed at its end.
 */
using Morwen.Engine.Assets;

namespace Morwen.Tests.Shell.Bundles;

public sealed class BundleCountTests
{
    /// <summary>
    /// Two views that both depend on explorer_art, the smallest set-up in which one bundle has two
    /// independent holders. Only view A has two assets, so it can be counted twice by itself.
    /// </summary>
    private static BundleWorld TwoViewsOnOneArt()
    {
        var world = new BundleWorld();
        world.Ship("explorer_view_a", ("view/a/one.txt", "a1"), ("view/a/two.txt", "a2"));
        world.Ship("explorer_view_b", ("view/b/one.txt", "b1"));
        world.Ship("explorer_art", ("art/sky.txt", "sky"));
        world.Manifest(("explorer_view_a", ["explorer_art"]), ("explorer_view_b", ["explorer_art"]));
        return world;
    }

    [Fact]
    public void Each_load_counts_its_bundle_and_dependencies_once_and_a_shared_dependency_waits_for_both()
    {
        using var world = TwoViewsOnOneArt();
        var opened = 0;
        // Both loads are requested before any frame runs, so the second arrives while the bundle
        // is still unopened. The callback adds 1 only for a non-null asset, so waiting for 2 also
        // proves that both were found.
        world.Manager.Load<TextAsset>("View/A/one", a => opened += a is null ? 0 : 1, true);
        world.Manager.Load<TextAsset>("View/A/two", a => opened += a is null ? 0 : 1, true);
        world.Game.StepUntil(() => opened == 2);
        Assert.Equal("b1", world.Load("View/B/one")?.Text);

        // View A has 2 counts for its two assets and view B has 1. The shared art has one for each
        // of those loads, 2 + 1 = 3.
        Assert.Equal(
            (2, 1, 3),
            (world.Count("explorer_view_a"), world.Count("explorer_view_b"), world.Count("explorer_art"))
        );
        // Two counts don't mean two open copies: the bundle was opened once and is shared.
        Assert.Single(AssetBundle.OpenBundles, b => b.Name == "explorer_view_a");

        // Releasing one asset lowers the view from 2 to 1 and its dependency from 3 to 2, so a
        // release has to walk the same dependencies as the load did.
        world.Manager.UnLoad("View/A/one");
        Assert.Equal((1, 2), (world.Count("explorer_view_a"), world.Count("explorer_art")));
        world.Manager.UnLoad("View/A/two");
        // View A reaches zero and closes, while the art keeps the one count that view B took. Only
        // the release of view B closes the art as well.
        Assert.False(world.IsOpen("explorer_view_a"));
        Assert.True(world.IsOpen("explorer_art"));
        world.Manager.UnLoad("View/B/one");
        Assert.Empty(AssetBundle.OpenBundles);
    }

    [Fact]
    public void A_cached_asset_answers_inside_the_call_and_counts_nothing()
    {
        using var world = TwoViewsOnOneArt();
        var first = world.Load("View/A/one");
        TextAsset? again = null;
        // The callback runs before Load returns, so again can be compared at once without stepping
        // the game. The count stays at 1, which means that a single release still matches any
        // number of cached answers.
        world.Manager.Load<TextAsset>("View/A/one", a => again = a, true);
        Assert.Same(first, again);
        Assert.Equal(1, world.Count("explorer_view_a"));
        // Single-asset keys keep their case, and the cache look-up lower-cases: it finds nothing here.
        Assert.Null(world.Manager.GetAsset<TextAsset>("View/A/one"));

        // Released, it is loaded and counted again, a frame or more later.
        world.Manager.MustUnLoad("View/A/one");
        // Cleared so that the next null check shows the reload has not answered yet, rather than
        // showing the value of the earlier call.
        again = null;
        world.Manager.Load<TextAsset>("View/A/one", a => again = a, true);
        Assert.Null(again);
        world.Game.StepUntil(() => again is not null);
        Assert.Equal(1, world.Count("explorer_view_a"));
    }

    [Fact]
    public void Overlapping_loads_of_one_asset_hold_one_count_that_one_release_gives_back()
    {
        // The second request arrives before the first has been answered, and by the other load
        // method. Both must join one pending load: each callback is answered with the same object,
        // but only one count is taken.
        using var world = TwoViewsOnOneArt();
        var answers = new List<TextAsset?>();
        world.Manager.Load<TextAsset>("View/A/one", answers.Add, true);
        world.Manager.LoadNoSync<TextAsset>("View/A/one", answers.Add, true);
        world.Game.StepUntil(() => answers.Count == 2);

        Assert.Same(answers[0], answers[1]);
        Assert.Equal((1, 1), (world.Count("explorer_view_a"), world.Count("explorer_art")));
        // One release is enough to close view and art, although two callers asked. Callers that
        // share an asset therefore have to agree on who releases it.
        world.Manager.UnLoad("View/A/one");
        Assert.Empty(AssetBundle.OpenBundles);
    }

    [Fact]
    public void A_released_asset_is_counted_again_so_releasing_a_sibling_keeps_it_alive()
    {
        // The view's count goes 2 after both loads, 1 after releasing one, 2 after loading it
        // again and 1 after releasing two. If the reload took no count, the last step would close
        // the bundle under the asset still in use.
        using var world = TwoViewsOnOneArt();
        world.Load("View/A/one");
        world.Load("View/A/two");
        world.Manager.UnLoad("View/A/one");
        var one = world.Load("View/A/one");

        Assert.Equal(2, world.Count("explorer_view_a"));
        world.Manager.UnLoad("View/A/two");
        Assert.True(Morwen.Engine.Scene.EngineObject.IsAlive(one));
        Assert.Equal("a1", one!.Text);
    }

    [Fact]
    public void A_release_flag_is_the_first_requests_and_must_unload_ignores_it()
    {
        // The flag false from the first request outlives the release of the asset: the later load
        // passes true, yet UnLoad still leaves the count at 1. Only MustUnLoad gives it back.
        using var world = TwoViewsOnOneArt();
        world.Load("View/A/one", isUnload: false);
        world.Manager.MustUnLoad("View/A/one");
        world.Load("View/A/one", isUnload: true);

        world.Manager.UnLoad("View/A/one");
        Assert.Equal(1, world.Count("explorer_view_a"));
        world.Manager.MustUnLoad("View/A/one");
        // Count reads -1 once the bundle has been released, which differs from the 0 of a bundle
        // that was tried and failed to open.
        Assert.Equal(-1, world.Count("explorer_view_a"));
        // Releasing again, or a key never loaded, changes nothing.
        world.Manager.MustUnLoad("View/A/one");
        world.Manager.UnLoad("View/Nothing/here");
        Assert.Equal(0, world.Manager.TableCount);
    }

    [Fact]
    public void A_bundle_first_opened_as_a_dependency_counts_and_releases_its_own_loads()
    {
        // A chain of three: view A needs art and art needs font. The manifest lists direct
        // dependencies only, so the font's count for view A shows that they are followed through.
        using var world = new BundleWorld();
        world.Ship("explorer_view_a", ("view/a/one.txt", "a1"));
        world.Ship("explorer_art", ("art/sky.txt", "sky"));
        world.Ship("explorer_font", ("font/main.txt", "font"));
        world.Manifest(("explorer_view_a", ["explorer_art"]), ("explorer_art", ["explorer_font"]));
        world.Load("View/A/one");
        Assert.Equal((1, 1), (world.Count("explorer_art"), world.Count("explorer_font")));

        // Art is now loaded for itself on top of being a dependency. Its own load counts art and
        // font once more, from 1 to 2, and its release takes back exactly that, leaving the view's
        // share.
        Assert.Equal("sky", world.Load("Art/sky")?.Text);
        Assert.Equal((2, 2), (world.Count("explorer_art"), world.Count("explorer_font")));
        world.Manager.UnLoad("Art/sky");
        Assert.Equal((1, 1), (world.Count("explorer_art"), world.Count("explorer_font")));
        world.Manager.UnLoad("View/A/one");
        Assert.Empty(AssetBundle.OpenBundles);
    }

    [Fact]
    public void A_load_of_an_unopened_bundle_answers_on_a_later_frame_even_when_synchronous()
    {
        // Nothing is open yet, so even LoadNoSync can't answer inside the call; one step is
        // enough. The callback ignores the asset, because only the moment of the answer is tested.
        using var world = TwoViewsOnOneArt();
        var answered = false;
        world.Manager.LoadNoSync<TextAsset>("View/B/one", _ => answered = true, true);
        Assert.False(answered);
        world.Game.Step();
        Assert.True(answered);
    }
}
