using Morwen.Engine.Scene;

namespace Morwen.Engine.UI;

/// <summary>
/// Layout of UI rectangles. A change asks for a layout of its root (the topmost group above it), which runs in
/// the frame's layout stage; <see cref="RebuildNow"/> runs one at once, so sizes are readable on return.
/// A layout measures and sets widths over the whole tree, then heights.
/// </summary>
public static class UiLayout
{
    // Changes made by the layout itself (a group sizing its children) ask for nothing more.
    private static int rebuilding;

    /// <summary>True while a layout runs.</summary>
    public static bool IsRebuilding => rebuilding > 0;

    /// <summary>Asks for a layout of the tree that <paramref name="rect"/> belongs to, in the next layout stage.</summary>
    public static void MarkForRebuild(UiRect rect)
    {
        if (rebuilding > 0 || rect.IsDestroyed)
            return;
        var root = rect;
        while (root.Parent is UiRect parent && HasEnabled<ILayoutGroup>(parent.SceneObject))
            root = parent;
        UiSystem.Of(rect.SceneObject.World).QueueLayout(root);
    }

    /// <summary>Lays out <paramref name="root"/> and everything below it now.</summary>
    public static void RebuildNow(UiRect root)
    {
        if (root.IsDestroyed || !root.SceneObject.ActiveInHierarchy)
            return;
        rebuilding++;
        try
        {
            Measure(root, RectAxis.Horizontal);
            Control(root, RectAxis.Horizontal);
            Measure(root, RectAxis.Vertical);
            Control(root, RectAxis.Vertical);
        }
        finally
        {
            rebuilding--;
        }
    }

    // Children first, so a group's sizes can add up its children's.
    private static void Measure(UiRect rect, RectAxis axis)
    {
        for (var i = 0; i < rect.ChildCount; i++)
            if (rect.GetChild(i) is UiRect child && child.SceneObject.ActiveInHierarchy)
                Measure(child, axis);
        var components = rect.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutSizes sizes || !components[i].IsActiveAndEnabled)
                continue;
            if (axis == RectAxis.Horizontal)
                sizes.MeasureWidths();
            else
                sizes.MeasureHeights();
        }
    }

    // Parents first, so children are placed inside the size just given; fitters before groups.
    private static void Control(UiRect rect, RectAxis axis)
    {
        var components = rect.SceneObject.Components;
        ControlOwn(components, axis, selfControllers: true);
        ControlOwn(components, axis, selfControllers: false);
        for (var i = 0; i < rect.ChildCount; i++)
            if (rect.GetChild(i) is UiRect child && child.SceneObject.ActiveInHierarchy)
                Control(child, axis);
    }

    private static void ControlOwn(IReadOnlyList<Component> components, RectAxis axis, bool selfControllers)
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutController controller || !components[i].IsActiveAndEnabled)
                continue;
            if (controller is ILayoutSelfController != selfControllers)
                continue;
            if (axis == RectAxis.Horizontal)
                controller.LayoutWidths();
            else
                controller.LayoutHeights();
        }
    }

    internal static bool HasEnabled<T>(SceneObject obj)
        where T : class
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T && components[i].IsActiveAndEnabled)
                return true;
        return false;
    }
}
