using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;

namespace Morwen.Engine.UI;

// The hit test the pointer's raycast calls for each target graphic whose rectangle lies under the pointer.
public abstract partial class Graphic
{
    /// <summary>
    /// Whether a pointer over this graphic's rectangle hits it: every raycast filter on this object and its
    /// ancestors must accept the point, and every canvas group on the way must block raycasts, up to a group
    /// that ignores its parents and up to a canvas that overrides sorting. Override to change the test (a
    /// graphic that watches presses and never takes them).
    /// </summary>
    /// <param name="screenPoint">Pixels from the bottom left of the screen.</param>
    /// <param name="eventCamera">The canvas's camera; null for a canvas over the screen.</param>
    public virtual bool Raycast(Vector2 screenPoint, Camera? eventCamera)
    {
        if (!IsActiveAndEnabled)
            return false;
        var groupsApply = true;
        for (Transform? t = Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            var stop = false;
            for (var i = 0; i < components.Count; i++)
            {
                var component = components[i];
                if (!component.IsActiveAndEnabled)
                    continue;
                if (component is Canvas { OverrideSorting: true })
                    stop = true;
                if (component is CanvasGroup group && groupsApply)
                {
                    if (!group.BlocksRaycasts)
                        return false;
                    if (group.IgnoreParentGroups)
                        groupsApply = false;
                }
                if (component is IRaycastFilter filter && !filter.IsRaycastLocationValid(screenPoint, eventCamera))
                    return false;
            }
            if (stop)
                break;
        }
        return true;
    }
}
