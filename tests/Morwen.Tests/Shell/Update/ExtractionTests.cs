/*
 * Archives are unpacked into a target below a temporary folder, and the tests check that good ones
 * come out whole while linked, escaping or damaged ones end in a failure callback and write
 * nothing elsewhere. Tree makes the source files, SevenZipProgram or SevenZipWriter packs them,
 * and Extract runs the worker and returns its callback counts. FilesOutsideTarget then looks for
 * strays in the rest of the temporary folder. The cancellation test goes past the worker and calls
 * Util_Zip directly.
 */
using Morwen.Engine.Diagnostics;
using Morwen.Runtime.Core.Archives;
using Morwen.Runtime.Shell.Update.Workers;
using Morwen.Tests.Harness;
using SharpCompress.Common;
using SharpCompress.Writers.SevenZip;

namespace Morwen.Tests.Shell.Update;

public sealed class ExtractionTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("morwen-extract-").FullName;
    private readonly NetHttpDownLoad worker = new();
    private readonly LogCapture log = new();

    /// <summary>
    /// The sink is added to the static Log, so Dispose has to remove it again or it would go on
    /// collecting from later tests.
    /// </summary>
    public ExtractionTests() => Log.AddSink(log);

    public void Dispose()
    {
        Log.RemoveSink(log);
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// The target lies two levels down and is not created here. A name such as "../escape" would
    /// thus land in "data", still inside the temporary folder, where FilesOutsideTarget finds it
    /// and Dispose removes it.
    /// </summary>
    private string Target => Path.Combine(folder, "data", "out");

    /// <summary>A small tree of bundles: nested folders, an empty file and one that spans many LZMA blocks.</summary>
    private Dictionary<string, byte[]> Tree(string root)
    {
        var random = new Random(7);
        var large = new byte[300_000];
        // Only the first 100,000 bytes are random and the other 200,000 stay zero, so the file has
        // a part that hardly compresses and one that compresses very well.
        random.NextBytes(large.AsSpan(0, 100_000));
        var files = new Dictionary<string, byte[]>
        {
            ["explorer_view_title"] = "title bundle"u8.ToArray(),
            ["lua/game"] = "return {}"u8.ToArray(),
            ["art/deep/hero"] = large,
            ["empty"] = [],
        };
        foreach (var (name, bytes) in files)
        {
            var path = Path.Combine(root, name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
        }
        return files;
    }

    private (int Done, List<string> Failed) Extract(string archive, int[]? progress = null)
    {
        var done = 0;
        var failed = new List<string>();
        // The worker calls back before it returns, so the counts are final here without any
        // waiting.
        worker.OnUnZipRes(Target, archive, () => done++, progress ?? new int[2], failed.Add);
        return (done, failed);
    }

    /// <summary>Every file below the temporary folder, other than the sources and archives a test made.</summary>
    private List<string> FilesOutsideTarget()
    {
        var found = new List<string>();
        // Skipped are files under the target, paths that begin with "src" in the temporary folder,
        // and names ending in ".7z". Whatever is left was written by an extraction that strayed.
        foreach (var file in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
            if (!file.StartsWith(Target + Path.DirectorySeparatorChar, StringComparison.Ordinal))
                if (!file.StartsWith(Path.Combine(folder, "src"), StringComparison.Ordinal) && !file.EndsWith(".7z"))
                    found.Add(file);
        return found;
    }

    /// <summary>
    /// A solid archive packs several files into one compressed stream, a non-solid one packs each
    /// by itself, so both ways of reading entries are covered.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_archive_made_by_the_7z_program_comes_out_whole(bool solid)
    {
        var source = Path.Combine(folder, "src");
        var files = Tree(source);
        var archive = SevenZipProgram.Archive(source, Path.Combine(folder, "patch.7z"), solid);
        var progress = new int[2];
        var (done, failed) = Extract(archive, progress);
        Assert.Equal((1, 0), (done, failed.Count));
        foreach (var (name, bytes) in files)
            Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(Target, name)));
        // Four files and the three folders art, art/deep and lua.
        Assert.Equal([7, 7], progress);
    }

    [Fact]
    public void A_link_made_by_the_7z_program_refuses_the_archive()
    {
        var source = Path.Combine(folder, "src");
        Directory.CreateDirectory(source);
        File.WriteAllText(Path.Combine(source, "bundle"), "x");
        File.CreateSymbolicLink(Path.Combine(source, "passwd"), "/etc/passwd");
        var archive = SevenZipProgram.Archive(source, Path.Combine(folder, "linked.7z"), solid: true);
        var (done, failed) = Extract(archive);
        Assert.Equal(0, done);
        Assert.Equal([archive], failed);
        // The target may be missing or empty, but even the ordinary "bundle" entry beside the link
        // must not have been written.
        Assert.False(Directory.Exists(Target) && Directory.EnumerateFileSystemEntries(Target).Any());
    }

    /// <summary>
    /// The second name goes down one folder before climbing two, and the third uses a backslash,
    /// which must count as a separator even on systems where it is an ordinary character.
    /// </summary>
    public static TheoryData<string> EscapingNames => new() { "../escape", "ok/../../escape", "..\\escape" };

    [Theory]
    [MemberData(nameof(EscapingNames))]
    public void A_name_that_leaves_the_target_refuses_the_archive_before_anything_is_written(string name)
    {
        var archive = Path.Combine(folder, "hostile.7z");
        using (var output = File.Create(archive))
        using (var writer = new SevenZipWriter(output, new SevenZipWriterOptions(CompressionType.LZMA)))
        {
            // The harmless entry comes first on purpose: an extractor that checked each name only
            // as it reached it would already have written "first".
            writer.Write("first", new MemoryStream("good"u8.ToArray()), null);
            writer.Write(name, new MemoryStream("bad"u8.ToArray()), null);
        }
        var (done, failed) = Extract(archive);
        Assert.Equal(0, done);
        Assert.Equal([archive], failed);
        Assert.False(File.Exists(Path.Combine(Target, "first")));
        Assert.Empty(FilesOutsideTarget());
        Assert.Single(log.Errors);
    }

    [Fact]
    public void An_absolute_name_stored_by_the_7z_program_refuses_the_archive()
    {
        var outside = Path.Combine(folder, "src", "absolute");
        Directory.CreateDirectory(Path.GetDirectoryName(outside)!);
        File.WriteAllText(outside, "before");
        var archive = SevenZipProgram.ArchiveWithFullPath(outside, Path.Combine(folder, "absolute.7z"));
        // The file now differs from the archived copy, so an extraction to the stored absolute
        // path would show as "before" instead of "still before".
        File.WriteAllText(outside, "still before");
        var (done, failed) = Extract(archive);
        Assert.Equal(0, done);
        Assert.Equal([archive], failed);
        Assert.Equal("still before", File.ReadAllText(outside));
    }

    [Fact]
    public void Mutated_archives_end_in_one_callback_and_write_nowhere_else()
    {
        var source = Path.Combine(folder, "src");
        Tree(source);
        var good = File.ReadAllBytes(SevenZipProgram.Archive(source, Path.Combine(folder, "good.7z"), solid: true));
        // The fixed seed makes each run try the same 60 damaged archives, so a failing round can
        // be repeated.
        var random = new Random(42);
        var archive = Path.Combine(folder, "mutated.7z");
        for (var round = 0; round < 60; round++)
        {
            var bytes = (byte[])good.Clone();
            // Every third round cuts the archive short, possibly to nothing. The others change up
            // to seven bytes, and since the XOR value is 1 to 255, each flip alters the byte it
            // hits.
            if (round % 3 == 0)
                bytes = bytes[..random.Next(bytes.Length)];
            else
                for (var flips = random.Next(1, 8); flips > 0; flips--)
                    bytes[random.Next(bytes.Length)] ^= (byte)random.Next(1, 256);
            File.WriteAllBytes(archive, bytes);
            var (done, failed) = Extract(archive);
            // Either outcome is accepted, because damage may fall where it does no harm. The rule
            // is one callback per archive, never none and never both.
            Assert.Equal(1, done + failed.Count);
            Assert.Empty(FilesOutsideTarget());
        }
    }

    [Fact]
    public void A_cancelled_extraction_stops_and_raises_cancel()
    {
        var source = Path.Combine(folder, "src");
        Tree(source);
        var archive = SevenZipProgram.Archive(source, Path.Combine(folder, "patch.7z"), solid: true);
        using var stop = new CancellationTokenSource();
        // The token is cancelled before the call, so the result does not depend on how fast the
        // extraction runs.
        stop.Cancel();
        Assert.Throws<OperationCanceledException>(() => Util_Zip.ExtractLzma(archive, Target, new int[2], stop.Token));
        // The target folder may not exist at this point, and listing a missing folder would throw,
        // so that case counts as empty.
        Assert.Empty(Directory.Exists(Target) ? Directory.GetFiles(Target, "*", SearchOption.AllDirectories) : []);
    }
}
