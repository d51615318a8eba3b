using Morwen.Engine.Scene;
using Morwen.Engine.UI;

namespace Morwen.Runtime.UI.Guide;

// Lifting a node over the mask, arming it for touches, and putting it back in its place.
public sealed partial class NetGuideMgr
{
    /// <summary>Seconds after the step's own delay before a lifted node takes touches.</summary>
    private const float ArmingMargin = 0.2f;

    /// <summary>Lifted nodes whose arming timer has not fired yet, so a close can put them back.</summary>
    private readonly List<GuideNodeData> liftingNodes = [];

    /// <summary>
    /// Moves the node under the mask view's vessel, keeping its place on screen, and leaves a placeholder of its
    /// name and size where it was. The node keeps its own buttons.
    /// </summary>
    public void OnCopyNodeToView(int guideId, Transform? node)
    {
        if (node is not UiRect rect || !EngineObject.IsAlive(rect) || ViewData.ViewVessel is not { } vessel)
            return;
        rect.SceneObject.SetActive(true);
        UiLayout.RebuildNow(rect);
        var formerParent = rect.Parent;
        var index = rect.GetSiblingIndex();
        var placeholder = new SceneObject(rect.SceneObject.Name, rect.SceneObject.World);
        var place = placeholder.AddComponent<UiRect>();
        OnGuideTouch(guideId, index, formerParent, placeholder, rect);
        place.SetParent(formerParent, keepWorld: false);
        place.SetSiblingIndex(index);
        place.AnchorMin = rect.AnchorMin;
        place.AnchorMax = rect.AnchorMax;
        place.Pivot = rect.Pivot;
        place.SizeDelta = rect.SizeDelta;
        place.LocalPosition = rect.LocalPosition;
        rect.SetParent(vessel, keepWorld: true);
        CopyPulseShape(rect);
    }

    // The tap-outside pulse takes the node's picture and its place over the mask.
    private void CopyPulseShape(UiRect rect)
    {
        if (ViewData.MaskView is not { } pulse || !EngineObject.IsAlive(pulse))
            return;
        pulse.SceneObject.SetActive(false);
        pulse.Sprite = rect.SceneObject.GetComponent<Image>()?.Sprite;
        if (pulse.Transform is UiRect pulseRect)
        {
            pulseRect.SizeDelta = rect.Rect.Size;
            pulseRect.Position = rect.Position;
        }
    }

    /// <summary>
    /// Arms a lifted node: "DelayMask" blocks until the step's delay and a margin have passed, then the node
    /// waits for its touch. A timer that comes after its step completed or the overlay closed arms nothing and
    /// puts the node back.
    /// </summary>
    private void OnGuideTouch(int guideId, int index, Transform? formerParent, SceneObject placeholder, UiRect node)
    {
        if (GetGuideData(guideId) is not { } data)
            return;
        var record = new GuideNodeData
        {
            TargetPos = index,
            TargetPath = formerParent,
            BitTransform = placeholder,
            NodeTransform = node,
            UpComplete = OnGuideFinish,
            DownComplete = OnGuideFinish,
        };
        liftingNodes.Add(record);
        if (ViewData.MaskGroup is { } delayMask)
            delayMask.BlocksRaycasts = true;
        var version = timerVersion;
        Timers?.AddOnceTimer(
            () =>
            {
                OnArmed(guideId, record, version);
                return false;
            },
            data.Delay + ArmingMargin,
            0
        );
    }

    private void OnArmed(int guideId, GuideNodeData record, int version)
    {
        if (!liftingNodes.Remove(record) && version != timerVersion)
            return;
        if (version == timerVersion && ViewData.MaskGroup is { } delayMask)
            delayMask.BlocksRaycasts = false;
        if (IsStale(guideId, version))
        {
            OnHandleBitNode(record);
            return;
        }
        if (EngineObject.IsAlive(record.NodeTransform))
            nodeMap[guideId] = record;
    }

    /// <summary>
    /// Puts a lifted node back at its former parent and sibling index in place of its placeholder. When the
    /// placeholder died with its view, the orphaned node is destroyed; nodes never moved are left alone.
    /// </summary>
    private static void OnHandleBitNode(GuideNodeData nodeData)
    {
        var node = nodeData.NodeTransform;
        if (EngineObject.IsAlive(nodeData.BitTransform))
        {
            var placeholder = nodeData.BitTransform.Transform;
            if (EngineObject.IsAlive(node))
            {
                node.SetParent(nodeData.TargetPath, keepWorld: true);
                node.SetSiblingIndex(nodeData.TargetPos);
                node.LocalPosition = placeholder.LocalPosition;
                node.LocalScale = Vector3.One;
                UiLayout.RebuildNow(node);
            }
            placeholder.SetParent(null);
            nodeData.BitTransform.Destroy();
            return;
        }
        if (nodeData.TargetPos >= 0 && EngineObject.IsAlive(node))
        {
            node.SetParent(null);
            node.SceneObject.Destroy();
        }
    }
}
