using Morwen.Runtime.Shell;
using Morwen.Runtime.Shell.Update;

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
        return VersionRules.Dotless(installed) < VersionRules.Dotless(version);
    }
}
