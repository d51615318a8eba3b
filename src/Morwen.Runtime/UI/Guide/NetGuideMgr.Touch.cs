using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Engine.Tweening;
using Morwen.Engine.UI;

namespace Morwen.Runtime.UI.Guide;

// Touch routing: the touch view reports every press and release of the primary pointer, without taking them.
public sealed partial class NetGuideMgr
{
    /// <summary>Start scale of the tap-outside pulse, which shrinks onto the node.</summary>
    private const float PulseScale = 5;

    /// <summary>Seconds of the tap-outside pulse.</summary>
    private const float PulseSeconds = 0.35f;

    private Action? pulseDone;

    public void OnDownTouchIgnore(Vector2 point, Camera? camera)
    {
        if (!IsEnable)
            return;
        nodeMap.Begin();
        while (nodeMap.Next())
        {
            var key = nodeMap.Key;
            if (OnDownTouchComplete(key, point, camera) && nodeMap.TryGetValue(key, out var entry))
                entry.DownComplete?.Invoke(key, entry);
        }
    }

    public void OnUpTouchIgnore(Vector2 point, Camera? camera)
    {
        if (!IsEnable)
            return;
        nodeMap.Begin();
        while (nodeMap.Next())
        {
            var key = nodeMap.Key;
            if (OnUpTouchComplete(key, point, camera) && nodeMap.TryGetValue(key, out var entry))
                entry.UpComplete?.Invoke(key, entry);
        }
        gesturesMgr?.OnCheckSystemUp(point, camera);
    }

    // A press outside marks the step as in progress and pulses, but never reopens a completed step.
    private bool OnDownTouchComplete(int key, Vector2 point, Camera? camera)
    {
        if (!nodeMap.TryGetValue(key, out var entry) || GetGuideData(key) is not { } data || data.IsUpFinish)
            return false;
        if (IsRectContains(entry.NodeTransform, point, camera))
            return true;
        if (data.StateType != GuideStateType.Complete)
            data.StateType = GuideStateType.Execute;
        OnTagEmpty();
        return false;
    }

    private bool OnUpTouchComplete(int key, Vector2 point, Camera? camera)
    {
        if (!nodeMap.TryGetValue(key, out var entry) || GetGuideData(key) is null)
            return false;
        if (IsRectContains(entry.NodeTransform, point, camera))
            return true;
        OnTagEmpty();
        return false;
    }

    private static bool IsRectContains(UiRect? rect, Vector2 point, Camera? camera) =>
        EngineObject.IsAlive(rect) && rect.ContainsScreenPoint(point, camera);

    /// <summary>The node-shaped pulse: once at a time, and only while a node waits for its touch.</summary>
    private void OnTagEmpty()
    {
        if (!tween || nodeMap.Count == 0 || ViewData.MaskView is not { } pulse || !EngineObject.IsAlive(pulse))
            return;
        tween = false;
        var obj = pulse.SceneObject;
        obj.SetActive(true);
        Tweens.Runner.Kill(pulse.Transform);
        pulse.Transform.LocalScale = new Vector3(PulseScale, PulseScale, 1);
        pulseDone ??= OnPulseDone;
        pulse.Transform.ScaleTo(Vector3.One, PulseSeconds).WithEase(Ease.Linear).WhenCompleted(pulseDone);
    }

    private void OnPulseDone()
    {
        tween = true;
        if (EngineObject.IsAlive(ViewData.MaskView))
            ViewData.MaskView.SceneObject.SetActive(false);
    }
}
