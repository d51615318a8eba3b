/*
 * Covers the manager's other ways to load: launch bundles, whole bundles, script modules and
 * queued creations. Launch, whole-bundle and single-asset loads share one count per bundle, but
 * each kind may give back only what it took itself. Whole-bundle assets are looked up under their
 * relative path and can outlive the open bundle. Script modules are opened and released through a
 * path of their own, and queued creations start only when OnCreateAsset is called, once per frame
 * here. Every test uses its own BundleWorld.
 */
using Morwen.Engine.Assets;
using Morwen.Engine.Scene;

namespace Morwen.Tests.Shell.Bundles;

public sealed class BundleLoadKindsTests
{
    [Fact]
    public void Launch_loads_answer_inside_the_call_and_give_back_only_their_own_counts()
    {
        using var world = new BundleWorld();
        world.Ship("explorer_view_com_upres", ("view/com/upres/upresview.txt", "up"), ("view/com/upres/font.txt", "f"));
        world.Ship("explorer_view_com_img", ("view/com/img/icon.txt", "icon"));
        TextAsset? view = null;
        // No step is needed between the call and the check, as a launch load opens the bundle and
        // answers before it returns.
        world.Manager.LoadBundlesAsset<TextAsset>("Explorer/View/Com/UpRes", "UpResView", a => view = a);
        Assert.Equal("up", view?.Text);
        // An empty asset name still opens and counts the bundle but answers null, so view goes
        // from the text back to null and the count rises to 2.
        world.Manager.LoadBundlesAsset<TextAsset>("Explorer/View/Com/UpRes", "", a => view = a);
        Assert.Null(view);
        Assert.Equal(2, world.Count("explorer_view_com_upres"));

        // A later load from a launch bundle does not wait for ever, and holds its own count.
        Assert.Equal("f", world.Load("View/Com/UpRes/font")?.Text);
        Assert.Equal(3, world.Count("explorer_view_com_upres"));

        // A bundle held by a single-asset load is not released by a launch release it never took.
        world.Load("View/Com/Img/icon");
        // The icon was loaded as a single asset, so there is no launch hold to give back and the
        // count stays at 1.
        world.Manager.UnBundledAndAsset("Explorer/View/Com/Img", "");
        Assert.Equal(1, world.Count("explorer_view_com_img"));

        // Three releases meet two launch holds: the count goes from 3 to 2 to 1, and the third
        // release changes nothing. The remaining count belongs to the font, whose own UnLoad
        // closes the bundle.
        world.Manager.UnBundledAndAsset("Explorer/View/Com/UpRes", "UpResView");
        world.Manager.UnBundledAndAsset("Explorer/View/Com/UpRes", "");
        world.Manager.UnBundledAndAsset("Explorer/View/Com/UpRes", "");
        Assert.Equal(1, world.Count("explorer_view_com_upres"));
        world.Manager.UnLoad("View/Com/UpRes/font");
        Assert.False(world.IsOpen("explorer_view_com_upres"));
        world.Manager.LoadBundlesAsset<TextAsset>("", "UpResView", a => view = a);
        Assert.Null(view);
    }

    [Fact]
    public void A_whole_bundle_load_caches_every_asset_under_its_relative_path_and_survives_its_unload()
    {
        using var world = new BundleWorld();
        world.Ship("explorer_proto", ("proto/login.txt", "login"), ("proto/chat.txt", "chat"));
        var answered = 0;
        // The third argument is true here and the bundle is closed once its assets are cached;
        // tests that pass false go on using the open bundle.
        world.Manager.LoadAll<TextAsset>("Proto", () => answered++, true, true);
        world.Game.StepUntil(() => answered == 1);

        // GetAsset lower-cases its key, so Proto/Login finds the entry of proto/login.txt. This
        // works because whole-bundle entries are stored in lower case, unlike single-asset keys.
        Assert.Equal("login", world.Manager.GetAsset<TextAsset>("Proto/Login")?.Text);
        Assert.Equal(2, world.Manager.GetAssets<TextAsset>("Proto")?.Length);
        Assert.False(world.IsOpen("explorer_proto"));
        // The assets are cached, so the callback runs inside the call and no count is added. The
        // count stays at 1 even though the bundle itself is closed: it stands for the cached
        // assets, not for an open file.
        world.Manager.LoadAll<TextAsset>("Proto", () => answered++, true, true);
        Assert.Equal(2, answered);
        Assert.Equal(1, world.Count("explorer_proto"));

        // Its bundle object is closed, so a single-asset load from it answers null.
        var (single, came) = world.Await<TextAsset>(done => world.Manager.Load("Proto/login", done, true));
        Assert.True(came);
        Assert.Null(single);

        // The key of the whole bundle releases all its assets together, so the chat text is gone
        // as well without being named.
        world.Manager.UnLoad("Proto");
        Assert.Null(world.Manager.GetAssets<TextAsset>("Proto"));
        Assert.Equal(-1, world.Count("explorer_proto"));
        Assert.Null(world.Manager.GetAsset<TextAsset>("Proto/chat"));
    }

    [Fact]
    public void After_a_restart_the_texts_of_a_whole_bundle_are_read_again_inside_the_call()
    {
        using var world = new BundleWorld();
        world.Ship("explorer_proto", ("proto/login.txt", "old login"), ("proto/chat.txt", "chat"));
        var done = false;
        world.Manager.LoadAll<TextAsset>("Proto", () => done = true, true, true);
        world.Game.StepUntil(() => done);
        // The downloaded copy holds only the login text. A chat text found after the restart could
        // then come only from the old cache.
        world.Patch("explorer_proto", ("proto/login.txt", "new login"));

        world.Manager.UnAsset();
        Assert.Null(world.Manager.GetAsset<TextAsset>("Proto/login"));
        // This form takes no callback, so the texts must be readable as soon as it returns.
        world.Manager.LoadAllNoSync<TextAsset>("Proto", true, true);

        Assert.Equal("new login", world.Manager.GetAsset<TextAsset>("Proto/login")?.Text);
        Assert.Null(world.Manager.GetAsset<TextAsset>("Proto/chat"));
        // One text, not two: the new copy replaces the shipped bundle as a whole and the two are
        // not merged.
        Assert.Equal(1, world.Manager.GetAssets<TextAsset>("Proto")?.Length);
        Assert.Equal(1, world.Count("explorer_proto"));
        world.Manager.UnLoad("Proto");
        Assert.Equal(-1, world.Count("explorer_proto"));
    }

    [Fact]
    public void Releasing_a_whole_bundle_twice_takes_no_count_of_its_other_holders()
    {
        using var world = new BundleWorld();
        world.Ship("explorer_data", ("data/items.txt", "items"));
        var done = false;
        world.Manager.LoadAll<TextAsset>("Data", () => done = true, false, true);
        world.Game.StepUntil(() => done);
        // The single-asset load adds its own count to that of the whole bundle, which makes 2
        // holders of different kinds.
        world.Load("Data/items");
        Assert.Equal(2, world.Count("explorer_data"));

        world.Manager.UnLoad("Data");
        // The first release takes the whole-bundle count and the second finds none left. If it
        // lowered the count anyway, it would close the bundle under Data/items.
        world.Manager.UnLoad("Data");
        Assert.Equal(1, world.Count("explorer_data"));
    }

    [Fact]
    public void A_whole_bundle_load_of_a_bundle_open_as_a_dependency_finds_its_assets()
    {
        using var world = new BundleWorld();
        world.Ship("explorer_view_a", ("view/a/one.txt", "a1"));
        world.Ship("explorer_art", ("art/sky.txt", "sky"), ("art/sea.txt", "sea"));
        world.Manifest(("explorer_view_a", ["explorer_art"]));
        // Opens the art only as a dependency, with 1 count and none of its assets asked for. The
        // whole-bundle load must then read them from the bundle already open, and its own count
        // makes 2.
        world.Load("View/A/one");
        var done = false;
        world.Manager.LoadAll<TextAsset>("Art", () => done = true, false, true);
        world.Game.StepUntil(() => done);

        Assert.Equal(2, world.Manager.GetAssets<TextAsset>("Art")?.Length);
        Assert.Equal("sea", world.Manager.GetAsset<TextAsset>("Art/sea")?.Text);
        Assert.Equal(2, world.Count("explorer_art"));
    }

    [Fact]
    public void Script_modules_open_only_while_read_and_prefer_the_downloaded_copy()
    {
        using var world = new BundleWorld();
        world.Ship("lua_game", ("../lua/game.lua", "return 1"));
        world.Patch("lua_ui.login", ("../lua/ui.login.lua", "return 2"));
        world.Ship("lua_ui.login", ("../lua/ui.login.lua", "return 0"));

        // The path goes in as the module's name and comes back as the key of the bundle file that
        // was opened. UnLuaAsset needs that returned key, so the variable has to be kept until the
        // release.
        var path = "Lua/Game";
        Assert.Equal("return 1", world.Manager.LoadLuaAsset<TextAsset>(ref path)?.Text);
        Assert.Equal(world.Key("lua_game"), path);
        world.Manager.UnLuaAsset(path);
        Assert.Empty(AssetBundle.OpenBundles);

        var patched = "Lua/ui.login";
        // Both copies exist and differ in their text, so the return 2 and the path under PatchPath
        // show which one was opened.
        Assert.Equal("return 2", world.Manager.LoadLuaAsset<TextAsset>(ref patched)?.Text);
        Assert.StartsWith(world.Manager.PatchPath, patched);
        world.Manager.UnLuaAsset(patched);

        var missing = "Lua/Nowhere";
        Assert.Null(world.Manager.LoadLuaAsset<TextAsset>(ref missing));
        // A module that is not found leaves no script bundle behind, so there is nothing to
        // release after a null.
        Assert.Equal(0, world.Manager.ScriptBundleCount);
    }

    [Fact]
    public void Queued_creations_start_one_load_a_frame_in_order()
    {
        using var world = new BundleWorld();
        world.Ship("explorer_fx", ("fx/spark.template", """{"format":1,"root":{"name":"Spark"}}"""));
        var made = new List<SceneObject?>();
        // Five good requests and one for a bundle that doesn't exist are only queued here; nothing
        // starts until OnCreateAsset is called.
        for (var i = 0; i < 5; i++)
            world.Manager.OnAsyncCreate("Fx/spark", made.Add);
        world.Manager.OnAsyncCreate("Fx/none", made.Add);

        for (var frame = 1; frame <= 5; frame++)
        {
            Assert.True(world.Manager.OnCreateAsset());
            // Each call takes one request off the queue: of six, 5 are left after the first frame
            // and 1 after the fifth.
            Assert.Equal(6 - frame, world.Manager.PendingCreations);
            world.Game.Step();
        }
        // The sixth call starts the request that can't succeed. It must still answer, with null
        // and in last place, or the wait for six answers would not end.
        world.Manager.OnCreateAsset();
        world.Game.StepUntil(() => made.Count == 6);

        Assert.Equal(5, made.Count(o => o is { Name: "Spark" }));
        Assert.Null(made[5]);
        // The same template asked for five times has to give five separate objects, not one shared
        // instance.
        Assert.Equal(5, made.Distinct().Count(o => o is not null));
    }
}
