using Morwen.Engine.Diagnostics;
using Morwen.Engine.Scene;
using Morwen.Engine.UI;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Core.Timers;

namespace Morwen.Runtime.UI.Guide;

// Mask requests: a forced step darkens and blocks the screen and lifts its node over the mask; a skippable
// one only points at its node, which waits in place.
public sealed partial class NetGuideMgr
{
    /// <summary>Mask type of a forced step; every other type is skippable.</summary>
    public const int ForcedMask = 1;

    private static NetTimerMgr? Timers => NetSingle.GetSingle<NetTimerMgr>();

    public void OnEnableMask(int guideId, int viewId, int type, int delay, int sorting, Transform? guideTransform)
    {
        if (!EngineObject.IsAlive(ViewData.View))
        {
            Log.Warning("Guide View Must Load");
            return;
        }
        // A step never registered has nothing to show, and must not leave the screen blocked.
        if (GetGuideData(guideId) is null)
            return;
        if (type == ForcedMask)
            OnMustComplete(guideId, viewId, delay, guideTransform);
        else
            OnSkipComplete(guideId, viewId, delay, sorting, guideTransform);
    }

    /// <summary>
    /// A forced step: the whole screen blocks at once, and after the delay the mask darkens, the bubble shows
    /// and the node is lifted over the mask.
    /// </summary>
    private void OnMustComplete(int guideId, int viewId, int delay, Transform? node)
    {
        if (!EngineObject.IsAlive(node))
            return;
        ViewData.Guide = guideId;
        SetMaskImage(false);
        if (ViewData.ViewGroup is { } group)
            group.BlocksRaycasts = true;
        var version = timerVersion;
        Timers?.AddOnceIntsTimer(
            () =>
            {
                if (IsStale(guideId, version))
                {
                    // The step is over or the overlay closed: only the block this request raised goes.
                    if (version == timerVersion)
                        OnActiveMaskRaycasts(false);
                    return false;
                }
                OnBindGuideRoot(guideId, viewId, node);
                return false;
            },
            delay,
            0
        );
    }

    private void OnBindGuideRoot(int guideId, int viewId, Transform node)
    {
        if (!EngineObject.IsAlive(node))
            return;
        if (ViewData.ViewGroup is { } group)
            group.Alpha = 1;
        SetMaskImage(true);
        OnShowGuideTips(guideId, viewId, NoSorting, node);
        OnCopyNodeToView(guideId, node);
    }

    /// <summary>
    /// A skippable step: the screen blocks only for the delay; then the mask clears, the bubble points at the
    /// node and the node waits in place for its touch.
    /// </summary>
    private void OnSkipComplete(int guideId, int viewId, int delay, int sorting, Transform? node)
    {
        if (!EngineObject.IsAlive(node))
            return;
        if (ViewData.ViewGroup is { } group)
        {
            group.Alpha = 1;
            group.BlocksRaycasts = true;
        }
        SetMaskImage(false);
        if (delay <= 0)
        {
            OnSkipShow(guideId, viewId, sorting, node);
            return;
        }
        var version = timerVersion;
        Timers?.AddOnceIntsTimer(
            () =>
            {
                if (IsStale(guideId, version))
                {
                    if (version == timerVersion)
                        OnActiveMaskRaycasts(false);
                    return false;
                }
                OnSkipShow(guideId, viewId, sorting, node);
                return false;
            },
            delay,
            0
        );
    }

    private void OnSkipShow(int guideId, int viewId, int sorting, Transform node)
    {
        OnActiveMaskRaycasts(false);
        if (!EngineObject.IsAlive(node))
            return;
        SetMaskImage(true);
        OnShowGuideTips(guideId, viewId, sorting, node);
        var record = GuideNodeData.InPlace(node as UiRect);
        record.UpComplete = OnGuideFinish;
        record.DownComplete = OnGuideFinish;
        nodeMap[guideId] = record;
    }

    /// <summary>Opens the mask for a step the scripts handle themselves; type 1 also blocks the screen.</summary>
    public void OnOpenMaskView(int guideId, int type)
    {
        if (GetGuideData(guideId) is not { } data)
            return;
        data.StateType = GuideStateType.Execute;
        if (type != ForcedMask)
            return;
        OnActiveMask(guideId);
        if (ViewData.MaskView is { } pulse)
            pulse.SceneObject.SetActive(false);
    }

    private void OnActiveMask(int guideId)
    {
        ViewData.Guide = guideId;
        SetMaskImage(false);
        if (ViewData.ViewGroup is { } group)
        {
            group.Alpha = 1;
            group.BlocksRaycasts = true;
        }
    }

    /// <summary>A node that stays where it is and is finished by a press on it, which runs the action.</summary>
    public void OnAddNodeEffect(int guideId, int viewId, int type, Transform? guideTransform, Action? action)
    {
        if (GetGuideData(guideId) is null)
            return;
        OnOpenMaskView(guideId, type);
        SetMaskImage(false);
        var record = GuideNodeData.InPlace(guideTransform as UiRect);
        record.Additiona = action;
        record.DownComplete = OnEffectComplete;
        nodeMap[guideId] = record;
    }

    private void SetMaskImage(bool enabled)
    {
        if (EngineObject.IsAlive(ViewData.MaskIcon))
            ViewData.MaskIcon.Enabled = enabled;
    }

    /// <summary>A timer of a step that completed, was forgotten, or of an overlay that was closed since.</summary>
    private bool IsStale(int guideId, int version) =>
        version != timerVersion || GetGuideData(guideId) is not { } data || data.StateType == GuideStateType.Complete;
}
