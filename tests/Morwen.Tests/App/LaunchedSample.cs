using Morwen.App.Hosting;
using Morwen.LocalServers;
using Morwen.Tests.Gallery;
using Morwen.Tests.Harness;

namespace Morwen.Tests.App;

/// <summary>
/// The packed sample game booted as the app boots it: consent given, the launch pointed at a local update server
/// over a folder of the test's own, and the launch controller running the version check and the game start.
/// </summary>
public sealed class LaunchedSample : IDisposable
{
    /// <summary>The version check goes over the loopback network, so the first view may take some frames.</summary>
    public const int BootFrameLimit = 3000;

    private readonly UpdateServer? server;

    private LaunchedSample(TestGame game, GameBoot boot, UpdateServer? server, string updates)
    {
        Game = game;
        Boot = boot;
        this.server = server;
        UpdatesFolder = updates;
    }

    public TestGame Game { get; }
    public GameBoot Boot { get; }

    /// <summary>The launch settings as the app handed them over, pointed at the update server.</summary>
    public required Morwen.Runtime.Shell.NetGameHeadCode Launch { get; init; }

    /// <summary>The folder the update server serves.</summary>
    public string UpdatesFolder { get; }

    /// <summary>
    /// Boots the sample in <paramref name="pack"/>; fails the test unless the login view comes up.
    /// <paramref name="beforeBoot"/> sees the empty player folder and the updates folder before the boot.
    /// </summary>
    public static LaunchedSample Start(PackedSampleGame pack, Action<string, string>? beforeBoot = null)
    {
        var game = TestGame.Start();
        AppComponents.Register();
        GameBoot.GiveConsent();
        var settings = GameSettings.Read(Packer.SampleGamePackTests.SampleGame());
        var updates = Path.Combine(game.PlayerFolderPath, "..", Path.GetFileName(game.PlayerFolderPath) + "-updates");
        Directory.CreateDirectory(updates);
        beforeBoot?.Invoke(game.PlayerFolderPath, updates);
        var server = UpdateSource.Start(settings.Launch, updates);
        var boot = GameBoot.Start(game.Loop, settings, pack.Folder);
        var sample = new LaunchedSample(game, boot, server, updates) { Launch = settings.Launch };
        Assert.True(game.StepUntil(() => boot.FirstViewUp, BootFrameLimit), "the login view never came up");
        return sample;
    }

    /// <summary>The sample battle's view id and the net id of its hero.</summary>
    public const int BattleView = 6001;

    public const long Hero = 1;

    /// <summary>Opens the sample battle and waits until its hero stands on the field; fails the test otherwise.</summary>
    public Morwen.Runtime.Battle.Agent.NetBattleAgent OpenBattle(int frameLimit = BootFrameLimit)
    {
        Morwen.Runtime.Scripting.NetLuaMgr.Instance.LuaEnv!.DoString(
            $"NetViewMgr.Instance:ShowEx({BattleView}, nil, nil)",
            "=probe"
        );
        Morwen.Runtime.Battle.Agent.NetBattleAgent? agent = null;
        Assert.True(
            Game.StepUntil(
                () =>
                    (
                        agent = Morwen
                            .Runtime.Core.Managers.NetSingle.root?.Transform.Find("BattleRoot/Field")
                            ?.SceneObject.GetComponent<Morwen.Runtime.Battle.Agent.NetBattleAgent>()
                    )
                        is not null
                    && agent.GetHp(Hero) > 0,
                frameLimit
            ),
            "the battle's hero never stood on the field"
        );
        return agent!;
    }

    public void Dispose()
    {
        Boot.Dispose();
        server?.Dispose();
        Game.Dispose();
        if (Directory.Exists(UpdatesFolder))
            Directory.Delete(UpdatesFolder, recursive: true);
    }
}
