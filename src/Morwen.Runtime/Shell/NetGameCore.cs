using Morwen.Engine.Input;
using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Agent;
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Timers;
using Morwen.Runtime.Shell.Bundles;
using Morwen.Runtime.Shell.Client;
using Morwen.Runtime.UI.Views;

namespace Morwen.Runtime.Shell;

/// <summary>
/// The root object of the game: one component on the launch scene's persistent object. Its creation boots the
/// managers and shows the launch view; the launch then calls its game start and view start; from then on it
/// drives every frame, relays focus to the scripts, turns the back key into an event and restarts the script
/// world after an update that the scripts started in play. Not exposed to scripts; main thread only.
/// </summary>
public sealed partial class NetGameCore : Component, IFocusListener
{
    /// <summary>Resource version shipped with the application, until the launch or an update says otherwise.</summary>
    public const string DefaultVersion = "0.3.15";

    public const int DefaultResId = 100300;
    public const int DefaultSkillBasic = 30002;

    private int resId = DefaultResId;
    private int skillBasic = DefaultSkillBasic;

    /// <summary>The one live root object; a second one removes itself before setting anything.</summary>
    public static NetGameCore? Instance { get; private set; }

    /// <summary>Resource version in effect, major.minor.patch.</summary>
    public string Version { get; set; } = DefaultVersion;

    public NetTimerMgr? TimerAgent { get; private set; }

    /// <summary>The game server connection's facade, pumped first in every frame.</summary>
    public NetClientCore? ClientAgent { get; private set; }

    public NetExplorerMgr? ExplorerMgr { get; private set; }

    /// <summary>Relays the frame, the late pass and the teardown to every bound battle.</summary>
    public NetBattleController? BattleController { get; private set; }

    public NetViewMgr? ViewMgr { get; private set; }

    /// <summary>Screen width over screen height.</summary>
    public float ScreenRatio { get; private set; }

    /// <summary>Width of the UI canvas in reference units; keeps the screen's proportions against 1080 x 1920.</summary>
    public float CanvasRealWidth { get; private set; }

    /// <summary>Height of the UI canvas in reference units.</summary>
    public float CanvasRealHeight { get; private set; }

    /// <summary>Audit build flag, from the version file.</summary>
    public bool IsAudit { get; set; }

    /// <summary>The root object's own transform: parent of the window tree and of the pools' parking.</summary>
    public Transform? mTransform { get; private set; }

    /// <summary>The launch settings ("HeadCode"), read at start-up and again at game start.</summary>
    public NetGameHeadCode? NetGameHead { get; private set; }

    /// <summary>Last server time stamp received, seconds.</summary>
    public long ServiceGameTimeStamp { get; set; }

    /// <summary>Real time since start at which that stamp was received, seconds.</summary>
    public float StartGameTimeStartup { get; set; }

    /// <summary>A resource id that scripts read through the settings; the launch scene may set it.</summary>
    public int ResId
    {
        get => resId;
        set
        {
            resId = value;
            if (Instance == this)
                NetCoreSetting.ResId = value;
        }
    }

    /// <summary>A skill id that scripts read through the settings; the launch scene may set it.</summary>
    public int SkillBasic
    {
        get => skillBasic;
        set
        {
            skillBasic = value;
            if (Instance == this)
                NetCoreSetting.SkillBasic = value;
        }
    }

    /// <summary>Launch resources that have arrived: the launch view, then the login view.</summary>
    public int LoadResNum { get; private set; }

    /// <summary>The focus latch: while set, focus changes are ignored.</summary>
    public bool IgnoreFocus { get; private set; }

    /// <summary>Forgets the live root object; part of the process-wide reset.</summary>
    internal static void Reset() => Instance = null;
}
