using System.Security.Cryptography;

namespace Morwen.Packer.Sources;

/// <summary>Finds the game's source files, tells their kinds and groups them into bundles.</summary>
public static class SourceScanner
{
    public const string ScriptsFolder = "scripts";
    public const string TemplatesFolder = "templates";
    public const string ArtFolder = "art";
    public const string SoundFolder = "sound";
    public const string ToursFolder = "tours";
    public const string TablesFolder = "tables";

    /// <summary>Asset folder of the table bundle, which holds every table asset.</summary>
    public const string TableAssetFolder = AssetNaming.ExplorerRoot + "/Serializer";
    public const string AtlasFile = "atlas.yaml";
    public const string SkeletonSuffix = ".skeleton";
    public const string ClipSuffix = ".clip";
    public const string AnimatorSuffix = ".animator";

    /// <summary>Every packed source under <paramref name="gameDir"/>, in ordinal order of path.</summary>
    /// <param name="outDir">Left out when it lies inside the game folder, so that a pack never reads its own output.</param>
    public static List<SourceFile> Scan(string gameDir, string outDir, List<PackError> errors)
    {
        var files = new List<SourceFile>();
        var root = Path.GetFullPath(gameDir);
        var output = Path.TrimEndingDirectorySeparator(Path.GetFullPath(outDir)) + Path.DirectorySeparatorChar;
        var paths = new List<string>();
        foreach (var full in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories))
        {
            if (!full.StartsWith(output, StringComparison.Ordinal))
                paths.Add(Path.GetRelativePath(root, full).Replace(Path.DirectorySeparatorChar, '/'));
        }
        paths.Sort(StringComparer.Ordinal);
        foreach (var path in paths)
        {
            if (IsSkipped(path))
                continue;
            var kind = KindOf(path, out var fault);
            if (kind is null)
            {
                errors.Add(new PackError(path, 0, fault!));
                continue;
            }
            var full = Path.Combine(root, path);
            files.Add(new SourceFile(path, full, kind.Value, HashOf(File.ReadAllBytes(full))));
        }
        return files;
    }

    public static string HashOf(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    /// <summary>Groups files into bundles by the naming rules; two source folders that would share a bundle name are refused.</summary>
    public static List<BundlePlan> Plan(List<SourceFile> files, List<PackError> errors)
    {
        var plans = new Dictionary<string, BundlePlan>(StringComparer.Ordinal);
        foreach (var file in files)
        {
            string bundle,
                sourceFolder,
                assetFolder;
            if (file.Kind == SourceKind.Script)
            {
                var module = ModuleOf(file.Path);
                bundle = AssetNaming.BundleOfModule(module);
                sourceFolder = file.Path;
                assetFolder = AssetNaming.LuaRoot;
            }
            else if (file.Kind == SourceKind.Table)
            {
                assetFolder = TableAssetFolder;
                bundle = AssetNaming.BundleOfFolder(assetFolder);
                sourceFolder = file.Folder;
            }
            else
            {
                assetFolder = AssetFolderOf(file);
                bundle = AssetNaming.BundleOfFolder(assetFolder);
                sourceFolder = file.Folder;
            }
            if (!plans.TryGetValue(bundle, out var plan))
            {
                plans[bundle] = new BundlePlan(bundle, sourceFolder, assetFolder, [file]);
                continue;
            }
            if (plan.SourceFolder != sourceFolder)
            {
                errors.Add(
                    new PackError(file.Path, 0, $"lands in bundle '{bundle}' as '{plan.SourceFolder}' does; rename one")
                );
                continue;
            }
            if ((file.Kind == SourceKind.Art) != plan.IsAtlas)
            {
                errors.Add(new PackError(file.Path, 0, "mixes images with other assets in one folder; move one"));
                continue;
            }
            plan.Files.Add(file);
        }
        var list = new List<BundlePlan>(plans.Values);
        list.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));
        foreach (var plan in list)
        {
            if (!plan.IsAtlas)
                CheckUniqueNames(plan, errors);
        }
        return list;
    }

    /// <summary>The module name that require uses: "scripts/ui/login.lua" gives "ui.login".</summary>
    public static string ModuleOf(string path) => path[(ScriptsFolder.Length + 1)..^".lua".Length].Replace('/', '.');

    /// <summary>The folder of a file's assets: its folder under "Explorer/", with the templates folder left out.</summary>
    public static string AssetFolderOf(SourceFile file)
    {
        var folder = file.Folder;
        if (folder == TemplatesFolder)
            folder = "";
        else if (folder.StartsWith(TemplatesFolder + "/", StringComparison.Ordinal))
            folder = folder[(TemplatesFolder.Length + 1)..];
        return folder.Length == 0 ? AssetNaming.ExplorerRoot : AssetNaming.ExplorerRoot + "/" + folder;
    }

    private static void CheckUniqueNames(BundlePlan plan, List<PackError> errors)
    {
        var seen = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var file in plan.Files)
        {
            var key = file.AssetStem.ToLowerInvariant();
            if (seen.TryGetValue(key, out var other))
                errors.Add(new PackError(file.Path, 0, $"has the same asset name as '{other}' in one bundle"));
            else
                seen[key] = file.Path;
        }
    }

    private static bool IsSkipped(string path)
    {
        if (!path.Contains('/'))
            return true; // settings.yaml and notes at the top are not assets
        foreach (var part in path.Split('/'))
        {
            if (part.StartsWith('.'))
                return true;
        }
        return path.StartsWith(ToursFolder + "/", StringComparison.Ordinal);
    }

    private static SourceKind? KindOf(string path, out string? fault)
    {
        fault = null;
        var top = path[..path.IndexOf('/')];
        var ext = Path.GetExtension(path).ToLowerInvariant();
        var isYaml = ext is ".yaml" or ".yml";
        switch (top)
        {
            case ScriptsFolder when ext == ".lua":
                return SourceKind.Script;
            case ScriptsFolder:
                fault = "scripts/ holds only .lua modules";
                return null;
            // A folder of images under templates/ packs as an atlas into that folder's view bundle, for views
            // that are drawn before the manifest is read and so can only use the bundles opened by name.
            case TemplatesFolder when IsImageOrAtlas(path, ext):
                return SourceKind.Art;
            case TemplatesFolder when isYaml:
                return SourceKind.Template;
            case TemplatesFolder:
                fault = $"templates/ holds only .yaml templates, and folders of .svg and .png images with {AtlasFile}";
                return null;
            case ArtFolder when IsImageOrAtlas(path, ext):
                return SourceKind.Art;
            case ArtFolder:
                fault = $"art/ holds only .svg and .png images and {AtlasFile}";
                return null;
            case SoundFolder when isYaml:
                return SourceKind.Score;
            case SoundFolder when ext == ".wav":
                return SourceKind.Wave;
            case SoundFolder:
                fault = "sound/ holds only .yaml scores and .wav files";
                return null;
            case TablesFolder when isYaml && path.IndexOf('/') == path.LastIndexOf('/'):
                return SourceKind.Table;
            case TablesFolder:
                fault = "tables/ holds only .yaml table sources, one a table, with no folders";
                return null;
        }
        if (isYaml && StoredKindOf(Path.GetFileNameWithoutExtension(path)) is { } stored)
            return stored;
        if (ext is ".txt" or ".json" || isYaml)
            return SourceKind.Text;
        fault = ext switch
        {
            ".lua" => "Lua modules belong under scripts/",
            ".svg" or ".png" => "images belong under art/, where they are packed into atlases",
            ".wav" => "sounds belong under sound/",
            _ => $"no kind of asset is made from '{ext}' files",
        };
        return null;
    }

    private static bool IsImageOrAtlas(string path, string ext) =>
        ext is ".svg" or ".png" || path.EndsWith("/" + AtlasFile, StringComparison.Ordinal);

    /// <summary>The kind of a YAML source stored as an engine asset, by the suffix of its stem; null for a plain table.</summary>
    public static SourceKind? StoredKindOf(string stem)
    {
        if (stem.EndsWith(SkeletonSuffix, StringComparison.OrdinalIgnoreCase))
            return SourceKind.Skeleton;
        if (stem.EndsWith(ClipSuffix, StringComparison.OrdinalIgnoreCase))
            return SourceKind.Clip;
        if (stem.EndsWith(AnimatorSuffix, StringComparison.OrdinalIgnoreCase))
            return SourceKind.AnimatorGraph;
        return null;
    }

    /// <summary>The suffix a stored kind's stem ends in, dropped from its asset name; "" for other kinds.</summary>
    public static string SuffixOf(SourceKind kind) =>
        kind switch
        {
            SourceKind.Skeleton => SkeletonSuffix,
            SourceKind.Clip => ClipSuffix,
            SourceKind.AnimatorGraph => AnimatorSuffix,
            _ => "",
        };
}
