/*
 * Exercises the asynchronous side of the bundle loader: opening a bundle and loading assets
 * through requests that finish only when AssetRequests.Update runs. Each call to Update stands for
 * one frame, so a test queues requests, calls Update and then checks what was finished and in
 * which order. The request queue and its priority are static, so they are shared between tests;
 * disposing the fixture unloads the bundles and resets that queue.
 */
using Morwen.Engine.Assets;
using Morwen.Engine.Rendering;
using static Morwen.Tests.Engine.Assets.BundleFixture;

namespace Morwen.Tests.Engine.Assets;

public sealed class AssetRequestTests : IDisposable
{
    private readonly BundleFixture files = new();

    public void Dispose() => files.Dispose();

    /// <summary>
    /// Two texts and one image, so that tests can ask for a name that exists under a different type
    /// and can see whether loading everything filters by type.
    /// </summary>
    private string Notes() =>
        files.Write(
            "explorer_notes",
            (Prefix + "notes/a.txt", Text("a")),
            (Prefix + "notes/b.txt", Text("b")),
            (Prefix + "notes/c.png", Png(1, 1))
        );

    [Fact]
    public void An_open_across_frames_is_done_on_the_next_update_and_tells_its_listeners()
    {
        var request = AssetBundle.OpenAsync(Notes());
        var told = new List<string>();
        // Reading Bundle inside the listener proves that the result is set before Completed is
        // raised.
        request.Completed += r => told.Add("early " + ((BundleOpenRequest)r).Bundle!.Name);

        Assert.False(request.IsDone);
        Assert.Null(request.Bundle);
        Assert.True(request.Progress < 1);

        AssetRequests.Update();

        Assert.True(request.IsDone);
        Assert.Equal(1, request.Progress);
        Assert.True(request.Bundle!.IsLive);
        // No Update follows this line before the check, so a listener added to a finished request
        // must be called at once.
        request.Completed += r => told.Add("late");
        Assert.Equal(["early explorer_notes", "late"], told);

        // A path with no file still completes and yields a bundle object; callers must test
        // IsLive, because Bundle is not null.
        var missing = AssetBundle.OpenAsync(Path.Combine(files.Folder, "absent"));
        AssetRequests.Update();
        Assert.True(missing.IsDone);
        Assert.False(missing.Bundle!.IsLive);
    }

    [Fact]
    public void Loads_finish_in_the_order_asked_and_those_asked_while_finishing_wait_a_frame()
    {
        var bundle = AssetBundle.Open(Notes());
        var order = new List<string>();
        AssetLoadRequest? followUp = null;
        var b = bundle.LoadAssetAsync<TextAsset>("b");
        var all = bundle.LoadAllAssetsAsync<TextAsset>();
        var a = bundle.LoadAssetAsync<TextAsset>("A");
        // The name exists but only as a text, so this request finishes with a null asset instead
        // of throwing.
        var none = bundle.LoadAssetAsync<Texture>("a");
        b.Completed += _ =>
        {
            order.Add("b");
            // This load is queued while Update is running. It must not join the same frame, which
            // is why followUp is still unfinished after the first Update.
            followUp = bundle.LoadAssetAsync<Texture>("c");
        };
        all.Completed += _ => order.Add("all");
        a.Completed += _ => order.Add("a");

        AssetRequests.Update();

        Assert.Equal(["b", "all", "a"], order);
        Assert.Equal("b", ((TextAsset)b.Asset!).Text);
        Assert.Equal(["a", "b"], Array.ConvertAll(all.AllAssets, x => ((TextAsset)x).Text));
        Assert.Equal("a", ((TextAsset)a.Asset!).Text);
        Assert.True(none.IsDone);
        Assert.Null(none.Asset);
        Assert.False(followUp!.IsDone);
        AssetRequests.Update();
        Assert.IsType<Texture>(followUp.Asset);
    }

    [Fact]
    public void A_low_priority_frame_finishes_only_its_share_and_the_rest_wait_in_order()
    {
        var bundle = AssetBundle.Open(Notes());
        // Two requests more than a low-priority frame allows, so the first Update must leave
        // exactly two behind.
        var share = AssetRequests.RequestsPerFrame(LoadingPriority.Low);
        var order = new List<int>();
        var loads = new AssetLoadRequest[share + 2];
        for (var i = 0; i < loads.Length; i++)
        {
            // The lambda needs its own copy: the loop variable i is shared by all iterations, and
            // each listener would otherwise add its final value.
            var index = i;
            loads[i] = bundle.LoadAssetAsync<TextAsset>("a");
            loads[i].Completed += _ => order.Add(index);
        }
        try
        {
            AssetRequests.Priority = LoadingPriority.Low;
            AssetRequests.Update();
            Assert.Equal(Enumerable.Range(0, share), order);
            AssetRequests.Priority = LoadingPriority.High;
            AssetRequests.Update();
            Assert.Equal(Enumerable.Range(0, loads.Length), order);
        }
        finally
        {
            // Priority is static, so it is put back even when an assertion fails; the check below
            // relies on Reset returning it to Normal.
            AssetRequests.Reset();
        }
        Assert.Equal(LoadingPriority.Normal, AssetRequests.Priority);
    }

    [Fact]
    public void A_load_whose_bundle_is_unloaded_before_it_finishes_gives_nothing()
    {
        var bundle = AssetBundle.Open(Notes());
        var request = bundle.LoadAssetAsync<TextAsset>("a");

        // The request is already queued but not finished, so Update has to cope with a bundle that
        // has gone: it completes the request with no asset.
        bundle.Unload(unloadAllLoadedObjects: true);
        AssetRequests.Update();

        Assert.True(request.IsDone);
        Assert.Null(request.Asset);
    }
}
