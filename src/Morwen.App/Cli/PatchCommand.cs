/*
 * Builds a patch between two packs from the command line. Build declares the options and attaches
 * an action, but reads nothing itself: the settings file is opened and the paths resolved once the
 * parsed command is invoked. That action runs inside the caller's guarded wrapper, fills a
 * PatchSettings and hands it to Run. Run calls PatchBuilder, turns its PatchError into an
 * AppFailure and reports the result on standard output.
 */
using System.CommandLine;
using Morwen.App.Hosting;
using Morwen.Packer.Patches;

namespace Morwen.App.Cli;

/// <summary>Makes a patch from two packs for any static web server to serve; the key comes from the game's settings.</summary>
public static class PatchCommand
{
    /// <param name="guarded">Turns a failure into one line and an exit code.</param>
    public static Command Build(Option<string?> game, Func<Func<int>, int> guarded)
    {
        var command = new Command(
            "patch",
            "build a patch, its list line, the notes and the version file from two packs"
        );
        command.Add(game);
        var oldPack = new Option<string>("--old") { Description = "the pack players have now", Required = true };
        var newPack = new Option<string>("--new") { Description = "the pack to bring them to", Required = true };
        var outDir = new Option<string>("--out") { Description = "the folder the web server serves", Required = true };
        var version = new Option<string>("--version")
        {
            Description = "the new pack's version, such as 1.2.4",
            Required = true,
        };
        var notes = new Option<string>("--notes")
        {
            Description = "the update notes shown before the player confirms",
            DefaultValueFactory = _ => "",
        };
        var baseUrl = new Option<string?>("--base-url")
        {
            Description =
                "address of the --out folder when the archives are served elsewhere (default: none, so clients"
                + " fetch them beside the version file, from whatever address serves it)",
        };
        var channel = new Option<string>("--channel-patch")
        {
            Description = "the channel's part of the version file's name (NAME.byte)",
            DefaultValueFactory = _ => "",
        };
        // The flag is phrased in the negative and inverted when the settings are made: left out it
        // reads as false, which gives Hotfix = true.
        var noHotfix = new Option<bool>("--no-hotfix") { Description = "announce the version but let no patch apply" };
        var apk = new Option<string>("--package-url")
        {
            Description = "where clients with a package too old find a new one",
            DefaultValueFactory = _ => "",
        };
        // The action looks values up by these same option objects, so a new option must be added
        // to this list as well as read below. The game option comes from the caller and is added
        // separately above.
        foreach (
            var option in new Option[] { oldPack, newPack, outDir, version, notes, baseUrl, channel, noHotfix, apk }
        )
            command.Add(option);
        command.SetAction(result =>
            guarded(() =>
            {
                // Without a game option, FindGame searches upward from the current directory, then
                // from the app's own folder, and throws AppFailure when neither search finds a
                // game. Doing this inside guarded lets that failure end as an exit code.
                var launch = GameSettings.Read(GameFolders.FindGame(result.GetValue(game))).Launch;
                return Run(
                    new PatchSettings
                    {
                        OldPack = Path.GetFullPath(result.GetRequiredValue(oldPack)),
                        NewPack = Path.GetFullPath(result.GetRequiredValue(newPack)),
                        OutDir = Path.GetFullPath(result.GetRequiredValue(outDir)),
                        Version = result.GetRequiredValue(version),
                        Notes = result.GetRequiredValue(notes),
                        DataKey = launch.HeadCodePassword,
                        PatchBaseUrl = result.GetValue(baseUrl) ?? "",
                        ChannelPatch = result.GetRequiredValue(channel),
                        Hotfix = !result.GetValue(noHotfix),
                        ApkDownPath = result.GetRequiredValue(apk),
                    }
                );
            })
        );
        return command;
    }

    /// <summary>
    /// Throws AppFailure with the builder's message when the patch cannot be made; exceptions other
    /// than PatchError pass through unchanged.
    /// </summary>
    public static int Run(PatchSettings settings)
    {
        PatchResult result;
        try
        {
            result = PatchBuilder.Build(settings);
        }
        catch (PatchError e)
        {
            throw new AppFailure(e.Message);
        }
        // A null ArchivePath means no bundle differed, so there is no archive to name, yet the
        // version file still announces the new version.
        Console.WriteLine(
            result.ArchivePath is null
                ? $"no bundle changed; {result.VersionFilePath} announces {settings.Version}"
                : $"patched {result.Changed.Count} bundles into {result.ArchivePath}; {result.VersionFilePath} announces {settings.Version}"
        );
        // Bundles missing from the new pack are only noted and do not change the exit code.
        foreach (var name in result.Dropped)
            Console.WriteLine($"note: the new pack no longer has {name}; clients keep their copy, unused");
        return ExitCodes.Success;
    }
}
