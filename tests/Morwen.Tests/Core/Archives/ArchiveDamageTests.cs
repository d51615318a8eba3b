using System.Buffers.Binary;
using Morwen.Runtime.Core.Archives;
using Morwen.Tests.Shell.Update;

namespace Morwen.Tests.Core.Archives;

/// <summary>Damaged archives end in <see cref="InvalidDataException"/>, soon, and write nothing outside the target.</summary>
public sealed class ArchiveDamageTests : IDisposable
{
    private const int StartHeaderSize = 32;

    private readonly string folder = Directory.CreateTempSubdirectory("morwen-damage-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Target => Path.Combine(folder, "data", "out");

    /// <summary>A few bundles, part noise and part text, so both stored and compressed chunks are hit.</summary>
    private byte[] Archive(params string[] switches)
    {
        var source = Path.Combine(folder, "src");
        var random = new Random(3);
        for (var i = 0; i < 4; i++)
        {
            var bytes = new byte[40_000 * (i + 1)];
            random.NextBytes(bytes.AsSpan(0, bytes.Length / 3));
            for (var at = bytes.Length / 3; at < bytes.Length; at++)
                bytes[at] = (byte)"return { level = 12 }\n"[(at + i) % 22];
            Directory.CreateDirectory(Path.Combine(source, $"set{i % 2}"));
            File.WriteAllBytes(Path.Combine(source, $"set{i % 2}", $"bundle{i}"), bytes);
        }
        File.WriteAllBytes(Path.Combine(source, "zero"), []);
        var path = SevenZipProgram.ArchiveWith(source, Path.Combine(folder, "good.7z"), switches);
        var archive = File.ReadAllBytes(path);
        Directory.Delete(source, recursive: true);
        File.Delete(path);
        return archive;
    }

    /// <summary>
    /// Extracts the bytes into a fresh target and lets only a success or the damage error through; a header that
    /// names one path as both a file and a folder may also end in the file system's error.
    /// </summary>
    private void ExtractExpectingDamage(byte[] bytes, bool namesMayClash = false)
    {
        var archive = Path.Combine(folder, "mutated.7z");
        File.WriteAllBytes(archive, bytes);
        if (Directory.Exists(Target))
            Directory.Delete(Target, recursive: true);
        try
        {
            Util_Zip.ExtractLzma(archive, Target, new int[2]);
        }
        catch (InvalidDataException) { }
        catch (IOException) when (namesMayClash) { }
        foreach (var file in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
            Assert.True(file == archive || file.StartsWith(Target + Path.DirectorySeparatorChar), file);
    }

    [Theory]
    [InlineData("-m0=LZMA2:d=64k", "-ms=on")]
    [InlineData("-m0=LZMA:d=64k", "-ms=off")]
    public void Mutated_and_cut_archives_fail_as_damage(params string[] switches)
    {
        var good = Archive(switches);
        var random = new Random(17);
        for (var round = 0; round < 150; round++)
        {
            var bytes = (byte[])good.Clone();
            if (round % 4 == 0)
                bytes = bytes[..random.Next(bytes.Length)];
            else
                for (var flips = random.Next(1, 6); flips > 0; flips--)
                    bytes[random.Next(StartHeaderSize, bytes.Length)] ^= (byte)random.Next(1, 256);
            ExtractExpectingDamage(bytes);
        }
    }

    /// <summary>
    /// Damage inside the header with its CRCs made to match again, as a hostile server could send: the reader
    /// itself must refuse every bad count, size and offset.
    /// </summary>
    [Fact]
    public void A_damaged_header_with_matching_crcs_fails_as_damage()
    {
        var good = Archive("-m0=LZMA2", "-ms=on", "-mhc=off");
        var headerAt = StartHeaderSize + (int)BinaryPrimitives.ReadUInt64LittleEndian(good.AsSpan(12));
        var random = new Random(5);
        for (var round = 0; round < 400; round++)
        {
            var bytes = (byte[])good.Clone();
            for (var flips = random.Next(1, 4); flips > 0; flips--)
            {
                var at = random.Next(headerAt, bytes.Length);
                bytes[at] = round % 2 == 0 ? (byte)random.Next(256) : (byte)(bytes[at] ^ (1 << random.Next(8)));
            }
            var header = bytes.AsSpan(headerAt);
            BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(28), ArchiveCrc.Of(header));
            BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(8), ArchiveCrc.Of(bytes.AsSpan(12, 20)));
            using (var stream = new MemoryStream(bytes))
            {
                try
                {
                    ArchiveHeaderParser.Read(stream, default);
                }
                catch (InvalidDataException)
                {
                    continue;
                }
                catch (UnsupportedArchiveException)
                {
                    // The general path would take it; it is not ours to judge.
                    continue;
                }
            }
            ExtractExpectingDamage(bytes, namesMayClash: true);
        }
    }

    [Fact]
    public void Random_bytes_behind_a_signature_fail_as_damage()
    {
        var random = new Random(9);
        for (var round = 0; round < 50; round++)
        {
            var bytes = new byte[random.Next(0, 400)];
            random.NextBytes(bytes);
            if (bytes.Length >= 6)
                new byte[] { (byte)'7', (byte)'z', 0xBC, 0xAF, 0x27, 0x1C }.CopyTo(bytes, 0);
            ExtractExpectingDamage(bytes);
        }
    }
}
