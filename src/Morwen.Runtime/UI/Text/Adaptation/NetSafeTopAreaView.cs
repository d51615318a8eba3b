using Morwen.Engine.Scene;
using Morwen.Engine.UI;

namespace Morwen.Runtime.UI.Text.Adaptation;

/// <summary>Keeps its rectangle at hand for views that pad themselves; <see cref="topHeight"/> is read by scripts.</summary>
public class NetSafeTopAreaView : Component
{
    public float topHeight;
    public UiRect? mRectTransform;
    public CanvasScaler? CanvasScaler;

    protected override void Start() => mRectTransform = SceneObject.GetComponent<UiRect>();
}
