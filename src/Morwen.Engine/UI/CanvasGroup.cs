using Morwen.Engine.Scene;

namespace Morwen.Engine.UI;

/// <summary>
/// Fades and blocks a subtree as one: the alphas of nested groups multiply down, each clamped to 0..1, and a
/// group that does not block raycasts lets the pointer through everything below it, whatever its alpha. A
/// group that ignores its parents starts both afresh.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1;

    /// <summary>0..1; values outside are clamped, and not-a-number counts as 0.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    }

    /// <summary>Whether graphics below can be hit; independent of <see cref="Alpha"/>.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Whether controls below take input (controls read it).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Starts alpha and blocking afresh here instead of taking the groups above into account.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>The alpha that the groups at and above <paramref name="obj"/> give it.</summary>
    public static float AlphaAt(SceneObject obj)
    {
        var result = 1f;
        for (Transform? t = obj.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not CanvasGroup { IsActiveAndEnabled: true } group)
                    continue;
                result *= group.alpha;
                if (group.IgnoreParentGroups)
                    return result;
            }
        }
        return result;
    }

    /// <summary>Whether the groups at and above <paramref name="obj"/> let controls there take input.</summary>
    public static bool InteractableAt(SceneObject obj)
    {
        for (Transform? t = obj.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not CanvasGroup { IsActiveAndEnabled: true } group)
                    continue;
                if (!group.Interactable)
                    return false;
                if (group.IgnoreParentGroups)
                    return true;
            }
        }
        return true;
    }
}
