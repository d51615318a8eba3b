using Morwen.Packer.Bundles;
using Morwen.Packer.Sources;

namespace Morwen.Packer;

internal sealed partial class PackRun
{
    private const string PartialSuffix = ".partial";

    /// <summary>
    /// Replaces each changed bundle by a rename, so that a reader sees the old file or the new one; removes
    /// bundles no source makes any more; saves the state last, so that an interrupted write is redone next time.
    /// </summary>
    private void Write(Dictionary<string, byte[]> built, PackState previous, PackState next)
    {
        Directory.CreateDirectory(outDir);
        var names = new List<string>(built.Keys);
        names.Sort(StringComparer.Ordinal);
        foreach (var name in names)
        {
            Replace(name, built[name]);
            result.Written.Add(name);
        }
        foreach (var name in previous.Bundles.Keys)
        {
            if (next.Bundles.ContainsKey(name) || !IsPlainName(name))
                continue;
            var path = Path.Combine(outDir, name);
            if (File.Exists(path))
                File.Delete(path);
            result.Removed.Add(name);
        }
        Replace(PackState.FileName, next.ToJson());
        result.Kept.Sort(StringComparer.Ordinal);
    }

    private void Replace(string name, byte[] bytes)
    {
        var path = Path.Combine(outDir, name);
        var partial = path + PartialSuffix;
        File.WriteAllBytes(partial, bytes);
        File.Move(partial, path, overwrite: true);
    }

    /// <summary>The state file is ours, but it is only trusted with names of files directly in the output folder.</summary>
    private static bool IsPlainName(string name) =>
        name.Length > 0
        && name != "."
        && name != ".."
        && name.IndexOfAny(['/', '\\']) < 0
        && name != AssetNaming.ManifestBundle;
}
