using Morwen.App.Hosting;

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

    public void Dispose()
    {
        if (Directory.Exists(Folder))
            Directory.Delete(Folder, recursive: true);
    }
}
