/*
 * Packs the sample game, hands the packed view table to `Config_View` through a table scope, and
 * checks its rows against bundles from the same pack. The steps depend on each other: the pack
 * must finish without errors before entries are read, and the table must be in the scope's bundle
 * before `Config_View.Datas` is used.
 */
using Morwen.Packer.Sources;
using Morwen.Runtime.Scripting.Tables;
using Morwen.Tests.Packer;
using Morwen.Tests.Tables;

namespace Morwen.Tests.Sample;

public sealed class SampleViewsTests
{
    private const string ViewTableEntry = "assets/resourcesx/explorer/serializer/config_view_serializerset.table";

    /// <summary>What the root object opens before the first view: four whole bundles, then the launch view.</summary>
    private static readonly string[] LaunchBundles =
    [
        "explorer_view_font",
        "explorer_view_com_view_launch",
        "explorer_view_com_view_com",
        "explorer_view_com_view_bk_new",
    ];

    [Fact]
    public void Every_view_row_opens_a_packed_template_and_preloads_only_views_that_have_rows()
    {
        using var folders = new PackFolders();
        Assert.Empty(Morwen.App.Hosting.GamePack.Pack(SampleGamePackTests.SampleGame(), folders.Out).Errors);
        using var scope = new TableScope();
        scope.Bundle.Assets["Config_View_SerializerSet"] = folders.Entries("explorer_serializer")[ViewTableEntry];

        // An empty table would let the loop below pass without checking a row.
        Assert.True(Config_View.Datas.Count > 0);
        foreach (var (id, row) in Config_View.Datas)
        {
            // Views are loaded by their path under the explorer root, which the bundle manager adds.
            var assetPath = AssetNaming.ExplorerRoot + "/" + row.Path;
            // Bundle and entry names both derive from the row's path, so a mistyped path fails
            // here with its view id.
            var entries = folders.Entries(AssetNaming.BundleOfAsset(assetPath));
            Assert.True(entries.ContainsKey(AssetNaming.EntryOf(assetPath, "template")), $"view {id}: {row.Path}");
            Assert.InRange(row.LayerIndex, 0, 5);
            // A row with null `PreloadIds` preloads nothing and passes.
            foreach (var preload in row.PreloadIds ?? [])
                Assert.NotNull(Config_View.GetData(preload));
        }
        // These names are fixed here, not taken from table rows.
        foreach (var bundle in LaunchBundles)
            Assert.NotEmpty(folders.Entries(bundle));
        Assert.True(
            folders
                .Entries("explorer_view_com_launch")
                .ContainsKey("assets/resourcesx/explorer/view/com/launch/launchview.template")
        );
    }
}
