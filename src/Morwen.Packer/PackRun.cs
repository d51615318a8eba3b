using Morwen.Packer.Bundles;
using Morwen.Packer.Sources;

namespace Morwen.Packer;

/// <summary>One pack: scan, plan, build what changed in memory, and only when every source was good, write.</summary>
internal sealed partial class PackRun(string gameDir, string outDir, ITemplateCompiler templates)
{
    private readonly PackResult result = new();
    private readonly Dictionary<string, SourceFile> sources = new(StringComparer.Ordinal);
    private readonly AssetIndex index = new();
    private PackSettings settings = PackSettings.Default;

    public PackResult Run()
    {
        var errors = result.Errors;
        if (!Directory.Exists(gameDir))
        {
            errors.Add(new PackError(".", 0, $"there is no game folder at '{gameDir}'"));
            return result;
        }
        var settingsPath = Path.Combine(gameDir, PackSettings.FileName);
        try
        {
            settings = PackSettings.Read(File.Exists(settingsPath) ? File.ReadAllText(settingsPath) : null);
        }
        catch (PackError e)
        {
            errors.Add(e);
            return result;
        }
        var files = SourceScanner.Scan(gameDir, outDir, errors);
        foreach (var file in files)
            sources[file.Path] = file;
        var plans = SourceScanner.Plan(files, errors);
        var unplaced = new HashSet<string>(StringComparer.Ordinal);
        foreach (var plan in plans)
        {
            try
            {
                index.Add(plan, settings);
            }
            catch (PackError e)
            {
                errors.Add(e);
                unplaced.Add(plan.Name);
            }
        }

        var previous = PackState.Load(outDir);
        var next = new PackState();
        foreach (var file in files)
            next.Sources[file.Path] = file.Hash;
        var built = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        var dependencies = new Dictionary<string, IReadOnlyCollection<string>>(StringComparer.Ordinal);
        // Faults so far do not stop the other bundles from being made, so that one pack reports them all.
        foreach (var plan in plans)
        {
            if (unplaced.Contains(plan.Name))
                continue;
            var signature = Signature(plan);
            if (TryKeep(plan, signature, previous, out var kept))
            {
                next.Bundles[plan.Name] = kept;
                dependencies[plan.Name] = kept.Dependencies;
                result.Kept.Add(plan.Name);
                continue;
            }
            // Templates resolve assets through the index: with a hole in it they would only report its echoes.
            if (
                unplaced.Count > 0
                && plan.Files.Exists(f =>
                    f.Kind is SourceKind.Template or SourceKind.Skeleton or SourceKind.Clip or SourceKind.AnimatorGraph
                )
            )
                continue;
            if (Build(plan, signature, errors) is var (bytes, state))
            {
                next.Bundles[plan.Name] = state;
                dependencies[plan.Name] = state.Dependencies;
                // Made again from changed inputs but the same bytes came out: the file stays untouched.
                if (HashOfFile(plan.Name) == state.Output)
                    result.Kept.Add(plan.Name);
                else
                    built[plan.Name] = bytes;
            }
        }
        if (errors.Count > 0)
            return Failed();

        var manifest = BundleWriter.Write(
            new Dictionary<string, byte[]> { [AssetNaming.ManifestEntry] = BundleManifest.Of(dependencies).ToJson() }
        );
        if (HashOfFile(AssetNaming.ManifestBundle) == SourceScanner.HashOf(manifest))
            result.Kept.Add(AssetNaming.ManifestBundle);
        else
            built[AssetNaming.ManifestBundle] = manifest;
        Write(built, previous, next);
        return result;
    }

    private PackResult Failed()
    {
        result.Errors.Sort(
            (a, b) => string.CompareOrdinal(a.File, b.File) is var byFile and not 0 ? byFile : a.Line.CompareTo(b.Line)
        );
        return result;
    }

    /// <summary>Keeps a bundle when its own sources, the sources its build read, and its file are all as last time.</summary>
    private bool TryKeep(BundlePlan plan, string signature, PackState previous, out BundleState kept)
    {
        kept = null!;
        if (!previous.Bundles.TryGetValue(plan.Name, out var state) || state.Signature != signature)
            return false;
        foreach (var (path, hash) in state.Reads)
        {
            if ((sources.TryGetValue(path, out var source) ? source.Hash : "") != hash)
                return false;
        }
        if (HashOfFile(plan.Name) != state.Output)
            return false;
        kept = state;
        return true;
    }

    /// <summary>Hash over what shapes a bundle by itself: the packer's format, the settings, its sources and kinds.</summary>
    private string Signature(BundlePlan plan)
    {
        var text = new System.Text.StringBuilder();
        text.Append("format ").Append(PackState.CurrentFormat).Append('\n');
        text.Append("settings ").Append(settings.Fingerprint()).Append('\n');
        foreach (var file in plan.Files)
            text.Append(file.Kind).Append(' ').Append(file.Path).Append(' ').Append(file.Hash).Append('\n');
        return SourceScanner.HashOf(System.Text.Encoding.UTF8.GetBytes(text.ToString()));
    }

    private string? HashOfFile(string bundle)
    {
        var path = Path.Combine(outDir, bundle);
        return File.Exists(path) ? SourceScanner.HashOf(File.ReadAllBytes(path)) : null;
    }
}
