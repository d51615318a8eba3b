/*
 * Checks what the bundle manager does when a load can't finish: released while waiting, bundle
 * missing or damaged, asset not in its bundle, or content changed between loads. A failed load
 * still runs its callback, with null, whereas a load dropped by UnAsset is never answered. UnAsset
 * keeps the manifest and lets downloaded copies be picked up, while UnLoad without a key drops the
 * manifest too. Each test makes its failure in a fresh BundleWorld and then shows that a later
 * load works and counts from the start.
 */
using Morwen.Engine.Assets;

namespace Morwen.Tests.Shell.Bundles;

public sealed class BundleFailureTests
{
    [Fact]
    public void A_release_while_loads_wait_ends_them_unanswered_and_a_new_load_opens_afresh()
    {
        using var world = new BundleWorld();
        world.Ship("explorer_view_a", ("view/a/one.txt", "a1"), ("view/a/two.txt", "a2"));
        var answers = 0;
        world.Manager.Load<TextAsset>("View/A/one", _ => answers++, true);
        world.Game.Step(); // the bundle opens and its first asset starts loading
        // At this point one load waits for its asset and the other has only just been asked for,
        // so the release meets loads at different stages.
        world.Manager.Load<TextAsset>("View/A/two", _ => answers++, true);

        world.Manager.UnAsset();
        // Ten frames give a leftover callback ample time to run. Without them, zero answers could
        // just mean that the loads were slow.
        world.Game.StepFrames(10);
        Assert.Equal(0, answers);
        Assert.Equal(0, world.Manager.TableCount);

        // The count is 1 and not more, so the two abandoned loads left no counts behind.
        Assert.Equal("a2", world.Load("View/A/two")?.Text);
        Assert.Equal(1, world.Count("explorer_view_a"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_missing_or_damaged_bundle_answers_null_holds_no_count_and_opens_once_present(bool damaged)
    {
        using var world = new BundleWorld();
        // The damaged case puts a file that is not an archive where the bundle is expected; the
        // other case leaves the file out. Both must end in the same way.
        if (damaged)
            File.WriteAllText(world.Key("explorer_view_a"), "not a zip");
        world.Ship("explorer_art", ("art/sky.txt", "sky"));
        world.Manifest(("explorer_view_a", ["explorer_art"]));

        var answers = new List<TextAsset?>();
        // The same asset twice and a sibling by the other method: all three requests wait on the
        // one bundle that fails, and each must get its own null. A callback left out would leave
        // its caller waiting for ever.
        world.Manager.Load<TextAsset>("View/A/one", answers.Add, true);
        world.Manager.Load<TextAsset>("View/A/one", answers.Add, true);
        world.Manager.LoadNoSync<TextAsset>("View/A/two", answers.Add, true);
        world.Game.StepUntil(() => answers.Count == 3);
        var all = false;
        // A whole-bundle load reports completion even though nothing could be read, so its
        // callback alone doesn't prove success; GetAssets returning null does show the failure.
        world.Manager.LoadAll<TextAsset>("View/A", () => all = true, false, true);
        world.Game.StepUntil(() => all);

        Assert.Equal([null, null, null], answers);
        // The bundle that failed reads 0, and its dependency reads -1 because no count was taken
        // on it. A failed load therefore leaves nothing to release.
        Assert.Equal((0, -1), (world.Count("explorer_view_a"), world.Count("explorer_art")));
        Assert.Null(world.Manager.GetAssets<TextAsset>("View/A"));

        // The restart forgets the bundle that did not open, so a file downloaded meanwhile is used.
        world.Patch("explorer_view_a", ("view/a/one.txt", "a1"));
        // UnAsset must come before the retry, since the failure is remembered until then. The art
        // is counted again afterwards though the manifest was written only once, so the manifest
        // survives this call.
        world.Manager.UnAsset();
        Assert.Equal("a1", world.Load("View/A/one")?.Text);
        Assert.Equal((1, 1), (world.Count("explorer_view_a"), world.Count("explorer_art")));
    }

    [Fact]
    public void A_missing_asset_in_a_present_bundle_answers_null_from_its_bundles_cache()
    {
        using var world = new BundleWorld();
        world.Ship("explorer_view_a", ("view/a/one.txt", "a1"));
        // The flag is checked apart from the value, because a null answer and no answer at all
        // would otherwise look alike.
        var (first, came) = world.Await<TextAsset>(done => world.Manager.Load("View/A/none", done, true));
        Assert.True(came);
        Assert.Null(first);
        var (again, cameAgain) = world.Await<TextAsset>(done => world.Manager.Load("View/A/none", done, true));
        Assert.True(cameAgain);
        Assert.Null(again);
        // Two requests, one count: the null result is cached like a found asset. It must be
        // released like one too, which empties the table below.
        Assert.Equal(1, world.Count("explorer_view_a"));

        world.Manager.UnLoad("View/A/none");
        Assert.Equal(0, world.Manager.TableCount);
    }

    [Fact]
    public void A_restart_forgets_worked_out_dependency_paths_so_a_newly_downloaded_dependency_opens()
    {
        using var world = new BundleWorld();
        world.Ship("explorer_view_a", ("view/a/one.txt", "a1"));
        world.Ship("explorer_art", ("art/sky.txt", "old sky"));
        world.Manifest(("explorer_view_a", ["explorer_art"]));
        // This first load works out and opens the shipped art as a dependency, so there is an old
        // path that could wrongly be used again after the restart.
        world.Load("View/A/one");

        world.Manager.UnAsset();
        world.Patch("explorer_art", ("art/sky.txt", "new sky"));
        world.Load("View/A/one");
        // The text proves that the dependency came from the downloaded copy. The count of 2 is one
        // from view A and one from this load of the art itself.
        Assert.Equal("new sky", world.Load("Art/sky")?.Text);
        Assert.Equal(2, world.Count("explorer_art"));
    }

    [Fact]
    public void The_full_clear_closes_every_bundle_and_later_loads_count_afresh()
    {
        using var world = new BundleWorld();
        world.Ship("explorer_view_a", ("view/a/one.txt", "a1"));
        world.Ship("explorer_art", ("art/sky.txt", "sky"));
        world.Manifest(("explorer_view_a", ["explorer_art"]));
        world.Load("View/A/one");
        // With an empty asset name and no callback this only takes a launch hold on the art, on
        // top of its count as a dependency. The full clear has to close it whichever way it is
        // held.
        world.Manager.LoadBundlesAsset<TextAsset>("Explorer/Art", "", null);

        world.Manager.UnLoad();
        Assert.Empty(AssetBundle.OpenBundles);
        Assert.Equal(0, world.Manager.TableCount);

        // The manifest went with it, so the view now opens alone.
        Assert.Equal("a1", world.Load("View/A/one")?.Text);
        // The art reads -1 because without a manifest the view has no known dependencies. A caller
        // has to load the manifest again after a full clear to get them back.
        Assert.Equal((1, -1), (world.Count("explorer_view_a"), world.Count("explorer_art")));
    }
}
