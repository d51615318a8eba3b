using Morwen.Engine.Scene;
using Morwen.Engine.Text;
using Morwen.Engine.Tweening;
using Morwen.Engine.UI;
using Morwen.Runtime.Core;
using Morwen.Runtime.Scripting.Tables;
using Morwen.Runtime.UI.Views;

namespace Morwen.Runtime.UI.Guide;

// The bubble: a text box typed out beside the step's node, taken from an idle queue and returned to it.
public sealed partial class NetGuideMgr
{
    /// <summary>How far the bubble sits above or below the node's middle, in canvas units.</summary>
    private const float TipsOffset = 350;

    private const int PosAbove = 1;
    private const int PosBelow = 2;
    private const int PosCentre = 5;

    private static readonly Vector3 FigurePlace = new(-100, -7, 0);

    public void OnShowGuideTips(int guideId, int viewId, int sorting, Transform? guideTransform)
    {
        if (!EngineObject.IsAlive(guideTransform) || GetGuideData(guideId) is not { } data)
            return;
        if (string.IsNullOrEmpty(data.GuideDes))
        {
            OnGenerateGestures(data, viewId, sorting, guideTransform);
            return;
        }
        if (guideTransform is not UiRect node)
            return;
        // A step shown again (each show of a rebuilt view does this) gives its earlier bubble back first.
        OnSettingView(guideId);
        if (OnGenerateTips(sorting) is not { } tips)
            return;
        tipsMap[guideId] = tips;
        ViewData.IsTips = true;
        tips.ViewGroup!.Alpha = 1;
        if (tips.TipsFigure is { } figure)
        {
            figure.LocalPosition = FigurePlace;
            figure.LocalScale = Vector3.One;
        }
        var typed = tips.TxtTips!;
        typed.Transform.LocalPosition = Vector3.Zero;
        Tweens.Runner.Kill(typed);
        typed.Text = "";
        var full = tips.TipsDes!;
        full.Text = data.GuideDes;
        RebuildWithParent(full);
        typed
            .TypeText(data.GuideDes, data.DesDelay)
            .WithEase(Ease.Linear)
            .WhenCompleted(() => OnGenerateGestures(data, viewId, sorting, node));
        OnPlayAudio(data.GuideAudio);
        tips.Back!.SetParent(node, keepWorld: false);
        OnCalculatePos(data.PosType, node, tips.Back as UiRect);
        KeepOnScreen(tips.Back as UiRect);
    }

    /// <summary>Margin the bubble keeps from the screen's sides, canvas units.</summary>
    private const float ScreenMargin = 12;

    // A bubble at a node near a side of the screen moves in sideways until it is whole.
    private static void KeepOnScreen(UiRect? hint)
    {
        if (hint is null || NetViewMgr.Instance.GetViewRoot(NetViewLayer.Guide) is not UiRect screen)
            return;
        Span<Vector3> corners = stackalloc Vector3[4];
        hint.GetWorldCorners(corners);
        var left = screen.InverseTransformPoint(corners[0]).X;
        var right = screen.InverseTransformPoint(corners[2]).X;
        var half = screen.Rect.Width * 0.5f - ScreenMargin;
        var shift =
            left < -half ? -half - left
            : right > half ? half - right
            : 0;
        if (shift == 0)
            return;
        // The shift is measured in the screen's units; the bubble's parent may be scaled.
        var parent = hint.Parent!;
        var from = parent.InverseTransformPoint(screen.TransformPoint(Vector3.Zero));
        var to = parent.InverseTransformPoint(screen.TransformPoint(new Vector3(shift, 0, 0)));
        hint.AnchoredPosition += new Vector2(to.X - from.X, 0);
    }

    private static void OnCalculatePos(int posType, UiRect node, UiRect? hint)
    {
        if (hint is null)
            return;
        var half = node.Rect.Height * 0.5f;
        var y = posType switch
        {
            PosAbove => half + TipsOffset,
            PosBelow => half - TipsOffset,
            PosCentre => 0,
            _ => float.NaN,
        };
        if (!float.IsNaN(y))
            hint.AnchoredPosition = new Vector2(hint.AnchoredPosition.X, y);
    }

    /// <summary>The oldest idle bubble, or a new one made from the bubble asset; null before it has loaded.</summary>
    private GuideTipsData? OnGenerateTips(int sorting)
    {
        while (TipsQueue.TryDequeue(out var idle))
        {
            if (EngineObject.IsAlive(idle.Back) && EngineObject.IsAlive(idle.TipsView))
                return idle;
        }
        if (tipsTemplate is null || !EngineObject.IsAlive(TipsData.TipsView))
            return null;
        var copy = tipsTemplate.Instantiate(TipsData.TipsView);
        NetEngineTools.SetLayer(copy, NetLayerMask.UILayer);
        var tips = FindTipsParts(copy);
        if (tips.Back is null || tips.TxtTips is null || tips.TipsDes is null)
        {
            copy.Destroy();
            return null;
        }
        tips.ViewGroup!.Alpha = 1;
        tips.ViewGroup.BlocksRaycasts = false;
        if (sorting != NoSorting && tips.Back.SceneObject.GetComponent<Canvas>() is { } canvas)
            canvas.SortingOrder += sorting;
        copy.Transform.SetParent(TipsData.TipsView, keepWorld: false);
        return tips;
    }

    /// <summary>Gives the step's bubble back to the idle queue; one whose "hint" died with its node is dropped.</summary>
    public void OnSettingView(int guideId)
    {
        if (!tipsMap.Remove(guideId, out var tips))
            return;
        if (!EngineObject.IsAlive(tips.Back) || !EngineObject.IsAlive(tips.TipsView))
            return;
        if (EngineObject.IsAlive(tips.ViewGroup))
            tips.ViewGroup.Alpha = 0;
        if (EngineObject.IsAlive(tips.TxtTips))
            Tweens.Runner.Kill(tips.TxtTips);
        tips.Back.SetParent(tips.TipsView, keepWorld: false);
        tips.Back.LocalPosition = Vector3.Zero;
        TipsQueue.Enqueue(tips);
    }

    private void ReturnAllTips()
    {
        while (tipsMap.Count > 0)
        {
            foreach (var id in tipsMap.Keys)
            {
                OnSettingView(id);
                break;
            }
        }
    }

    /// <summary>Takes the step's mark off the mask, and hides the story dialog when the step opened it.</summary>
    public void OnHideCanvasView(int guideId)
    {
        if (ViewData.Guide == guideId)
            ViewData.IsTips = false;
        if (StoryTipsData.Guide != guideId)
            return;
        HideStory();
    }

    private static void RebuildWithParent(UiText text)
    {
        if (text.Transform is UiRect rect)
            UiLayout.RebuildNow(rect);
        if (text.Transform.Parent is UiRect parent)
            UiLayout.RebuildNow(parent);
    }
}
