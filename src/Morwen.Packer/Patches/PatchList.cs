using System.Text;

namespace Morwen.Packer.Patches;

/// <summary>
/// The patch list "zipfiles.txt": one line per archive, its dotless version and the lower-case MD5 of its
/// bytes, separated by "|". Clients apply lines in list order, so a new version goes last, and a version made
/// again replaces its own line in place.
/// </summary>
public static class PatchList
{
    public const string FileName = "zipfiles.txt";
    public const char Separator = '|';

    /// <summary>The list's lines with the line of <paramref name="version"/> set to <paramref name="digest"/>.</summary>
    public static List<string> With(IEnumerable<string> lines, int version, string digest)
    {
        var line = $"{version}{Separator}{digest}";
        var result = new List<string>();
        var placed = false;
        foreach (var existing in lines)
        {
            if (existing.Length == 0)
                continue;
            var first = existing.Split(Separator)[0];
            if (first == version.ToString(System.Globalization.CultureInfo.InvariantCulture))
            {
                if (!placed)
                    result.Add(line);
                placed = true;
                continue;
            }
            result.Add(existing);
        }
        if (!placed)
            result.Add(line);
        return result;
    }

    public static byte[] ToBytes(List<string> lines)
    {
        var text = new StringBuilder();
        foreach (var line in lines)
            text.Append(line).Append('\n');
        return Encoding.UTF8.GetBytes(text.ToString());
    }
}
