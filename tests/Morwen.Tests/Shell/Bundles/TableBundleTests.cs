/*
 * Checks how configuration tables are filled from the explorer_serializer bundle and how the
 * manifest is read. Each test writes bundles through BundleWorld, opens the table bundle with
 * OnLoadGameConfig and then asks a Config class for a row; that first lookup is what loads the
 * table. Serializers shows how many table assets were found, and the static event dispatcher shows
 * how often the manifest was read.
 */
using Morwen.Engine.Assets;
using Morwen.Runtime.Core.Events;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Tests.Shell.Bundles;

public sealed class TableBundleTests
{
    /// <summary>
    /// The rows argument is pasted in as raw JSON, so it must already be a complete array.
    /// </summary>
    private static string Rows(string table, string rows) => $$"""{"format":1,"table":"{{table}}","rows":{{rows}}}""";

    [Fact]
    public void Tables_load_from_the_open_table_bundle_and_queue_only_assets_found()
    {
        using var world = new BundleWorld();
        // A lookup before the table bundle is open gives null and leaves nothing queued.
        Assert.Null(Config_View.GetData(2001));
        Assert.Equal(0, world.Manager.Serializers);

        world.Ship(
            "explorer_serializer",
            (
                "serializer/config_view_serializerset.table",
                Rows("Config_View", """[{"UID":2001,"Path":"View/Login/LoginView"}]""")
            )
        );
        world.Manager.OnLoadGameConfig("Serializer", null);

        Assert.Equal("View/Login/LoginView", Config_View.GetData(2001)?.Path);
        // The bundle holds no Config_Buff table, so both lookups miss and Serializers stays at the
        // 1 that Config_View added.
        Assert.Null(Config_Buff.GetData(1));
        Assert.Null(Config_Buff.GetData(2));
        Assert.Null(world.Manager.OnGameConfigLoading(""));
        Assert.Equal(1, world.Manager.Serializers);
    }

    [Fact]
    public void The_downloaded_table_bundle_is_the_one_opened()
    {
        using var world = new BundleWorld();
        world.Ship(
            "explorer_serializer",
            ("serializer/config_constant_serializerset.table", Rows("Config_Constant", """[{"UID":1034,"Value":1}]"""))
        );
        world.Patch(
            "explorer_serializer",
            ("serializer/config_constant_serializerset.table", Rows("Config_Constant", """[{"UID":1034,"Value":7}]"""))
        );
        world.Manager.OnLoadGameConfig("Serializer", null);
        Assert.Equal(7, Config_Constant.GetData(1034)?.Value);
    }

    [Fact]
    public void The_table_reset_empties_the_tables_and_refills_them_from_the_downloaded_bundle()
    {
        using var world = new BundleWorld();
        var manifests = 0;
        NetEventDispatcher.OnInit();
        // The listener has to be in place before Manifest, which reads the manifest as well as
        // writing it; the reset below reads it again, which makes 2.
        NetEventDispatcher.AddListener(NetEventType.AnalysisAssetSucceed, () => manifests++);
        world.Manifest(("explorer_view_a", []));
        world.Ship(
            "explorer_serializer",
            (
                "serializer/config_view_serializerset.table",
                Rows("Config_View", """[{"UID":2001,"Path":"old"},{"UID":2002,"Path":"gone"}]""")
            )
        );
        world.Manager.OnLoadGameConfig("Serializer", null);
        Assert.Equal("old", Config_View.GetData(2001)?.Path);

        world.Patch(
            "explorer_serializer",
            ("serializer/config_view_serializerset.table", Rows("Config_View", """[{"UID":2001,"Path":"new"}]"""))
        );
        world.Manager.OnResetConfig();
        Assert.Equal((0, 0, 2), (Config_View.mDatas.Count, world.Manager.Serializers, manifests));
        // The reset must close the shipped copy when it opens the downloaded one, or two bundles
        // of this name would be open.
        Assert.Single(AssetBundle.OpenBundles, b => b.Name == "explorer_serializer");

        // This lookup refills the emptied table from the downloaded copy. Row 2002 is gone because
        // the old rows were cleared, not merged with the new ones.
        Assert.Equal("new", Config_View.GetData(2001)?.Path);
        Assert.Null(Config_View.GetData(2002));
        Assert.Equal(1, world.Manager.Serializers);
    }

    [Fact]
    public void Reading_the_manifest_raises_its_event_each_time_and_a_missing_one_raises_none()
    {
        using var world = new BundleWorld();
        var raised = 0;
        NetEventDispatcher.OnInit();
        NetEventDispatcher.AddListener(NetEventType.AnalysisAssetSucceed, () => raised++);
        // No manifest has been written yet, so this read finds nothing and raises no event.
        world.Manager.OnLoadAssetManifest();
        Assert.Equal(0, raised);

        world.Manifest(("explorer_view_a", []));
        world.Manager.OnLoadAssetManifest();
        Assert.Equal(2, raised);
        Assert.False(world.IsOpen("Res"));
    }
}
