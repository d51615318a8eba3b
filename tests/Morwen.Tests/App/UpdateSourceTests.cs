using Morwen.App.Hosting;

namespace Morwen.Tests.App;

public sealed class UpdateSourceTests
{
    // Two games share the pack cache; a version file one of them wrote, under its own key, must not reach the other.
    [Theory]
    [InlineData("/cache/packs/game-0123", "/cache/packs/mygame-4567")]
    [InlineData("/cache/packs/game-0123/", "/cache/packs/game-89ab")]
    public void Every_pack_has_an_update_folder_of_its_own_outside_it(string first, string second)
    {
        var a = UpdateSource.FolderFor(first);
        var b = UpdateSource.FolderFor(second);
        Assert.NotEqual(a, b);
        Assert.Equal(Path.GetDirectoryName(Path.GetFullPath(first).TrimEnd('/')), Path.GetDirectoryName(a));
        Assert.False(a.StartsWith(Path.GetFullPath(first).TrimEnd('/') + "/", StringComparison.Ordinal));
    }
}
