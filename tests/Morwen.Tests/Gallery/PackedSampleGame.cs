using Morwen.App.Hosting;
using Morwen.Engine.Assets;
using Morwen.Engine.Mathematics;
using Morwen.Engine.Scene;
using Morwen.Engine.Timing;
using Morwen.Engine.UI;
using Morwen.Engine.UI.Events;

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

    /// <summary>
    /// Shows the sample's gallery template straight from the pack, with the bundles it depends on, on a screen
    /// canvas laid out as the window tree's.
    /// </summary>
    public SceneObject OpenGallery(GameLoop loop)
    {
        const string bundle = "explorer_view_gallery";
        var manifest = Open("Res").LoadAsset<AssetBundleManifest>(AssetBundleManifest.AssetName);
        Assert.NotNull(manifest);
        foreach (var dependency in manifest.GetAllDependencies(bundle))
            Open(dependency);
        var template = Open(bundle).LoadAsset<Template>("assets/resourcesx/explorer/view/gallery/galleryview.template");
        Assert.NotNull(template);
        return template.Instantiate(Screen(loop.World).Transform);
    }

    private static SceneObject Screen(World world)
    {
        var screen = new SceneObject("Screen", world);
        screen.AddComponent<UiRect>();
        screen.AddComponent<Canvas>();
        screen.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(1080, 2340);
        screen.AddComponent<GraphicRaycaster>();
        return screen;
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
