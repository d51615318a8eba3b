namespace Morwen.Tests.Desktop;

/// <summary>A test that needs a real X server and xdotool; skipped, saying which is missing, when they are not installed.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        var missing = MissingTool();
        if (missing is not null)
            Skip = $"{missing} is not installed (apt-get install xvfb xauth xdotool)";
    }

    /// <summary>The first of Xvfb and xdotool not found on the path, or null.</summary>
    public static string? MissingTool()
    {
        foreach (var tool in new[] { "Xvfb", "xdotool" })
            if (!OnPath(tool))
                return tool;
        return null;
    }

    private static bool OnPath(string program)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var folder in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
            if (File.Exists(Path.Combine(folder, program)))
                return true;
        return false;
    }
}
