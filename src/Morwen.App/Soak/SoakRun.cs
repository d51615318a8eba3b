using System.Globalization;
using Morwen.App.Cli;
using Morwen.App.Hosting;
using Morwen.App.Tours;
using Morwen.Benchmarks;
using Morwen.Engine.Diagnostics;
using Morwen.Runtime.Scripting;

namespace Morwen.App.Soak;

/// <summary>
/// The soak's session: the packed sample game in a player folder of its own, headless on the stepped clock with
/// its renderer taken away, its local game server, and an update server over a folder of its own where restarts
/// publish their content versions.
/// </summary>
public sealed partial class SoakRun : ISoakRun
{
    private const long Seed = 1;
    private const int FirstViewFrames = 3000;

    /// <summary>Frames given to the script runtime's finalised handles to be let go between two collections.</summary>
    private const int ReleaseFrames = 3;

    private const string EditionSource = "scripts/views/edition.lua";
    private const string FirstEdition = "First edition  初版";

    private readonly GameSession session;
    private readonly TourUpdates updates;
    private readonly string playerFolder;
    private readonly SoakPlayer player;
    private readonly Version shipped;
    private string edition = FirstEdition;

    public SoakRun(string gameDir, string packDir)
    {
        var game = GameSettings.Read(gameDir);
        shipped = Version.Parse(game.Launch.Version);
        playerFolder = Path.Combine(Path.GetTempPath(), $"morwen-soak-{Guid.NewGuid():N}");
        var soak = new Tour("soak", Path.Combine(gameDir, TourCommand.ToursFolder, "soak.yaml"), []);
        updates = new TourUpdates(soak, gameDir, packDir, game.Launch.HeadCodePassword);
        var settings = new RunSettings
        {
            DataDir = playerFolder,
            Seed = Seed,
            UpdateDir = updates.Folder,
        };
        session = GameSession.Start(settings, SessionKind.Headless, gameDir, packDir);
        // No drawing: the soak measures the game, not the driver of a display.
        session.Loop.Renderer = null;
        player = new SoakPlayer(session);
        if (!session.FrameUntilFirstView(FirstViewFrames))
            throw new InvalidOperationException($"the login view was not shown in {FirstViewFrames} frames");
    }

    public double GameSeconds => player.GameSeconds;
    public int Battles { get; private set; }
    public int BattlesWon { get; private set; }
    public int Windows { get; private set; }
    public int Reconnects { get; private set; }
    public int Restarts { get; private set; }

    public void PlayRound()
    {
        Leg("login", LogIn);
        Leg("battle won", () => PlayBattle(win: true));
        PlayWindows();
        Leg("battle lost", () => PlayBattle(win: false));
        Leg("online", PlayOnline);
        Leg("logout", LogOut);
    }

    /// <summary>Plays one leg of a round and says on the error stream when the game logged errors in it.</summary>
    private void Leg(string name, Action play)
    {
        var before = Log.ErrorCount;
        play();
        if (Log.ErrorCount > before)
            Console.Error.WriteLine($"soak: {Log.ErrorCount - before} error(s) in {name}, by {GameSeconds:0} s");
    }

    public void Restart()
    {
        Restarts++;
        var next = $"Soak edition {Restarts.ToString(CultureInfo.InvariantCulture)}";
        var version = new Version(shipped.Major, shipped.Minor, shipped.Build + Restarts).ToString(3);
        var update = new TourUpdate(version)
        {
            Notes = $"{next}: the soak's restart.",
            Edits = [new TourEdit(EditionSource, edition, next)],
        };
        updates.Publish(update, session.UpdatesAddress, reason => new InvalidOperationException(reason));
        edition = next;
        LogIn();
        player.Click("Edition/Update");
        player.WaitFor(update.Notes, limit: 20);
        player.Click("UpResView/Notes/Sure");
        player.WaitFor(LoginEnter, limit: 30);
        LogIn();
        player.WaitFor(next);
        LogOut();
    }

    public void CollectScripts()
    {
        var scripts = NetLuaMgr.Instance;
        scripts.OnGcCollect();
        for (var i = 0; i < ReleaseFrames; i++)
            session.Frame();
        scripts.OnGcCollect();
    }

    public void Dispose()
    {
        session.Dispose();
        updates.Dispose();
        if (Directory.Exists(playerFolder))
            Directory.Delete(playerFolder, recursive: true);
    }
}
