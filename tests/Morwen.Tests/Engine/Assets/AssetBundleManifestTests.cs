/*
 * Checks the manifest that lists bundles and their dependencies, both loaded as an asset from a
 * bundle file and parsed directly from text. One listing with a diamond and a cycle serves the
 * loading and dependency tests, so changing it alters the expected orders in both. Damaged text
 * has its own test.
 */
using Morwen.Engine.Assets;
using static Morwen.Tests.Engine.Assets.BundleFixture;

namespace Morwen.Tests.Engine.Assets;

public sealed class AssetBundleManifestTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each has its own fixture,
    /// released in Dispose.
    /// </summary>
    private readonly BundleFixture files = new();

    public void Dispose() => files.Dispose();

    // view -> (com, font); com -> (font, art); art -> (com): a diamond and a cycle.
    private const string Listing = """
        {"format":1,"bundles":[
          {"name":"explorer_view","dependencies":["explorer_com","explorer_font"]},
          {"name":"explorer_com","dependencies":["explorer_font","explorer_art"]},
          {"name":"explorer_art","dependencies":["explorer_com"]},
          {"name":"explorer_font","dependencies":[]},
          {"name":"explorer_lone"}]}
        """;

    [Fact]
    public void The_manifest_loads_from_the_res_bundle_and_lists_every_bundle()
    {
        var res = AssetBundle.Open(files.Write("res", ("assetbundlemanifest.manifest", Text(Listing))));

        var manifest = res.LoadAsset<AssetBundleManifest>(AssetBundleManifest.AssetName);

        Assert.NotNull(manifest);
        Assert.Equal(
            ["explorer_view", "explorer_com", "explorer_art", "explorer_font", "explorer_lone"],
            manifest.GetAllAssetBundles()
        );
    }

    [Theory]
    [InlineData("explorer_view", "explorer_com explorer_font", "explorer_com explorer_font explorer_art")]
    [InlineData("explorer_com", "explorer_font explorer_art", "explorer_font explorer_art")]
    [InlineData("explorer_art", "explorer_com", "explorer_com explorer_font")]
    [InlineData("explorer_lone", "", "")]
    [InlineData("explorer_unknown", "", "")]
    public void Dependencies_are_direct_or_all_each_once_depth_first_without_the_bundle_itself(
        string bundle,
        string direct,
        string all
    )
    {
        var manifest = AssetBundleManifest.Parse(Text(Listing));

        // For explorer_view the walk takes com, then com's font and art; art leads back to com,
        // which is already taken, as is view's own font. That gives com, font, art. The same query
        // is made twice because a repeated call must give the same answer.
        Assert.Equal(Split(direct), manifest.GetDirectDependencies(bundle));
        Assert.Equal(Split(all), manifest.GetAllDependencies(bundle));
        Assert.Equal(Split(all), manifest.GetAllDependencies(bundle));
    }

    [Fact]
    public void A_damaged_manifest_is_a_format_fault()
    {
        // A bundle entry without a name and an array that is never closed must both end in the
        // same exception type.
        Assert.Throws<FormatException>(() => AssetBundleManifest.Parse(Text("{\"bundles\":[{}]}")));
        Assert.Throws<FormatException>(() => AssetBundleManifest.Parse(Text("[")));
    }

    /// <summary>
    /// Removing empty entries turns "" into an empty array; a plain split would give one empty
    /// name.
    /// </summary>
    private static string[] Split(string names) => names.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
