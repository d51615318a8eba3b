namespace Morwen.Runtime.Shell.Update;

/// <summary>
/// How versions compare. Servers rely on these exact rules: patch numbers are the version's digits with the dots
/// taken out (1.2.10 is 1210), and the package rule looks at the first two parts only.
/// </summary>
public static class VersionRules
{
    private const int WholeVersionParts = 3;

    /// <summary>The text with every "." removed as a 32-bit number; 0 when it is not one.</summary>
    public static int Dotless(string? version) =>
        int.TryParse((version ?? "").Replace(".", ""), out var number) ? number : 0;

    /// <summary>
    /// Whether <paramref name="local"/> needs a new package to reach <paramref name="net"/>: either text has fewer
    /// than three parts, or the local first part is lower, or else the local second part is lower (second parts
    /// are compared even when the local first part is higher).
    /// </summary>
    public static bool NeedsPackage(string? local, string? net)
    {
        var a = (local ?? "").Split('.');
        var b = (net ?? "").Split('.');
        if (a.Length < WholeVersionParts || b.Length < WholeVersionParts)
            return true;
        if (Part(a[0]) < Part(b[0]))
            return true;
        return Part(a[1]) < Part(b[1]);
    }

    /// <summary>Whether the installed version is current against the server's: its dotless number is not lower.</summary>
    public static bool IsCurrent(string? installed, string? server) => Dotless(installed) >= Dotless(server);

    /// <summary>Whether a patch numbered <paramref name="patch"/> lies above the installed version and within the target.</summary>
    public static bool TakesPatch(string? installed, string? target, int patch) =>
        Dotless(installed) < patch && patch <= Dotless(target);

    /// <summary>
    /// The version in effect at launch from the stored one and the package's, and whether the downloaded files
    /// must go. The package's wins when nothing is stored, when it is higher, or when either side is ahead in its
    /// first or second part; in those last cases the downloads belong to another package and are deleted. With
    /// both first and second parts equal the downloads stay.
    /// </summary>
    public static (string Version, bool DeleteDownloads) Settle(string? stored, string package)
    {
        if (string.IsNullOrEmpty(stored))
            return (package, false);
        var otherPackage = NeedsPackage(stored, package) || NeedsPackage(package, stored);
        if (otherPackage || Dotless(stored) < Dotless(package))
            return (package, otherPackage);
        return (stored, false);
    }

    private static int Part(string text) => int.TryParse(text, out var number) ? number : 0;
}
