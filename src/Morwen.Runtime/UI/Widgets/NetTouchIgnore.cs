using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Engine.Timing;
using Morwen.Engine.UI;

namespace Morwen.Runtime.UI.Widgets;

/// <summary>
/// Lets every pointer through its object and children, and calls <see cref="BeyondAction"/> when a press starts
/// outside all of its areas: a popup that closes on a tap outside it. It sees presses over raycast targets of
/// its own subtree only.
/// </summary>
public sealed class NetTouchIgnore : Component, IRaycastFilter
{
    public UiRect? rectTransform;
    public Action? BeyondAction;

    /// <summary>Rectangles a press may start in without calling <see cref="BeyondAction"/>.</summary>
    public HashSet<UiRect> TouchArea = [];

    public static NetTouchIgnore? Get(SceneObject? graphic)
    {
        if (graphic is null || graphic.IsDestroyed)
            return null;
        return graphic.GetComponent<NetTouchIgnore>() ?? graphic.AddComponent<NetTouchIgnore>();
    }

    /// <summary>One area: the graphic's rectangle.</summary>
    public void OnInit(SceneObject? graphic, Action? action)
    {
        TouchArea.Clear();
        if (graphic is null || graphic.Transform is not UiRect rect)
            return;
        BeyondAction = action;
        rectTransform = rect;
        TouchArea.Add(rect);
    }

    /// <summary>An area for each component's rectangle.</summary>
    public void OnInit(Action? action, Component[]? graphic)
    {
        TouchArea.Clear();
        if (graphic is null)
            return;
        BeyondAction = action;
        OnAddGraphic(graphic);
    }

    public void OnAddGraphic(Component[]? graphic)
    {
        if (graphic is null)
            return;
        foreach (var component in graphic)
            if (component is { IsDestroyed: false, Transform: UiRect rect })
            {
                TouchArea.Add(rect);
                rectTransform = rect;
            }
    }

    public void OnInit(Action? action) => BeyondAction = action;

    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera)
    {
        if (TouchArea.Count == 0 || !GameLoop.HasCurrent || !GameLoop.Current.InputState.Mouse.WentDown)
            return false;
        foreach (var area in TouchArea)
            if (EngineObject.IsAlive(area) && area.ContainsScreenPoint(screenPoint, eventCamera))
                return false;
        if (EngineObject.IsAlive(rectTransform))
            BeyondAction?.Invoke();
        return false;
    }

    protected override void OnDestroy()
    {
        TouchArea.Clear();
        BeyondAction = null;
    }
}
