namespace Morwen.Engine.UI;

/// <summary>
/// The sizes a rectangle asks for, read from the layout components on its object: for each size the value of
/// the highest-priority component that gives one (0 when none does). The preferred size is never below the
/// minimum.
/// </summary>
public static class LayoutQuery
{
    private enum Kind
    {
        Min,
        Preferred,
        Flexible,
    }

    public static float MinSize(UiRect rect, RectAxis axis) => Read(rect, axis, Kind.Min);

    public static float PreferredSize(UiRect rect, RectAxis axis) =>
        Math.Max(Read(rect, axis, Kind.Min), Read(rect, axis, Kind.Preferred));

    public static float FlexibleSize(UiRect rect, RectAxis axis) => Read(rect, axis, Kind.Flexible);

    /// <summary>True when a component on the object takes it out of its parent's layout.</summary>
    public static bool IsIgnored(UiRect rect)
    {
        var components = rect.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ILayoutIgnorer { IgnoreLayout: true } && components[i].IsActiveAndEnabled)
                return true;
        return false;
    }

    private static float Read(UiRect rect, RectAxis axis, Kind kind)
    {
        var best = 0f;
        var bestPriority = int.MinValue;
        var components = rect.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutSizes sizes || !components[i].IsActiveAndEnabled)
                continue;
            var value = Value(sizes, axis, kind);
            if (value < 0 || !float.IsFinite(value))
                continue;
            var priority = sizes.LayoutPriority;
            if (priority > bestPriority)
            {
                best = value;
                bestPriority = priority;
            }
            else if (priority == bestPriority && value > best)
                best = value;
        }
        return best;
    }

    private static float Value(ILayoutSizes sizes, RectAxis axis, Kind kind) =>
        (axis, kind) switch
        {
            (RectAxis.Horizontal, Kind.Min) => sizes.MinWidth,
            (RectAxis.Horizontal, Kind.Preferred) => sizes.PreferredWidth,
            (RectAxis.Horizontal, Kind.Flexible) => sizes.FlexibleWidth,
            (RectAxis.Vertical, Kind.Min) => sizes.MinHeight,
            (RectAxis.Vertical, Kind.Preferred) => sizes.PreferredHeight,
            _ => sizes.FlexibleHeight,
        };
}
