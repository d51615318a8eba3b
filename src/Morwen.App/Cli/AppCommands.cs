/*
 * Defines the command tree and turns its outcome into a process exit code. Run builds the tree,
 * parses the arguments and either reports a usage error or invokes the action of the command that
 * matched. The actions read their values from the parse result and call a command class inside
 * Guarded, which maps exceptions to a message and a failure code. One GameOptions instance serves
 * the whole tree, so an option shared by several commands is the same object in each.
 */
using System.CommandLine;
using Morwen.App.Hosting;
using Morwen.App.Tours;
using Morwen.Desktop;
using Morwen.Engine.Diagnostics;

namespace Morwen.App.Cli;

/// <summary>The command line: the game itself, tours, packing and the benchmarks.</summary>
public static class AppCommands
{
    public const string Name = "morwen";

    public static int Run(string[] args)
    {
        var root = Build();
        var parsed = root.Parse(args);
        // Bad arguments stop here, before an action can run. Just the first error is printed, and
        // the exit code is Usage (2), which keeps a mistyped command apart from a failed run (1).
        if (parsed.Errors.Count > 0)
        {
            Console.Error.WriteLine($"{Name}: {parsed.Errors[0].Message} (see --help)");
            return ExitCodes.Usage;
        }
        return parsed.Invoke();
    }

    public static RootCommand Build()
    {
        var shared = new GameOptions();
        var root = new RootCommand("Morwen: runs the game in a window, or headless, and its tools.");
        shared.AddTo(root);
        // The option objects double as keys: the action below looks values up by these same
        // instances, so an option must be both added to the command and captured by its action.
        var headless = new Option<bool>("--headless")
        {
            Description = "no window: the clock steps 1/60 s a frame and consent is given",
        };
        var frames = new Option<int>("--frames")
        {
            Description = "with --headless: frames to run once the first view is up",
            DefaultValueFactory = _ => 60,
        };
        var screenshot = new Option<string?>("--screenshot")
        {
            Description = "with --headless: write a picture of the last frame (PNG)",
        };
        var script = new Option<string?>("--script")
        {
            Description =
                "with --headless: a Lua file run in the game's scripts once the first view is up, before the frames",
        };
        root.Add(headless);
        root.Add(frames);
        root.Add(screenshot);
        root.Add(script);
        // The parser does not tie --frames, --screenshot or --script to --headless. All four
        // values are handed over together, and frames is 60 even when not given. Reading them
        // inside Guarded puts a failure there under the same reporting.
        root.SetAction(result =>
            Guarded(() =>
                PlayCommand.Run(
                    shared.Read(result),
                    new PlayCommand.Headless(
                        result.GetValue(headless),
                        result.GetValue(frames),
                        result.GetValue(screenshot),
                        result.GetValue(script)
                    )
                )
            )
        );

        var tour = new Command("tour", "play tours off screen in a fresh player folder and write their pictures");
        shared.AddTo(tour);
        var tourNames = new Argument<string[]>("tours")
        {
            Description = "tour names in the game's tours/ folder, or tour files; all when none",
            Arity = ArgumentArity.ZeroOrMore,
        };
        // This is a separate option from the --out of pack: here a default of "tours" always
        // supplies a value, which is why the action can use GetRequiredValue, while pack passes
        // null on for PackCommand to resolve.
        var tourOut = new Option<string>("--out")
        {
            Description = "folder for the pictures",
            DefaultValueFactory = _ => "tours",
        };
        tour.Add(tourNames);
        tour.Add(tourOut);
        tour.SetAction(result =>
            Guarded(() =>
                TourCommand.Run(shared.Read(result), result.GetValue(tourNames) ?? [], result.GetRequiredValue(tourOut))
            )
        );
        root.Add(tour);

        var pack = new Command("pack", "build the game's bundles (only what changed)");
        // Packing takes the game folder alone, so --data, --size and --seed are not accepted after
        // pack.
        pack.Add(shared.Game);
        var packOut = new Option<string?>("--out")
        {
            Description = "folder for the bundles (default: the app's pack folder)",
        };
        pack.Add(packOut);
        pack.SetAction(result =>
            Guarded(() => PackCommand.Run(result.GetValue(shared.Game), result.GetValue(packOut)))
        );
        root.Add(pack);
        // Guarded is passed in as a delegate so that PatchCommand can wrap its own actions in the
        // same failure handling.
        root.Add(PatchCommand.Build(shared.Game, Guarded));

        var serve = new Command(
            "serve",
            "run the local servers alone on loopback: the game server, so that two clients can chat, and the update server"
        );
        var servePort = new Option<int>("--port")
        {
            Description = "loopback port to serve on; 0 takes a free one",
            DefaultValueFactory = _ => 0,
        };
        var serveUpdates = new Option<string?>("--updates")
        {
            Description = "a folder that 'patch --out' wrote, served over HTTP on a free port (default: none)",
        };
        serve.Add(servePort);
        serve.Add(serveUpdates);
        serve.SetAction(result =>
            Guarded(() => ServeCommand.Run(result.GetValue(servePort), result.GetValue(serveUpdates)))
        );
        root.Add(serve);

        var bench = new Command("bench", "print one 'name: number' line for each speed and allocation figure");
        // Left out, the prefix is null. One that matches no figure parses well, so it is
        // BenchCommand, not Run, that answers it with the Usage code.
        var prefix = new Argument<string?>("prefix")
        {
            Description = "only figures whose name starts with this",
            Arity = ArgumentArity.ZeroOrOne,
        };
        bench.Add(prefix);
        bench.SetAction(result => Guarded(() => BenchCommand.Run(result.GetValue(prefix))));
        root.Add(bench);
        return root;
    }

    /// <summary>Turns every failure into one line and an exit code: no stack trace reaches the user.</summary>
    private static int Guarded(Func<int> command)
    {
        // The command's own exit code passes through unchanged; only exceptions are translated.
        // The filtered catch must stay ahead of the general one, which takes whatever is left.
        try
        {
            return command();
        }
        catch (Exception e) when (e is AppFailure or DesktopStartException or TourFormatException)
        {
            // These three exception types carry a message meant for the user, so it is printed as
            // it stands and nothing is logged here.
            Console.Error.WriteLine($"{Name}: {e.Message}");
            return ExitCodes.Failure;
        }
        catch (Exception e)
        {
            // Logged before the console line is written, since that line sends the user to the log
            // for details. With no current log file it says "the log" instead of a path.
            Log.Error("unexpected failure", e);
            Console.Error.WriteLine(
                $"{Name}: unexpected failure: {e.Message} (details in {LogFiles.CurrentPath ?? "the log"})"
            );
            return ExitCodes.Failure;
        }
    }
}
