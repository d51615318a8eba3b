/*
 * Gives a packer test its own folders on disk, with short ways to write sources and read bundles
 * back. Source paths are relative to Game and bundle names to Out. Tests hold it in a using
 * declaration so that Dispose deletes the whole tree even when an assertion fails.
 */
using System.IO.Compression;

namespace Morwen.Tests.Packer;

/// <summary>A scratch game folder and output folder, removed afterwards.</summary>
internal sealed class PackFolders : IDisposable
{
    public PackFolders()
    {
        // The fresh GUID keeps tests that run at the same time out of each other's folders.
        Root = Path.Combine(Path.GetTempPath(), "morwen-pack-" + Guid.NewGuid().ToString("N"));
        Game = Path.Combine(Root, "game");
        Out = Path.Combine(Root, "out");
        // Out is not created here, so a test can tell from its absence that a failed pack wrote
        // nothing.
        Directory.CreateDirectory(Game);
    }

    public string Root { get; }
    public string Game { get; }
    public string Out { get; }

    /// <summary>
    /// Creates missing parent folders, overwrites an existing file and returns this object so calls
    /// can be chained.
    /// </summary>
    public PackFolders With(string path, string text)
    {
        var full = Path.Combine(Game, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
        return this;
    }

    public PackFolders With(string path, byte[] bytes)
    {
        var full = Path.Combine(Game, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
        return this;
    }

    public void Delete(string path) => File.Delete(Path.Combine(Game, path));

    public byte[] Bundle(string name) => File.ReadAllBytes(Path.Combine(Out, name));

    /// <summary>Entry name to bytes of a written bundle.</summary>
    public Dictionary<string, byte[]> Entries(string bundle)
    {
        using var zip = new ZipArchive(new MemoryStream(Bundle(bundle)), ZipArchiveMode.Read);
        var entries = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var entry in zip.Entries)
        {
            using var stream = entry.Open();
            using var copy = new MemoryStream();
            stream.CopyTo(copy);
            entries[entry.FullName] = copy.ToArray();
        }
        return entries;
    }

    public void Dispose()
    {
        if (Directory.Exists(Root))
            Directory.Delete(Root, recursive: true);
    }
}
