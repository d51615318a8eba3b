using System.Globalization;
using System.Text;
using Morwen.Packer.Bundles;
using Morwen.Runtime.Core.Crypto;
using SharpCompress.Common;
using SharpCompress.Writers.SevenZip;

namespace Morwen.Packer.Patches;

/// <summary>
/// Makes a patch from two packs: a 7z archive of every bundle that is new or changed, named by the new
/// version's dotless number, its line in the patch list, the update notes and the encrypted version file. Every
/// file is written beside its final name and renamed into place, the version file last, so that a client never
/// sees a version whose archive is not there yet.
/// </summary>
public static class PatchBuilder
{
    public const string NotesFileName = "content.txt";
    public const string ArchiveExtension = ".7z";

    /// <summary>Parts a version needs; with fewer, clients ask for a new package instead.</summary>
    private const int VersionParts = 3;

    private const string PartialSuffix = ".partial";

    public static PatchResult Build(PatchSettings settings)
    {
        var number = DotlessNumber(settings.Version);
        CheckKey(settings.DataKey);
        var oldFiles = PackFiles(settings.OldPack);
        var newFiles = PackFiles(settings.NewPack);
        var changed = new List<string>();
        foreach (var (name, path) in newFiles)
            if (!oldFiles.TryGetValue(name, out var before) || !SameBytes(before, path))
                changed.Add(name);
        var dropped = new List<string>();
        foreach (var name in oldFiles.Keys)
            if (!newFiles.ContainsKey(name))
                dropped.Add(name);

        Directory.CreateDirectory(settings.OutDir);
        string? archive = null;
        if (changed.Count > 0)
        {
            archive = Path.Combine(settings.OutDir, number.ToString(CultureInfo.InvariantCulture) + ArchiveExtension);
            Replace(archive, partial => WriteArchive(partial, changed, newFiles));
            var listPath = Path.Combine(settings.OutDir, PatchList.FileName);
            var lines = File.Exists(listPath) ? File.ReadAllLines(listPath) : [];
            var list = PatchList.With(lines, number, ZuTools.Md5File(archive));
            Replace(listPath, partial => File.WriteAllBytes(partial, PatchList.ToBytes(list)));
        }
        Replace(
            Path.Combine(settings.OutDir, NotesFileName),
            partial => File.WriteAllText(partial, settings.Notes, new UTF8Encoding(false))
        );
        var versionPath = Path.Combine(settings.OutDir, settings.ChannelPatch + VersionFile.Extension);
        var versionFile = new VersionFile
        {
            Version = settings.Version,
            Hotfix = settings.Hotfix,
            IsAudit = settings.IsAudit,
            WebUrlPath = settings.WebUrlPath,
            PatchAndroidWebUrl = settings.PatchBaseUrl.TrimEnd('/'),
            ApkDownPath = settings.ApkDownPath,
        };
        Replace(versionPath, partial => File.WriteAllBytes(partial, versionFile.Encrypt(settings.DataKey)));
        return new PatchResult
        {
            ArchivePath = archive,
            Changed = changed,
            Dropped = dropped,
            VersionFilePath = versionPath,
        };
    }

    /// <summary>The version with its dots removed, as clients number patches; refuses anything else.</summary>
    public static int DotlessNumber(string version)
    {
        var parts = version.Split('.');
        foreach (var part in parts)
            if (part.Length == 0 || !part.All(char.IsAsciiDigit))
                throw new PatchError($"the version '{version}' is numbers joined by dots, such as 1.2.4");
        if (parts.Length < VersionParts)
            throw new PatchError($"the version '{version}' has at least {VersionParts} parts");
        if (!int.TryParse(string.Concat(parts), NumberStyles.None, CultureInfo.InvariantCulture, out var number))
            throw new PatchError($"the version '{version}' is too long to number its patch");
        return number;
    }

    private static void CheckKey(string key)
    {
        var length = Encoding.UTF8.GetByteCount(key);
        if (length is not (16 or 24 or 32))
            throw new PatchError($"the data key has {length} bytes in UTF-8; it needs 16, 24 or 32");
    }

    /// <summary>A pack's bundles by name ('/' between folders), less the packer's own state and partial files.</summary>
    private static SortedDictionary<string, string> PackFiles(string pack)
    {
        if (!Directory.Exists(pack))
            throw new PatchError($"no pack at {pack}");
        var root = Path.GetFullPath(pack);
        var files = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var path in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories))
        {
            var name = Path.GetRelativePath(root, path).Replace(Path.DirectorySeparatorChar, '/');
            if (name == PackState.FileName || name.EndsWith(PartialSuffix, StringComparison.Ordinal))
                continue;
            files[name] = path;
        }
        if (files.Count == 0)
            throw new PatchError($"the pack at {pack} holds no bundles");
        return files;
    }

    private static bool SameBytes(string a, string b)
    {
        var left = new FileInfo(a);
        var right = new FileInfo(b);
        return left.Length == right.Length && File.ReadAllBytes(a).AsSpan().SequenceEqual(File.ReadAllBytes(b));
    }

    // LZMA rather than LZMA2: the form the client's extractor reads best.
    private static void WriteArchive(string path, List<string> names, SortedDictionary<string, string> files)
    {
        using var output = File.Create(path);
        using var writer = new SevenZipWriter(output, new SevenZipWriterOptions(CompressionType.LZMA));
        foreach (var name in names)
        {
            using var input = File.OpenRead(files[name]);
            writer.Write(name, input, null);
        }
    }

    private static void Replace(string path, Action<string> write)
    {
        var partial = path + PartialSuffix;
        write(partial);
        File.Move(partial, path, overwrite: true);
    }
}
