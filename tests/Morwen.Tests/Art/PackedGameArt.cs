using Morwen.Engine.Assets;
using Morwen.Tests.Packer;

namespace Morwen.Tests.Art;

/// <summary>The sample game packed once for a test class; each test opens the bundles it reads and unloads them.</summary>
public sealed class PackedGameArt : IDisposable
{
    private readonly PackFolders folders = new();

    public PackedGameArt()
    {
        var result = Morwen.App.Hosting.GamePack.Pack(SampleGamePackTests.SampleGame(), folders.Out);
        Errors = result.Errors.Count;
    }

    /// <summary>Faults the pack reported; tests assert it is zero before they read anything.</summary>
    public int Errors { get; }

    /// <summary>Opens a packed bundle for <paramref name="read"/> and unloads it afterwards, pass or fail.</summary>
    public void Read(string bundle, Action<AssetBundle> read)
    {
        Assert.Equal(0, Errors);
        var opened = AssetBundle.Open(Path.Combine(folders.Out, bundle));
        try
        {
            Assert.True(opened.IsLive, bundle + " was not written");
            read(opened);
        }
        finally
        {
            opened.Unload(true);
        }
    }

    public void Dispose() => folders.Dispose();
}
