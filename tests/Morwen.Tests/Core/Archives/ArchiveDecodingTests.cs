/*
 * Packs a known file tree with the 7z program, extracts it through Util_Zip.ExtractLzma and
 * compares the result with the source bytes. ArchiveHeaderParser tells the two extraction routes
 * apart: it returns a layout for archives our reader decodes and throws
 * UnsupportedArchiveException for those left to the general route. Further tests cover a damaged
 * file and a cancel in the middle of decoding. Each test works in its own temporary folder, with
 * src as input and out as target, and deletes it at the end.
 */
using Morwen.Runtime.Core.Archives;
using Morwen.Tests.Shell.Update;

namespace Morwen.Tests.Core.Archives;

/// <summary>Archives made by the 7z program, decoded by our own reader and compared byte for byte.</summary>
public sealed class ArchiveDecodingTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("morwen-decode-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Source => Path.Combine(folder, "src");

    private string Target => Path.Combine(folder, "out");

    /// <summary>
    /// Four files and four folders: a 5 MB bundle of noise and text in turns (stored and compressed chunks, over
    /// several chunks), a small text, a file of zero bytes, and an empty folder inside another.
    /// </summary>
    private Dictionary<string, byte[]> WriteTree()
    {
        // The fixed seed gives the same noise, and so the same archive input, on every run.
        var random = new Random(11);
        var big = new byte[5 << 20];
        var text = "local hero = require('battle.hero')\nreturn { hp = 300 }\n"u8;
        const int Stretch = 300_000;
        for (var at = 0; at < big.Length; at += Stretch)
        {
            var part = big.AsSpan(at, Math.Min(Stretch, big.Length - at));
            // Even stretches are noise, odd ones text. The index i * 7 / 5 runs 0, 1, 2, 4, 5, 7,
            // so two of every seven letters are skipped and the text is not a plain repeat. The
            // 5,242,880 bytes make 17 full stretches and a last one of 142,880.
            if (at / Stretch % 2 == 0)
                random.NextBytes(part);
            else
                for (var i = 0; i < part.Length; i++)
                    part[i] = text[(i * 7 / 5 + at) % text.Length];
        }
        var files = new Dictionary<string, byte[]>
        {
            ["bundles/big"] = big,
            ["bundles/small"] = "title bundle"u8.ToArray(),
            ["zero"] = [],
            ["lua/game.lua"] = "return {}"u8.ToArray(),
        };
        foreach (var (name, bytes) in files)
        {
            var path = Path.Combine(Source, name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
        }
        Directory.CreateDirectory(Path.Combine(Source, "empty", "dir"));
        return files;
    }

    private void AssertExtracted(Dictionary<string, byte[]> files)
    {
        // Compared as spans with the name as message, so a failure names the file instead of
        // printing megabytes.
        foreach (var (name, bytes) in files)
            Assert.True(bytes.AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(Target, name))), name);
        // No file lies in this folder, so it exists only if the extraction handles folder entries
        // themselves.
        Assert.True(Directory.Exists(Path.Combine(Target, "empty", "dir")));
    }

    /// <summary>
    /// Null stands for an archive our reader leaves to the general route; any other error passes
    /// through and fails the test.
    /// </summary>
    private static ArchiveLayout? LayoutOf(string archive)
    {
        using var file = File.OpenRead(archive);
        try
        {
            return ArchiveHeaderParser.Read(file, default);
        }
        catch (UnsupportedArchiveException)
        {
            return null;
        }
    }

    /// <summary>
    /// The solid switch decides whether files share one compressed stream or have their own.
    /// Dictionaries of 64 KB and 1 MB are smaller than the big file, so the decoder's window has to
    /// wrap, and -mhc=off leaves the header uncompressed.
    /// </summary>
    public static TheoryData<string[]> Methods =>
        new()
        {
            new[] { "-m0=LZMA2", "-ms=on" },
            new[] { "-m0=LZMA2", "-ms=off" },
            new[] { "-m0=LZMA2:d=64k", "-ms=on" },
            new[] { "-m0=LZMA2:d=1m", "-mmt=4", "-ms=on" },
            new[] { "-m0=LZMA", "-ms=on" },
            new[] { "-m0=LZMA:d=64k:lc=1:lp=2:pb=1", "-ms=off", "-mhc=off" },
            new[] { "-m0=Copy" },
        };

    [Theory]
    [MemberData(nameof(Methods))]
    public void An_archive_of_the_7z_program_is_decoded_here_byte_for_byte(string[] switches)
    {
        var files = WriteTree();
        var archive = SevenZipProgram.ArchiveWith(Source, Path.Combine(folder, "patch.7z"), switches);
        // Without this check a fall back to the general route would also produce the right files,
        // and our decoder would go untested.
        Assert.NotNull(LayoutOf(archive));
        // What is there already is replaced, a longer file included.
        Directory.CreateDirectory(Path.Combine(Target, "bundles"));
        // The new content has 12 bytes against 100 here, so a write that did not cut the old file
        // would leave 88 stray letters.
        File.WriteAllText(Path.Combine(Target, "bundles", "small"), new string('x', 100));
        var progress = new int[2];
        Util_Zip.ExtractLzma(archive, Target, progress);
        AssertExtracted(files);
        // bundles, bundles/big, bundles/small, empty, empty/dir, lua, lua/game.lua, zero.
        Assert.Equal([8, 8], progress);
    }

    [Theory]
    [InlineData("-m0=PPMd")]
    [InlineData("-m0=BCJ", "-m1=LZMA2")]
    public void An_archive_with_another_coder_is_extracted_the_general_way(params string[] switches)
    {
        var files = WriteTree();
        var archive = SevenZipProgram.ArchiveWith(Source, Path.Combine(folder, "patch.7z"), switches);
        // Shows that the header reader declined the archive, so the extraction below really takes
        // the other route.
        Assert.Null(LayoutOf(archive));
        Util_Zip.ExtractLzma(archive, Target, new int[2]);
        AssertExtracted(files);
    }

    [Fact]
    public void A_file_whose_bytes_do_not_match_its_crc_fails_the_extraction()
    {
        Directory.CreateDirectory(Source);
        File.WriteAllText(Path.Combine(Source, "a"), "first file, whole");
        File.WriteAllText(Path.Combine(Source, "b"), "second file, damaged here");
        // The Copy method stores the bytes as they are, which lets the test find the word inside
        // the archive.
        var archive = SevenZipProgram.ArchiveWith(Source, Path.Combine(folder, "patch.7z"), "-m0=Copy", "-mhc=off");
        var bytes = File.ReadAllBytes(archive);
        var at = bytes.AsSpan().IndexOf("damaged"u8);
        // Flipping this bit turns the d into D. The sizes still match and nothing fails to decode,
        // so the CRC alone can reveal the change.
        bytes[at] ^= 0x20;
        File.WriteAllBytes(archive, bytes);
        var error = Assert.Throws<InvalidDataException>(() => Util_Zip.ExtractLzma(archive, Target, new int[2]));
        // The error has to name the damaged file, not its intact neighbour a.
        Assert.Contains("'b'", error.Message);
    }

    /// <summary>Cancels its source at the first bytes it is given, and counts what it gets.</summary>
    private sealed class CancellingOutput(CancellationTokenSource source) : IFolderOutput
    {
        public long Written { get; private set; }

        public void Write(ReadOnlySpan<byte> data)
        {
            Written += data.Length;
            source.Cancel();
        }
    }

    [Fact]
    public void A_cancel_while_a_folder_decodes_stops_it_at_the_next_read()
    {
        WriteTree();
        var archive = SevenZipProgram.ArchiveWith(Source, Path.Combine(folder, "patch.7z"), "-m0=LZMA2", "-ms=on");
        using var file = File.OpenRead(archive);
        var layout = ArchiveHeaderParser.Read(file, default);
        // A folder here is a 7z compression unit, not a directory; with -ms=on all files share
        // one, so the big file's data keeps the decoder busy well past the first write.
        var solid = Assert.Single(layout.Folders);
        using var stop = new CancellationTokenSource();
        var output = new CancellingOutput(stop);
        Assert.Throws<OperationCanceledException>(() => FolderDecoder.Decode(file, solid, output, stop.Token));
        // At least one byte shows that decoding had begun before the cancel, and less than the
        // full size shows that it did not run to the end.
        Assert.InRange(output.Written, 1, solid.UnpackSize - 1);
    }
}
