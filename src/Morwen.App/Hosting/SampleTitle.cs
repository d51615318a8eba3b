/*
 * Puts the title view into the loop's world straight from the pack folder. Boot reads the
 * manifest, opens the bundles it lists for the title, then loads and instantiates the template. A
 * missing manifest, bundle or template stops it with an AppFailure.
 */
using Morwen.App.Cli;
using Morwen.Engine.Assets;
using Morwen.Engine.Timing;

namespace Morwen.App.Hosting;

/// <summary>
/// Shows the sample game's title: its template from the pack, with the bundles it depends on opened first.
/// </summary>
public static class SampleTitle
{
    public const string Bundle = "explorer_view_title";
    public const string TemplateName = "assets/resourcesx/explorer/view/title/titleview.template";
    public const string ManifestBundle = "Res";

    public static void Boot(GameLoop loop, string packDir)
    {
        var manifestBundle = AssetBundle.Open(Path.Combine(packDir, ManifestBundle));
        var manifest = manifestBundle.LoadAsset<AssetBundleManifest>(AssetBundleManifest.AssetName);
        if (manifest is null)
            throw new AppFailure($"the pack in {packDir} has no manifest; run: ./run pack");
        // The returned bundles are not kept; they only have to be open before the title's template
        // is loaded.
        foreach (var dependency in manifest.GetAllDependencies(Bundle))
            Open(packDir, dependency);
        var template = Open(packDir, Bundle).LoadAsset<Template>(TemplateName);
        if (template is null)
            throw new AppFailure($"the pack has no title template ({TemplateName})");
        template.Instantiate(world: loop.World);
    }

    private static AssetBundle Open(string packDir, string name)
    {
        var bundle = AssetBundle.Open(Path.Combine(packDir, name));
        // Opening a bad bundle can still return an object, so IsLive decides whether it is usable.
        if (!bundle.IsLive)
            throw new AppFailure($"bundle {name} is missing or damaged in {packDir}; run: ./run pack");
        return bundle;
    }
}
