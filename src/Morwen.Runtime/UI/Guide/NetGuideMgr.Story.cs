using Morwen.Engine.Scene;
using Morwen.Engine.Tweening;
using Morwen.Engine.UI;
using Morwen.Runtime.UI.Views;

namespace Morwen.Runtime.UI.Guide;

// The story dialog: a speaker and a typed text beside a unit's portrait, then a touch to go on.
public sealed partial class NetGuideMgr
{
    private const int FigureLeft = 1;
    private const int FigureRight = 2;

    // Places of the left layout and, from the dialog's right edge, of the mirrored one, in canvas units.
    private const float LeftNextX = 315;
    private const float LeftNameX = -29;
    private const float LeftFigureX = 123;
    private const float RightNextX = -95;
    private const float RightNameX = 650;
    private const float RightFigureX = 523;

    /// <summary>Width the text leaves free of the dialog, canvas units.</summary>
    private const float TextMargin = 280;

    /// <summary>Distance of the box from the dialog's top or bottom edge, canvas units.</summary>
    private const float StoryBoxOffset = 500;

    /// <summary>Part of the box height the portrait does not rise with, canvas units.</summary>
    private const float PortraitBase = 214;

    /// <summary>Raises the mask and opens the story dialog for a step.</summary>
    public void OnEnableStory(
        int guideId,
        int resId,
        int posTag,
        string? name,
        string? des,
        float speed,
        int viewId,
        string? path
    )
    {
        // A step never registered opens nothing, so its mask cannot be left blocking.
        if (GetGuideData(guideId) is null)
            return;
        ViewData.Guide = guideId;
        StoryTipsData.Guide = guideId;
        SetMaskImage(false);
        if (ViewData.ViewGroup is { } group)
        {
            group.Alpha = 1;
            group.BlocksRaycasts = true;
        }
        OnShowGuideStoryTips(guideId, resId, posTag, name, des, speed, viewId, path);
    }

    /// <summary>Opens the story dialog without raising the mask.</summary>
    public void OnShowGuideStoryTips(
        int guideId,
        int resId,
        int posTag,
        string? name,
        string? des,
        float speed,
        int viewId,
        string? path
    )
    {
        var story = StoryTipsData;
        if (string.IsNullOrEmpty(des) || GetGuideData(guideId) is not { } data)
            return;
        if (!EngineObject.IsAlive(story.TipsView) || story.TipsDes is null || story.TxtTips is null)
            return;
        story.Guide = guideId;
        ViewData.IsTips = true;
        if (ViewData.MaskView is { } pulse && EngineObject.IsAlive(pulse))
        {
            pulse.Sprite = null;
            pulse.SceneObject.SetActive(false);
        }
        SetAlpha(story.BackGroup, 0);
        SetAlpha(story.ViewGroup, 1);
        SetAlpha(story.CanvasSkip, 1);
        Tweens.Runner.Kill(story.TxtTips);
        story.TxtTips.Text = "";
        story.TipsDes.Text = des;
        if (story.TxtName is { } speaker)
            speaker.Text = name ?? "";
        story.NextTips?.SceneObject.SetActive(false);
        story.BtnSkip?.Clicked.RemoveAllListeners();
        SetAlpha(story.CanvasMask, data.Delay > 0 ? 0 : data.Alpha);
        if (story.TipsView is UiRect root)
            CalculateStoryView(data, posTag, root);
        SettingStoryView(data, resId, speed, viewId, path);
    }

    private void CalculateStoryView(GuideData data, int posTag, UiRect rect)
    {
        var story = StoryTipsData;
        var w = rect.Rect.Width;
        var h = rect.Rect.Height;
        if (posTag == FigureLeft)
            PlaceStoryParts(w - LeftNextX, LeftNameX, LeftFigureX, 1);
        else if (posTag == FigureRight)
            PlaceStoryParts(RightNextX, w - RightNameX, w - RightFigureX, -1);
        if (story.ContentSizeFitter is { } fitter)
            fitter.maxWidth = w - TextMargin;
        var y = data.PosType switch
        {
            PosAbove => h * 0.5f - StoryBoxOffset,
            PosBelow => -h * 0.5f + StoryBoxOffset,
            PosCentre => 0,
            _ => float.NaN,
        };
        if (!float.IsNaN(y) && story.Back is UiRect box)
            box.AnchoredPosition = new Vector2(box.AnchoredPosition.X, y);
    }

    private void PlaceStoryParts(float nextX, float nameX, float figureX, float facing)
    {
        var story = StoryTipsData;
        SetAnchoredX(story.NextTips?.Transform, nextX);
        SetAnchoredX(story.RectName, nameX);
        SetAnchoredX(story.TipsFigure, figureX);
        if (story.TipsFigure is { } figure)
            figure.LocalScale = new Vector3(facing, 1, 1);
    }

    private void SettingStoryView(GuideData data, int resId, float speed, int viewId, string? path)
    {
        var story = StoryTipsData;
        RebuildWithParent(story.TipsDes!);
        var height = 0f;
        if (story.VerticalLayoutGroup is { } box)
        {
            UiLayout.RebuildNow(box);
            height = box.Rect.Height;
        }
        var version = timerVersion;
        LoadStoryImage(
            resId,
            height - PortraitBase,
            () =>
                Timers?.AddOnceTimer(
                    () =>
                    {
                        OnStoryContinue(data, speed, viewId, path, version);
                        return false;
                    },
                    data.Delay,
                    0
                )
        );
    }

    private void OnStoryContinue(GuideData data, float speed, int viewId, string? path, int version)
    {
        var story = StoryTipsData;
        var guideId = data.GuideId;
        if (IsStale(guideId, version) || GetGuideData(guideId) != data || story.Guide != guideId)
        {
            // Too late: the dialog shows nothing more, and its own mask stops blocking.
            if (version == timerVersion && story.Guide == guideId)
            {
                HideStory();
                OnActiveMaskRaycasts(false);
            }
            return;
        }
        Transform? node = null;
        if (viewId > 0 && NetViewMgr.Instance.GetViewTransform(viewId) is { } view)
        {
            node = string.IsNullOrEmpty(path) ? null : view.Find(path);
            if (!EngineObject.IsAlive(node))
            {
                HideStory();
                OnActiveMaskRaycasts(false);
                return;
            }
        }
        SetAlpha(story.BackGroup, 1);
        SetAlpha(story.CanvasMask, data.Alpha);
        OnPlayStoryTips(data, speed, viewId, node);
    }

    private void OnPlayStoryTips(GuideData data, float speed, int viewId, Transform? node)
    {
        var story = StoryTipsData;
        var full = story.TipsDes!.Text;
        if (story.CanvasSkip is { } skip)
            skip.BlocksRaycasts = true;
        var finished = false;
        var typed = story.TxtTips!;
        var guideId = data.GuideId;
        void Finish()
        {
            if (finished)
                return;
            finished = true;
            OnGenerateGestures(data, viewId, NoSorting, node);
            if (story.CanvasSkip is { } skipGroup)
                skipGroup.BlocksRaycasts = false;
            story.NextTips?.SceneObject.SetActive(viewId <= 0);
            if (node is null)
                OnStoryTouch(guideId);
            else
                OnCopyNodeToView(guideId, node);
        }
        story.BtnSkip?.Clicked.AddListener(() =>
        {
            Tweens.Runner.Kill(typed);
            typed.Text = full;
            Finish();
        });
        typed.TypeText(full, full.Length * speed).WithEase(Ease.Linear).WhenCompleted(Finish);
        OnPlayAudio(data.GuideAudio);
    }

    // The whole dialog becomes the step's touch target: a touch anywhere on it completes the step.
    private void OnStoryTouch(int guideId)
    {
        if (StoryTipsData.TipsView is not UiRect root)
            return;
        var record = GuideNodeData.InPlace(root);
        record.TargetPath = root.Parent;
        record.UpComplete = OnGuideComplete;
        record.DownComplete = OnGuideComplete;
        nodeMap[guideId] = record;
    }

    /// <summary>
    /// Takes the dialog out of sight: its skip button stands apart from the dialog's group, so it goes too. The
    /// portrait is kept for the next dialog, switched off so that it does not animate unseen meanwhile.
    /// </summary>
    private void HideStory()
    {
        var story = StoryTipsData;
        Hide(story.ViewGroup);
        Hide(story.CanvasSkip);
        if (EngineObject.IsAlive(story.ResObj))
            story.ResObj.SetActive(false);
    }

    private static void SetAlpha(CanvasGroup? group, float alpha)
    {
        if (EngineObject.IsAlive(group))
            group.Alpha = alpha;
    }

    private static void SetAnchoredX(Transform? transform, float x)
    {
        if (transform is UiRect rect && EngineObject.IsAlive(rect))
            rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y);
    }
}
