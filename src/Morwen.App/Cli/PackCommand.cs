/*
 * Resolves the game and output folders, has GamePack build the bundles, and reports the counts or
 * the errors with a matching exit code.
 */
using Morwen.App.Hosting;

namespace Morwen.App.Cli;

/// <summary>Builds the game's bundles; only those whose sources changed are written.</summary>
public static class PackCommand
{
    public static int Run(string? game, string? outDir)
    {
        var gameDir = GameFolders.FindGame(game);
        // Without an output folder, the one belonging to the game folder is used, so the game must
        // be found first. The full path makes the messages below unambiguous.
        outDir = Path.GetFullPath(outDir ?? GameFolders.PackFolder(gameDir));
        var result = GamePack.Pack(gameDir, outDir);
        foreach (var error in result.Errors)
            Console.Error.WriteLine(error.Message);
        if (!result.Succeeded)
        {
            Console.Error.WriteLine($"{AppCommands.Name}: nothing packed; the last good pack in {outDir} stays");
            return ExitCodes.Failure;
        }
        Console.WriteLine(
            $"packed {outDir}: {result.Written.Count} written, {result.Kept.Count} unchanged, {result.Removed.Count} removed"
        );
        return ExitCodes.Success;
    }
}
