using Morwen.Engine.Assets;
using Morwen.Engine.Timing;
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Events;
using Morwen.Runtime.Shell;
using Morwen.Runtime.Shell.Bundles;
using Morwen.Runtime.Shell.Launch;

namespace Morwen.App.Hosting;

/// <summary>
/// Boots the game through its root object: the launch settings as the built-in "HeadCode" and the launch scene.
/// The launch view's controller then runs consent, the version check and the game start itself. Tells when the
/// first view has finished showing (event 2).
/// </summary>
public sealed class GameBoot : IDisposable
{
    private readonly Action onFirstView;

    private GameBoot(NetGameCore core)
    {
        Core = core;
        onFirstView = OnGameInitSucceed;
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
        return new GameBoot(core);
    }

    /// <summary>Stores the player's consent, as an off-screen run that plays no consent has it.</summary>
    public static void GiveConsent() => NetCoreSetting.SetPlayerInt(NetGameStart.AgreementKey, 1);

    private void OnGameInitSucceed()
    {
        if (FirstViewUp)
            return;
        FirstViewUp = true;
        FirstViewFrame = Clock.Current.FrameCount;
    }

    public void Dispose()
    {
        NetEventDispatcher.RemoveListener(NetEventType.GameInitSucceed, onFirstView);
    }
}
