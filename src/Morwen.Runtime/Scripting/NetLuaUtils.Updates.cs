using Morwen.Runtime.Shell;

namespace Morwen.Runtime.Scripting;

// The in-game update check.
public static partial class NetLuaUtils
{
    /// <summary>
    /// Whether the installed resource version is below <paramref name="version"/>. Both are compared as the
    /// numbers their digits form with the dots taken out, as the patch rule does: 1.10 (110) ranks above 1.9 (19).
    /// </summary>
    public static bool CheckMeetUpRes(string? version)
    {
        var installed = NetGameCore.Instance?.Version;
        return DotlessNumber(installed) < DotlessNumber(version);
    }

    /// <summary>The text without dots as a 32-bit number; 0 when it is not one.</summary>
    internal static int DotlessNumber(string? version) =>
        int.TryParse((version ?? "").Replace(".", ""), out var number) ? number : 0;
}
