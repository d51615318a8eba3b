using Morwen.Runtime.Shell.Launch;

namespace Morwen.Runtime.Shell.Update;

/// <summary>
/// The patch list "zipfiles.txt": one patch a line, "number|md5|...". The patches to apply are those above the
/// installed version and within the target, in the order of their first appearance; a later line for the same
/// archive replaces the earlier record in its place.
/// </summary>
public static class PatchListFile
{
    public const string FileName = "zipfiles.txt";
    public const string ArchiveExtension = ".7z";
    private const char FieldSeparator = '|';
    private const int LeastFields = 2;

    /// <summary>The patches to fetch from <paramref name="baseUrl"/>, keyed by address, into <paramref name="dataFolder"/>.</summary>
    public static List<KeyValuePair<string, NetGameStart.HttpResInfo>> Select(
        IEnumerable<string> lines,
        string installed,
        string target,
        string baseUrl,
        string dataFolder
    )
    {
        var chosen = new List<KeyValuePair<string, NetGameStart.HttpResInfo>>();
        var places = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var line in lines)
        {
            var fields = line.Split(FieldSeparator);
            if (fields.Length < LeastFields)
                continue;
            var number = int.TryParse(fields[0], out var v) ? v : 0;
            if (!VersionRules.TakesPatch(installed, target, number))
                continue;
            var fileName = fields[0] + ArchiveExtension;
            var info = new NetGameStart.HttpResInfo(
                savePath: dataFolder,
                unZipPath: Path.Combine(dataFolder, Bundles.NetExplorerMgr.PatchFolderName) + "/",
                fileName: fileName,
                md5Value: fields[1]
            );
            var url = baseUrl + "/" + fileName;
            if (places.TryGetValue(url, out var place))
                chosen[place] = new(url, info);
            else
            {
                places[url] = chosen.Count;
                chosen.Add(new(url, info));
            }
        }
        return chosen;
    }
}
