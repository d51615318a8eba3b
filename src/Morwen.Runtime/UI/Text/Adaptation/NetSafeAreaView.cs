using Morwen.Engine.Scene;
using Morwen.Engine.Text;
using Morwen.Engine.Timing;
using Morwen.Engine.UI;
using Morwen.Runtime.UI.Views;

namespace Morwen.Runtime.UI.Text.Adaptation;

/// <summary>Pads a view root below the top inset (the notch), in the view canvas's reference units.</summary>
public class NetSafeAreaView : Component
{
    public UiRect? mRectTransform;
    public CanvasScaler? CanvasScaler;
    public float bottomUnits;
    public float topUnits;
    public float topHeight;
    public UiText? LogText;

    protected override void Start() => mRectTransform = SceneObject.GetComponent<UiRect>();

    /// <summary>Ends the view's content below the inset: the upper offset drops by the inset, the lower stays at 0.</summary>
    public void ApplySafeArea()
    {
        var screen = SafeAreaUtils.Get();
        CanvasScaler = NetViewMgr.Instance.CanvasScaler;
        var safe = SafeAreaUtils.SafeArea();
        mRectTransform ??= SceneObject.GetComponent<UiRect>();
        if (!EngineObject.IsAlive(mRectTransform) || !(screen.Height > 0))
            return;
        var reference = EngineObject.IsAlive(CanvasScaler)
            ? CanvasScaler.ReferenceResolution.Y
            : Engine.UI.CanvasScaler.DefaultReferenceResolution.Y;
        bottomUnits = 0;
        topUnits = (screen.Height - (safe.Y + safe.Height)) / screen.Height * reference;
        mRectTransform.OffsetMin = mRectTransform.OffsetMin with { Y = bottomUnits };
        mRectTransform.OffsetMax = mRectTransform.OffsetMax with { Y = -topUnits };
    }
}
