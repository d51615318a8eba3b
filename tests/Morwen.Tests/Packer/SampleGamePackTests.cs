using Morwen.Packer;

namespace Morwen.Tests.Packer;

public sealed class SampleGamePackTests
{
    /// <summary>The repository's game folder, found upwards from the test's own folder.</summary>
    internal static string SampleGame()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Morwen.slnx")))
            dir = dir.Parent;
        return Path.Combine(
            dir?.FullName ?? throw new DirectoryNotFoundException("no Morwen.slnx above the tests"),
            "game"
        );
    }

    [Fact]
    public void SampleGamePacksWithoutFaults()
    {
        using var folders = new PackFolders();
        var result = Morwen.Packer.Packer.Pack(SampleGame(), folders.Out);
        Assert.Empty(result.Errors);
        Assert.Contains("explorer_art_title", result.Written);
        Assert.Contains("explorer_sound_bgm_1001", result.Written);
        Assert.Contains("Res", result.Written);
    }
}
