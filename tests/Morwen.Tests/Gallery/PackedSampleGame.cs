using Morwen.App.Hosting;
using Morwen.Engine.Assets;
using Morwen.Engine.Timing;

namespace Morwen.Tests.Gallery;

/// <summary>The sample game packed once into a scratch folder for the gallery's tests, removed afterwards.</summary>
public sealed class PackedSampleGame : IDisposable
{
    public PackedSampleGame()
    {
        Folder = Path.Combine(Path.GetTempPath(), "morwen-gallery-" + Guid.NewGuid().ToString("N"));
        var result = GamePack.Pack(Packer.SampleGamePackTests.SampleGame(), Folder);
        Assert.Empty(result.Errors);
    }

    public string Folder { get; }

    /// <summary>Shows the sample's title template straight from the pack, with the bundles it depends on.</summary>
    public void OpenTitle(GameLoop loop)
    {
        const string bundle = "explorer_view_title";
        var manifest = Open("Res").LoadAsset<AssetBundleManifest>(AssetBundleManifest.AssetName);
        Assert.NotNull(manifest);
        foreach (var dependency in manifest.GetAllDependencies(bundle))
            Open(dependency);
        var template = Open(bundle).LoadAsset<Template>("assets/resourcesx/explorer/view/title/titleview.template");
        Assert.NotNull(template);
        template.Instantiate(world: loop.World);
    }

    private AssetBundle Open(string name)
    {
        var opened = AssetBundle.Open(Path.Combine(Folder, name));
        Assert.True(opened.IsLive, $"bundle {name} is missing from the pack");
        return opened;
    }

    public void Dispose()
    {
        if (Directory.Exists(Folder))
            Directory.Delete(Folder, recursive: true);
    }
}
