using Morwen.Engine.Scene;
using Morwen.Engine.Tweening;
using Morwen.Engine.UI;

namespace Morwen.Runtime.UI.Guide;

// The banner: a strip that slides in from the left with a text and an icon, and completes its step after a while.
public sealed partial class NetGuideMgr
{
    /// <summary>Local x from which the banner slides in, canvas units.</summary>
    private const float BannerStartX = -1920;

    private const float BannerSlideSeconds = 0.25f;
    private const float MillisecondsToSeconds = 0.001f;

    /// <summary>Shows the banner for a step; a duration of 0 or less completes the step at once, sound kept.</summary>
    public void OnEnableViewTips(int guideId, int type, int duration, string? desc, string? path)
    {
        if (duration <= 0)
        {
            OnCompleteGuide(guideId, false);
            return;
        }
        var banner = ViewTipsData;
        if (banner.TipsDes is { } text)
        {
            text.Text = desc ?? "";
            RebuildWithParent(text);
        }
        banner.GuideId = guideId;
        if (banner.ImgBack is { } box)
            UiLayout.RebuildNow(box);
        OnPlayGuideAudio(guideId);
        OnOpenMaskView(guideId, type);
        var version = timerVersion;
        if (!string.IsNullOrEmpty(path))
            Assets.LoadSprite(
                path,
                sprite =>
                {
                    if (version != timerVersion || banner.GuideId != guideId || !EngineObject.IsAlive(sprite))
                        return;
                    OnBannerSpriteArrived(banner, sprite);
                }
            );
        Timers?.AddOnceTimer(
            () =>
            {
                OnComplete(guideId);
                return false;
            },
            duration * MillisecondsToSeconds,
            0
        );
    }

    private static void OnBannerSpriteArrived(GuideViewTipsData banner, Engine.Rendering.Sprite sprite)
    {
        if (banner.TipsFigure is { } icon)
            icon.Sprite = sprite;
        if (banner.ViewGroup is { } group)
            group.Alpha = 1;
        if (banner.TipsView is not { } hint || !EngineObject.IsAlive(hint))
            return;
        Tweens.Runner.Kill(hint);
        hint.LocalPosition = new Vector3(BannerStartX, 0, 0);
        hint.LocalMoveTo(0, AxisConstraint.X, BannerSlideSeconds).WithEase(Ease.OutBack);
    }
}
