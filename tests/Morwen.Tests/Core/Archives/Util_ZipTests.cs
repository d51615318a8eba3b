/*
 * Builds small LZMA 7z archives in a temporary folder and checks how Util_Zip.ExtractLzma unpacks
 * them, counts entries and refuses bad names. A test calls Archive to write patch.7z, then
 * extracts into an "out" subfolder that nothing has created yet, so its absence afterwards proves
 * that no entry was written. xUnit makes a new instance for each test, so tests never share a
 * folder, and Dispose deletes it with its contents.
 */
using Morwen.Runtime.Core.Archives;
using SharpCompress.Common;
using SharpCompress.Writers.SevenZip;

namespace Morwen.Tests.Core.Archives;

public sealed class Util_ZipTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("morwen-zip-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Archive(params (string Name, string Text)[] files)
    {
        var path = Path.Combine(folder, "patch.7z");
        // The writer is disposed before the file stream, which completes the archive and closes
        // the file before the path is handed to a reader.
        using (var output = File.Create(path))
        using (var writer = new SevenZipWriter(output, new SevenZipWriterOptions(CompressionType.LZMA)))
        {
            foreach (var (name, text) in files)
                writer.Write(name, new MemoryStream(System.Text.Encoding.UTF8.GetBytes(text)), null);
        }
        return path;
    }

    [Fact]
    public void Extracts_every_entry_with_its_folders_and_counts_them()
    {
        var archive = Archive(("Res/ui/login.bundle", "login"), ("Res/lua/game.bundle", "game"), ("version.txt", "7"));
        var target = Path.Combine(folder, "out");
        // Three entries go in, so both cells must end at 3.
        var progress = new int[2];
        Util_Zip.ExtractLzma(archive, target, progress);
        Assert.Equal("login", File.ReadAllText(Path.Combine(target, "Res", "ui", "login.bundle")));
        Assert.Equal("game", File.ReadAllText(Path.Combine(target, "Res", "lua", "game.bundle")));
        Assert.Equal("7", File.ReadAllText(Path.Combine(target, "version.txt")));
        Assert.Equal([3, 3], progress);
    }

    [Fact]
    public void An_entry_that_leaves_the_folder_refuses_the_whole_archive()
    {
        // From "out", the second name climbs to escape.txt beside it. The good entry comes first,
        // so a missing target shows that a bad name stops the extraction before even earlier
        // entries are written.
        var archive = Archive(("Res/good.bundle", "good"), ("Res/../../escape.txt", "bad"));
        var target = Path.Combine(folder, "out");
        Assert.Throws<InvalidDataException>(() => Util_Zip.ExtractLzma(archive, target, new int[2]));
        Assert.False(File.Exists(Path.Combine(folder, "escape.txt")));
        Assert.False(Directory.Exists(target));
    }

    /// <summary>
    /// Both names resolve to the target folder: "lua/.." steps into lua and straight back out.
    /// </summary>
    [Theory]
    [InlineData(".")]
    [InlineData("lua/..")]
    public void A_file_named_as_the_folder_itself_refuses_the_archive(string name)
    {
        var archive = Archive(("Res/good.bundle", "good"), (name, "bad"));
        var target = Path.Combine(folder, "out");
        Assert.Throws<InvalidDataException>(() => Util_Zip.ExtractLzma(archive, target, new int[2]));
        Assert.False(Directory.Exists(target));
    }

    [Fact]
    public void A_damaged_archive_raises()
    {
        var path = Path.Combine(folder, "broken.7z");
        // Eleven bytes end well short of the 32-byte header that opens a 7z file. The test accepts
        // any exception type.
        File.WriteAllBytes(path, [0x37, 0x7A, 0xBC, 0xAF, 0x27, 0x1C, 0, 4, 1, 2, 3]);
        Assert.ThrowsAny<Exception>(() => Util_Zip.ExtractLzma(path, Path.Combine(folder, "out"), new int[2]));
    }
}
