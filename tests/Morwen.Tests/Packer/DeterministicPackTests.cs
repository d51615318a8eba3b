/*
 * Checks that packing is reproducible: equal sources give equal bytes, whatever their folder or
 * file times. One test compares two separate packs file by file; the other opens bundles as zip
 * archives and checks the entry order and timestamps that this depends on.
 */
using System.IO.Compression;

namespace Morwen.Tests.Packer;

public sealed class DeterministicPackTests
{
    [Fact]
    public void Same_sources_give_the_same_bytes()
    {
        // The two games sit under different random paths, so a path leaking into a bundle would
        // show as a difference.
        using var first = SmallGame.Make();
        using var second = SmallGame.Make();
        Assert.Empty(SmallGame.Pack(first).Errors);
        // Later file times must not matter either.
        foreach (var file in Directory.GetFiles(second.Game, "*", SearchOption.AllDirectories))
            File.SetLastWriteTimeUtc(file, DateTime.UtcNow.AddDays(3));
        Assert.Empty(SmallGame.Pack(second).Errors);

        var a = SmallGame.Snapshot(first);
        var b = SmallGame.Snapshot(second);
        // Comparing the names first catches a file present only in the second pack and keeps the
        // lookup below from failing.
        Assert.Equal(a.Keys.Order(StringComparer.Ordinal), b.Keys.Order(StringComparer.Ordinal));
        foreach (var (name, bytes) in a)
            Assert.True(bytes.AsSpan().SequenceEqual(b[name]), name + " differs");
    }

    [Fact]
    public void Entries_are_sorted_with_one_fixed_time()
    {
        using var folders = SmallGame.Make();
        Assert.Empty(SmallGame.Pack(folders).Errors);
        foreach (var bundle in new[] { SmallGame.Art, SmallGame.Data, SmallGame.View })
        {
            using var zip = new ZipArchive(new MemoryStream(folders.Bundle(bundle)), ZipArchiveMode.Read);
            var names = new List<string>();
            foreach (var entry in zip.Entries)
            {
                names.Add(entry.FullName);
                Assert.Equal(new DateTime(2000, 1, 1), entry.LastWriteTime.DateTime);
            }
            Assert.Equal(names.Order(StringComparer.Ordinal), names);
        }
    }
}
