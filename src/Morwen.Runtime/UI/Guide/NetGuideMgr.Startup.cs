/*
 * Loads the guide's five assets, puts each instance into its slot of the guide layer and fills the
 * view records that the story, bubble and touch code works on. OnInit removes any earlier overlay
 * and starts the loads; each load then checks its run version, makes its instance and passes it to
 * a setup method of its own. Until an asset has arrived its record stays empty, so users of these
 * records check for null. OnCloseView hides the overlay but keeps the instances for the next step,
 * while Destroy also drops the steps and the instances.
 */
using Morwen.Engine.Assets;
using Morwen.Engine.Scene;
using Morwen.Engine.Text;
using Morwen.Engine.UI;
using Morwen.Engine.UI.Controls;
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Scripting.Tables;
using Morwen.Runtime.UI.Views;
using Morwen.Runtime.UI.Widgets;

namespace Morwen.Runtime.UI.Guide;

// Start-up and teardown of the five overlay instances in the guide layer.
public sealed partial class NetGuideMgr
{
    private const int StorySlot = 0;
    private const int MaskSlot = 1;
    private const int TouchSlot = 2;
    private const int TipsSlot = 3;
    private const int BannerSlot = 4;

    /// <summary>
    /// Two assets have a child of this name: in the mask view it is the vessel emptied on close, in
    /// the touch view it carries the touch check.
    /// </summary>
    private const string VesselName = "ViewVessel";

    /// <summary>Raised by each start-up and teardown, so that loads of an earlier run do nothing.</summary>
    private int runVersion;

    /// <summary>Raised by each close and teardown, so that timers of an earlier overlay show nothing.</summary>
    private int timerVersion;

    /// <summary>
    /// Kept for teardown alone; the other four instances are reached through their view records.
    /// </summary>
    private SceneObject? touchView;

    /// <summary>The bubble asset itself: new bubbles are made from it, never from a root that holds copies.</summary>
    private Template? tipsTemplate;

    /// <summary>Builds the overlay: loads the five guide assets into their slots of the guide layer.</summary>
    public void OnInit()
    {
        // Has to run before the records are replaced, because it finds the old instances through
        // them.
        DestroyOverlay();
        ViewData = new GuideViewData();
        TipsData = default;
        ViewTipsData = new GuideViewTipsData();
        // On a first start DestroyOverlay raises the version from 0 to 1 and this line to 2, which
        // the loads capture. A teardown before they finish makes it 3, and they stop at the check
        // in LoadOverlay.
        var version = ++runVersion;
        LoadOverlay(GuideStoryTipsPath, StorySlot, version, OnStoryArrived);
        LoadOverlay(GuideViewPath, MaskSlot, version, OnMaskViewArrived);
        LoadOverlay(GuideTouchView, TouchSlot, version, OnTouchViewArrived);
        LoadOverlay(GuideTipsPath, TipsSlot, version, OnTipsArrived);
        LoadOverlay(GuideViewTipsPath, BannerSlot, version, OnBannerArrived);
        helpMgr = NetSingle.GetSingle<NetGuideViewHelp>();
        gesturesMgr = NetSingle.GetSingle<NetViewGesturesMgr>();
    }

    private void LoadOverlay(string path, int slot, int version, Action<Template, SceneObject> setup) =>
        Assets.LoadTemplate(
            path,
            template =>
            {
                // Checked before anything is made, so a late load leaves no instance behind in the
                // layer.
                if (version != runVersion || !EngineObject.IsAlive(template))
                    return;
                // Made inside the layer, so that canvases of its own start as nested ones, not screen-sized roots.
                var views = NetViewMgr.Instance;
                var instance = template.Instantiate(views.GetViewRoot(NetViewLayer.Guide));
                NetEngineTools.SetLayer(instance, NetLayerMask.UILayer);
                views.SetViewRoot(instance.Transform, NetViewLayer.Guide, slot, false);
                setup(template, instance);
            }
        );

    private void OnMaskViewArrived(Template template, SceneObject view)
    {
        var group = view.GetComponent<CanvasGroup>() ?? view.AddComponent<CanvasGroup>();
        group.Alpha = 0;
        group.BlocksRaycasts = false;
        ViewData.View = view.Transform;
        ViewData.ViewGroup = group;
        ViewData.ViewVessel = view.Transform.Find(VesselName);
        ViewData.MaskIcon = NetEngineTools.GetCom<Image>(view, "mask");
        ViewData.MaskView = NetEngineTools.GetCom<Image>(view, "GuideMask");
        ViewData.MaskGroup = NetEngineTools.GetCom<CanvasGroup>(view, "DelayMask");
        if (ViewData.MaskGroup is { } delay)
            delay.BlocksRaycasts = false;
    }

    /// <summary>
    /// The handlers can be wired this early because both return at once while IsEnable is false.
    /// </summary>
    private void OnTouchViewArrived(Template template, SceneObject view)
    {
        touchView = view;
        NetEngineTools.GetCom<NetTouchCheck>(view, VesselName)?.OnInit(OnDownTouchIgnore, OnUpTouchIgnore);
    }

    /// <summary>
    /// This instance is not shown as a bubble itself. OnGenerateTips makes its copies under it, and
    /// a shown copy's "hint" moves out to the step's node.
    /// </summary>
    private void OnTipsArrived(Template template, SceneObject view)
    {
        tipsTemplate = template;
        TipsData = FindTipsParts(view);
        if (TipsData.ViewGroup is { } group)
        {
            group.Alpha = 0;
            group.BlocksRaycasts = false;
        }
    }

    /// <summary>
    /// Serves the root and each copy. Parts other than the group may be null; OnGenerateTips throws
    /// away a copy that lacks Back, TxtTips or TipsDes.
    /// </summary>
    private static GuideTipsData FindTipsParts(SceneObject view) =>
        new()
        {
            TipsView = view.Transform,
            Back = view.Transform.Find("hint"),
            TipsDes = NetEngineTools.GetCom<UiText>(view, "hint/Dialog-Box/txt"),
            TxtTips = NetEngineTools.GetCom<UiText>(view, "hint/Dialog-Box/txt/txt"),
            TxtName = NetEngineTools.GetCom<UiText>(view, "hint/Dialog-Box/name/imgName/txtName"),
            TipsFigure = view.Transform.Find("hint/Dialog-Box/img/guid_Figure"),
            ViewGroup = view.GetComponent<CanvasGroup>() ?? view.AddComponent<CanvasGroup>(),
        };

    private void OnBannerArrived(Template template, SceneObject view)
    {
        var banner = ViewTipsData;
        banner.ViewObj = view;
        banner.TipsDes = NetEngineTools.GetCom<UiText>(view, "hint/imgDialog/txt");
        banner.TipsFigure = NetEngineTools.GetCom<Image>(view, "hint/imgDialog/img/guid_Figure");
        banner.TipsView = view.Transform.Find("hint") as UiRect;
        banner.ImgBack = view.Transform.Find("hint/imgDialog") as UiRect;
        var group = view.GetComponent<CanvasGroup>() ?? view.AddComponent<CanvasGroup>();
        group.Alpha = 0;
        group.BlocksRaycasts = false;
        banner.ViewGroup = group;
    }

    /// <summary>
    /// Neither OnInit nor Destroy replaces the story record, so fields not set here, such as Guide,
    /// keep their values across runs.
    /// </summary>
    private void OnStoryArrived(Template template, SceneObject view)
    {
        var story = StoryTipsData;
        story.TipsView = view.Transform;
        // This text gets the full line at once, so that layout can measure the box; the one
        // beneath it, TxtTips, is typed out.
        story.TipsDes = NetEngineTools.GetCom<UiText>(view, "hint/Dialog-Box/txt");
        story.TxtTips = NetEngineTools.GetCom<UiText>(view, "hint/Dialog-Box/txt/txt");
        story.TxtName = NetEngineTools.GetCom<UiText>(view, "hint/Dialog-Box/name/imgName/txtName");
        story.NextTips = NetEngineTools.GetCom<UiText>(view, "hint/Dialog-Box/img/txtNextTips");
        story.BtnSkip = NetEngineTools.GetCom<Button>(view, "skip");
        story.Back = view.Transform.Find("hint");
        story.RectName = view.Transform.Find("hint/Dialog-Box/name/imgName");
        story.TipsFigure = view.Transform.Find("hint/Dialog-Box/img/guid_Figure");
        story.ViewGroup = view.GetComponent<CanvasGroup>() ?? view.AddComponent<CanvasGroup>();
        story.BackGroup = NetEngineTools.GetCom<CanvasGroup>(view, "hint");
        story.CanvasMask = NetEngineTools.GetCom<CanvasGroup>(view, "bg");
        story.CanvasSkip = NetEngineTools.GetCom<CanvasGroup>(view, "skip");
        story.VerticalLayoutGroup = view.Transform.Find("hint/Dialog-Box") as UiRect;
        story.ContentSizeFitter = NetEngineTools.GetCom<ContentSizeFitterMax>(view, "hint/Dialog-Box/txt");
        story.ViewGroup.Alpha = 0;
        story.ViewGroup.BlocksRaycasts = false;
        // The skip button takes touches only while text is being typed: OnPlayStoryTips switches
        // this on, and its Finish or HideStory switches it off.
        if (story.CanvasSkip is { } skip)
            skip.BlocksRaycasts = false;
        view.Transform.SetAsFirstSibling();
    }

    /// <summary>
    /// Takes the overlay down and keeps the registered steps: touched nodes go back first, lifted ones whose
    /// place still exists go back too, and only orphans are destroyed. Nothing is left blocking input.
    /// </summary>
    public void OnCloseView()
    {
        // Set before the check below, so touch routing stops even when no mask view is alive.
        IsEnable = false;
        if (!EngineObject.IsAlive(ViewData.View))
            return;
        timerVersion++;
        OnActiveGuide();
        PutBackWaitingNodes();
        OnPushStoryResObj();
        ViewData.IsTips = false;
        Hide(ViewData.ViewGroup);
        Hide(ViewData.MaskGroup);
        Hide(TipsData.ViewGroup);
        Hide(ViewTipsData.ViewGroup);
        HideStory();
        // A listener left here would still hold the closed step, and a press would run its Finish.
        StoryTipsData.BtnSkip?.Clicked.RemoveAllListeners();
        // Comes after PutBackWaitingNodes, since whatever is still in the vessel is destroyed, a
        // view's own node included.
        DestroyVesselChildren();
        // Moves each bubble's "hint" from its step's node back under its own root. In Destroy the
        // hints thus go down with the tips root instead of staying on the views' nodes.
        ReturnAllTips();
    }

    /// <summary>Closes the overlay, forgets every step and destroys the five instances.</summary>
    public void Destroy()
    {
        // Comes first because it puts back nodes from nodeMap and bubbles from tipsMap, both
        // cleared below.
        OnCloseView();
        tipsMap.Clear();
        nodeMap.Clear();
        TipsQueue.Clear();
        GuideDataMap.Clear();
        ActiveGuideMap.Clear();
        DestroyOverlay();
        ViewData = new GuideViewData();
        TipsData = default;
    }

    private void DestroyOverlay()
    {
        runVersion++;
        timerVersion++;
        DestroyObject(ViewTipsData.ViewObj);
        DestroyObject(ViewData.View?.SceneObject);
        DestroyObject(TipsData.TipsView?.SceneObject);
        DestroyObject(StoryTipsData.TipsView?.SceneObject);
        // The touch view too: one left behind would route every press a second time after the next start-up.
        DestroyObject(touchView);
        touchView = null;
        tipsTemplate = null;
        // Destroy keeps both of these records, unlike ViewData and TipsData, so their references
        // are cleared by hand.
        StoryTipsData.TipsView = null;
        ViewTipsData.ViewObj = null;
    }

    private static void DestroyObject(SceneObject? obj)
    {
        if (EngineObject.IsAlive(obj))
        {
            // Detached first, so that it leaves its parent's child list at once, whenever Destroy
            // itself takes effect.
            obj.Transform.SetParent(null);
            obj.Destroy();
        }
    }

    private static void Hide(CanvasGroup? group)
    {
        if (!EngineObject.IsAlive(group))
            return;
        group.Alpha = 0;
        group.BlocksRaycasts = false;
    }

    private void PutBackWaitingNodes()
    {
        // The map holds its own cursor, which the press and release handlers use too, so each walk
        // starts with Begin.
        nodeMap.Begin();
        while (nodeMap.Next())
            OnHandleBitNode(nodeMap.Value);
        nodeMap.Clear();
        for (var i = 0; i < liftingNodes.Count; i++)
            OnHandleBitNode(liftingNodes[i]);
        liftingNodes.Clear();
    }

    private void DestroyVesselChildren()
    {
        if (ViewData.ViewVessel is not { } vessel || !EngineObject.IsAlive(vessel))
            return;
        // Runs backwards because DestroyObject detaches each child and shifts the later ones down.
        // With three children, a forward walk would take the first, then the third, and miss the
        // second.
        for (var i = vessel.ChildCount - 1; i >= 0; i--)
            DestroyObject(vessel.GetChild(i).SceneObject);
    }
}
