/*
 * Compares the engine's own archive extraction with the 7z program's. `ExtractVs7z` writes sample
 * files to a temporary folder, packs them with 7z, then lets `Best` time each side on that same
 * archive and returns the ratio. Packing comes first, so a machine without 7z skips the figure
 * before anything is timed. The folder is deleted however the run ends.
 */
using System.ComponentModel;
using System.Diagnostics;
using Morwen.Runtime.Core.Archives;

namespace Morwen.Benchmarks;

/// <summary>Patch extraction against the 7z program on the same solid archive.</summary>
public sealed class ExtractFigures : IFigureSource
{
    private const int FileCount = 300;
    private const int TotalBytes = 50 * 1024 * 1024;

    /// <summary>Each file is part noise, part repeated text, as bundles of art and scripts are.</summary>
    private const double NoiseShare = 0.5;

    /// <summary>Extractions timed per side; the fastest counts.</summary>
    private const int Rounds = 3;

    public void Register(FigureRegistry figures) => figures.Add("extract.vs_7z", ExtractVs7z);

    /// <summary>Our time over the 7z program's to extract a 50 MB solid archive of 300 files.</summary>
    private static double ExtractVs7z()
    {
        // Below 1 our extraction is faster: 3 s against 2 s gives 1.5.
        var folder = Directory.CreateTempSubdirectory("morwen-bench-extract-").FullName;
        try
        {
            var source = Path.Combine(folder, "src");
            WriteFiles(source);
            var archive = Path.Combine(folder, "patch.7z");
            // Run inside the source folder with ".", so that the archive holds relative paths.
            RunProgram(source, "a", "-t7z", "-ms=on", "-bd", "-y", archive, ".");
            var theirs = Best(round =>
                RunProgram(folder, "x", "-bd", "-y", "-o" + Target(folder, "theirs", round), archive)
            );
            var ours = Best(round => Util_Zip.ExtractLzma(archive, Target(folder, "ours", round), new int[2]));
            return ours / theirs;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// A folder per side and round, such as "ours2", so no extraction meets files left by an
    /// earlier one.
    /// </summary>
    private static string Target(string folder, string side, int round) => Path.Combine(folder, $"{side}{round}");

    private static double Best(Action<int> extract)
    {
        var best = double.MaxValue;
        for (var round = 0; round < Rounds; round++)
        {
            var watch = Stopwatch.StartNew();
            extract(round);
            best = Math.Min(best, watch.Elapsed.TotalSeconds);
        }
        return best;
    }

    private static void WriteFiles(string source)
    {
        // A fixed seed gives the same noise on every run, keeping the archive's contents
        // comparable.
        var random = new Random(300);
        // Whole division: 52,428,800 / 300 gives 174,762 bytes a file, of which the first 87,381
        // are noise.
        var size = TotalBytes / FileCount;
        var text = "local unit = require('battle.unit')\nreturn { hp = 120, speed = 3.5 }\n"u8.ToArray();
        var bytes = new byte[size];
        for (var i = 0; i < FileCount; i++)
        {
            var noise = (int)(size * NoiseShare);
            random.NextBytes(bytes.AsSpan(0, noise));
            // Adding `i` starts the repeated text one byte further along in each file.
            for (var at = noise; at < size; at++)
                bytes[at] = text[(at + i) % text.Length];
            var path = Path.Combine(source, $"folder{i % 10}", $"explorer_bundle_{i:D3}");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
        }
    }

    private static void RunProgram(string workingDir, params string[] args)
    {
        var start = new ProcessStartInfo("7z")
        {
            WorkingDirectory = workingDir,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        Process process;
        try
        {
            process = Process.Start(start) ?? throw new FigureSkippedException("the 7z program could not start");
        }
        catch (Win32Exception)
        {
            throw new FigureSkippedException("the 7z program is missing (install p7zip-full)");
        }
        using (process)
        {
            // Both pipes are drained at the same time: were one left unread, 7z could block on its
            // full buffer and never exit.
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEnd();
            process.WaitForExit();
            // Unlike a missing program, a failed run is not a skip: the runner does not catch this
            // exception.
            if (process.ExitCode != 0)
                throw new InvalidOperationException($"7z {args[0]} failed: {errors}{output.Result}");
        }
    }
}
