using Morwen.Engine.Assets;
using Morwen.Engine.Timing;
using Morwen.Runtime.Core.Events;
using Morwen.Runtime.Shell;
using Morwen.Runtime.Shell.Bundles;

namespace Morwen.App.Hosting;

/// <summary>
/// Boots the game through its root object: the launch settings as the built-in "HeadCode", the launch scene,
/// then the two steps that a launch takes once its own update is done (game start, and view start after
/// event 1). Tells when the first view has finished showing (event 2).
/// </summary>
public sealed class GameBoot : IDisposable
{
    private readonly Action onDependencies;
    private readonly Action onFirstView;
    private bool viewStarted;

    private GameBoot(NetGameCore core)
    {
        Core = core;
        onDependencies = OnGameDependencies;
        onFirstView = OnGameInitSucceed;
        NetEventDispatcher.AddListener(NetEventType.GameDependencies, onDependencies);
        NetEventDispatcher.AddListener(NetEventType.GameInitSucceed, onFirstView);
    }

    public NetGameCore Core { get; }

    /// <summary>The login view has finished showing.</summary>
    public bool FirstViewUp { get; private set; }

    /// <summary>Frame in which the first view finished showing; -1 before that.</summary>
    public long FirstViewFrame { get; private set; } = -1;

    /// <summary>Boots the game whose bundles are packed in <paramref name="packDir"/>.</summary>
    public static GameBoot Start(GameLoop loop, GameSettings settings, string packDir)
    {
        NetExplorerMgr.ShippedFolder = packDir;
        BuiltinResources.Register(
            NetGameHeadCode.AssetName,
            new TextAsset(NetGameHeadCode.AssetName, settings.Launch.ToJson())
        );
        LaunchScene.Register();
        loop.Scenes.Load(LaunchScene.Name);
        var core = NetGameCore.Instance ?? throw new InvalidOperationException("the launch scene made no root object");
        var boot = new GameBoot(core);
        core.OnGameStart();
        core.OnLaunchLoadRes();
        return boot;
    }

    // Event 1 comes again for any later launch resource; the view starts once.
    private void OnGameDependencies()
    {
        if (viewStarted)
            return;
        viewStarted = true;
        Core.OnInitView();
    }

    private void OnGameInitSucceed()
    {
        if (FirstViewUp)
            return;
        FirstViewUp = true;
        FirstViewFrame = Clock.Current.FrameCount;
    }

    public void Dispose()
    {
        NetEventDispatcher.RemoveListener(NetEventType.GameDependencies, onDependencies);
        NetEventDispatcher.RemoveListener(NetEventType.GameInitSucceed, onFirstView);
    }
}
