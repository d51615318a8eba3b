using Morwen.Engine.Assets;
using Morwen.Engine.Diagnostics;
using Morwen.Engine.Platform;
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Engine.Timing;
using Morwen.Runtime.Battle.Agent;
using Morwen.Runtime.Battle.Models;
using Morwen.Runtime.Combat.Bullets;
using Morwen.Runtime.Combat.Skills;
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Events;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Core.Pools;
using Morwen.Runtime.Core.Timers;
using Morwen.Runtime.Presentation.Animation;
using Morwen.Runtime.Presentation.Effects;
using Morwen.Runtime.Presentation.Hud;
using Morwen.Runtime.Presentation.Sound;
using Morwen.Runtime.Scripting.Tables;
using Morwen.Runtime.Shell.Bundles;
using Morwen.Runtime.Shell.Client;
using Morwen.Runtime.Shell.Platform;
using Morwen.Runtime.UI.Guide;
using Morwen.Runtime.UI.Text;
using Morwen.Runtime.UI.Views;

namespace Morwen.Runtime.Shell;

// Start-up: the four stages that run when the root object is created.
public sealed partial class NetGameCore
{
    /// <summary>The full screen asked for first, before the real screen size is known.</summary>
    public const int LaunchScreenWidth = 1080;
    public const int LaunchScreenHeight = 2340;

    public const int TargetFrameRate = 60;

    /// <summary>Below this width-to-height ratio the canvas keeps the reference width, else the height.</summary>
    public const float WideScreenRatio = 0.56f;

    public const float ReferenceWidth = 1080;
    public const float ReferenceHeight = 1920;

    /// <summary>Where the launch view is placed, under the root object.</summary>
    public const string LoadingPath = "ViewRoot/Canvas/Loading";

    public const string LaunchBundle = "Explorer/View/Com/Launch";
    public const string LaunchViewAsset = "LaunchView";

    /// <summary>Bundles the launch view draws from, opened whole before it.</summary>
    public static readonly string[] LaunchBundles =
    [
        "Explorer/View/Font",
        "Explorer/View/Com/View/launch",
        "Explorer/View/Com/View/com",
        "Explorer/View/Com/View/bk_new",
    ];

    protected override void Awake()
    {
        if (IsAlive(Instance))
        {
            SceneObject.Destroy();
            return;
        }
        OnInstance();
        OnInitCore();
        OnGameSetting();
        OnLoadLaunchView();
    }

    public void OnInstance()
    {
        Instance = this;
        IgnoreFocus = true;
        // Nothing here keeps downloaded bundles between runs, so there is no cache to empty.
        mTransform = Transform;
        NetSingle.root = SceneObject;
        if (GameLoop.HasCurrent)
            GameLoop.Current.Scenes.KeepAcrossLoads(SceneObject);
        NetCoreSetting.OnActiveString(false);
        NetCoreSetting.ResId = ResId;
        NetCoreSetting.SkillBasic = SkillBasic;
        NetSingle.StartRoutine = StartRoutineOnRoot;
        RequestResolution(LaunchScreenWidth, LaunchScreenHeight);
    }

    /// <summary>Creates the managers that exist so far; each lives as long as the process.</summary>
    public void OnInitCore()
    {
        NetEventDispatcher.OnInit();
        ViewMgr = NetViewMgr.Instance;
        NetSingle.GetSingle<NetViewGesturesMgr>();
        TimerAgent = NetSingle.GetSingle<NetTimerMgr>();
        ClientAgent = NetSingle.GetSingle<NetClientCore>();
        ExplorerMgr = NetSingle.GetSingle<NetExplorerMgr>();
        BattleController = NetSingle.GetSingle<NetBattleController>();
        NetSingle.GetSingle<NetMixAndMatchSkinAgent>();
        NetSingle.GetSingle<NetEffectControlPool>()?.OnInit();
        // A second tracker would remove the object it sits on, and here that is the root object.
        if (DynamicFontTextureRebuildTracker.m_Instance is null)
            NetSingle.GetSingle<DynamicFontTextureRebuildTracker>();
        var pools = NetSingle.GetSingle<NetPoolMgr>();
        // Withdrawn units are parked under the monster pool's root; without it they would stay where they fell.
        pools?.OnInit<NetEffectPool>();
        pools?.OnInit<NetMonsterPool>();
        pools?.OnInit<NetBulletPool>();
        NetCoreSetting.SoundPool = pools?.LoadPoolMgr<NetSoundPool>();
        NetSkillEmpty.BulletSource = BulletFiring.Instance;
        // Game constants come from the constant table, which loads on the first constant read.
        NetEngineTools.ConstantTable = Config_Constant.FindValue;
    }

    public void OnGameSetting()
    {
        OnSettingScreenRatio();
        if (Clock.HasCurrent)
            Clock.Current.TargetFrameRate = TargetFrameRate;
        // The screen is meant never to sleep, but the hosts offer no sleep setting yet, so nothing is asked here.
        NetGameHead = NetGameHeadCode.Load();
        NetSingle.GetSingle<NetMobileHandler>();
    }

    /// <summary>Screen ratio and canvas size; then a full screen of the real screen size is asked for.</summary>
    public void OnSettingScreenRatio()
    {
        var width = Display.Width;
        var height = Display.Height;
        ScreenRatio = (float)width / height;
        if (ScreenRatio < WideScreenRatio)
        {
            CanvasRealWidth = ReferenceWidth;
            CanvasRealHeight = ReferenceWidth / ScreenRatio;
        }
        else
        {
            CanvasRealHeight = ReferenceHeight;
            CanvasRealWidth = ReferenceHeight * ScreenRatio;
        }
        RequestResolution(width, height);
    }

    public void OnLoadLaunchView()
    {
        NetCoreSetting.OnPlayBgm();
        var explorer = ExplorerMgr!;
        foreach (var bundle in LaunchBundles)
            explorer.LoadBundlesAsset<EngineObject>(bundle, "", null);
        explorer.LoadBundlesAsset<Template>(LaunchBundle, LaunchViewAsset, OnLaunchViewArrived);
    }

    private void OnLaunchViewArrived(Template? template)
    {
        OnReadyWebRes(template);
        if (!IsAlive(template))
            return;
        var loading = NetEngineTools.GetCom<Transform>(this, LoadingPath);
        if (loading is null)
        {
            Log.Error($"the root object has no {LoadingPath}; the launch view stays hidden");
            return;
        }
        var view = template.Instantiate(loading);
        // Templates come in on the default layer, which the view camera does not draw.
        NetEngineTools.SetLayer(view, NetLayerMask.UILayer);
        view.Transform.SetAsFirstSibling();
    }

    private static void RequestResolution(int width, int height)
    {
        if (GameLoop.HasCurrent)
            GameLoop.Current.Host.RequestResolution(width, height, fullScreen: true);
    }

    private object StartRoutineOnRoot(System.Collections.IEnumerator routine) =>
        GameLoop.Current.Routines.Start(routine, SceneObject);
}
