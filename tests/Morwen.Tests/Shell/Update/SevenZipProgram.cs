using System.Diagnostics;

namespace Morwen.Tests.Shell.Update;

/// <summary>Makes archives with the installed 7z program, as a patch server's tools would.</summary>
public static class SevenZipProgram
{
    /// <summary>Archives the contents of <paramref name="sourceDir"/>; solid or one stream per file.</summary>
    public static string Archive(string sourceDir, string archivePath, bool solid) =>
        Run(archivePath, sourceDir, "a", "-t7z", "-bd", "-y", solid ? "-ms=on" : "-ms=off", archivePath, ".");

    /// <summary>Archives the contents of <paramref name="sourceDir"/> with the given method and layout switches.</summary>
    public static string ArchiveWith(string sourceDir, string archivePath, params string[] switches) =>
        Run(archivePath, sourceDir, ["a", "-t7z", "-bd", "-y", .. switches, archivePath, "."]);

    /// <summary>Archives one file under its absolute path, as the program does when asked to keep full paths.</summary>
    public static string ArchiveWithFullPath(string file, string archivePath) =>
        Run(archivePath, Path.GetDirectoryName(file)!, "a", "-t7z", "-bd", "-y", "-spf", archivePath, file);

    /// <summary>Extracts an archive into a folder with the program.</summary>
    public static void Extract(string archivePath, string targetDir) =>
        Run(archivePath, Path.GetDirectoryName(archivePath)!, "x", "-bd", "-y", "-o" + targetDir, archivePath);

    /// <summary>Runs the program and returns <paramref name="archivePath"/>; a failed run throws with its output.</summary>
    private static string Run(string archivePath, string workingDir, params string[] args)
    {
        var start = new ProcessStartInfo("7z")
        {
            WorkingDirectory = workingDir,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        using var process =
            Process.Start(start) ?? throw new InvalidOperationException("the 7z program (p7zip-full) is needed");
        var output = process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException("7z failed: " + output);
        return archivePath;
    }
}
