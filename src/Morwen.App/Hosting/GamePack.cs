using Morwen.App.Cli;
using Morwen.Packer;

namespace Morwen.App.Hosting;

/// <summary>Packs a game before it runs, so what runs is what the sources say.</summary>
public static class GamePack
{
    /// <summary>
    /// Packs what changed and returns the pack folder. A bad source is reported with file and line; with
    /// <paramref name="lastGoodWillDo"/> the last good pack runs instead, otherwise the run fails.
    /// </summary>
    public static string Ensure(string gameDir, bool lastGoodWillDo)
    {
        var outDir = GameFolders.PackFolder(gameDir);
        var result = Pack(gameDir, outDir);
        if (result.Succeeded)
            return outDir;
        foreach (var error in result.Errors)
            Console.Error.WriteLine(error.Message);
        if (lastGoodWillDo && Directory.Exists(outDir) && Directory.EnumerateFiles(outDir).Any())
        {
            Console.Error.WriteLine($"{AppCommands.Name}: running the last good pack");
            return outDir;
        }
        throw new AppFailure($"the game's sources have {result.Errors.Count} fault(s); nothing was packed");
    }

    public static PackResult Pack(string gameDir, string outDir)
    {
        AppComponents.Register();
        return Morwen.Packer.Packer.Pack(gameDir, outDir);
    }
}
