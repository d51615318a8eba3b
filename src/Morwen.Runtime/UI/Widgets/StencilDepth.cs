using Morwen.Engine.Scene;
using Morwen.Engine.UI;

namespace Morwen.Runtime.UI.Widgets;

/// <summary>How many stencil writers enclose an object, counted from its parent up to its sorting canvas.</summary>
internal static class StencilDepth
{
    /// <summary>Enabled masks with an active graphic above <paramref name="obj"/>.</summary>
    public static int OfMasks(SceneObject obj) => Count(obj, holes: false);

    /// <summary>Working holes above <paramref name="obj"/>, one at most for each ancestor.</summary>
    public static int OfHoles(SceneObject obj) => Count(obj, holes: true);

    private static int Count(SceneObject obj, bool holes)
    {
        var depth = 0;
        for (var t = obj.Transform.Parent; t is not null; t = t.Parent)
        {
            var owner = t.SceneObject;
            if (
                holes
                    ? owner.GetComponent<Hole>() is { } hole && hole.MaskEnabled() && GraphicActive(hole.Graphic)
                    : owner.GetComponent<Mask>() is { IsActiveAndEnabled: true } mask && GraphicActive(mask.Graphic)
            )
                depth++;
            if (owner.GetComponent<Canvas>() is { } canvas && (canvas.OverrideSorting || t.Parent is null))
                break;
        }
        return depth;
    }

    private static bool GraphicActive(Graphic? graphic) => graphic is { IsActiveAndEnabled: true };
}
