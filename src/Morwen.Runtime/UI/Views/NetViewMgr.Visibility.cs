/*
 * Switches a view's visibility in nested steps: the innermost sets effects, guide and canvas
 * group, two wrappers add the raycasters with or without the clip masks, and the outermost also
 * updates the handle state.
 */
using Morwen.Engine.Scene;

namespace Morwen.Runtime.UI.Views;

// A view is shown and hidden only through its canvas group, its effects, masks and raycasters.
public sealed partial class NetViewMgr
{
    private void OnSimpleActiveNode(UINode node, bool status)
    {
        // Stored first, since the call below receives the node but not the status.
        node.ActiveEffect = status;
        ApplyViewEffects(node);
        gesturesMgr?.OnActiveView(node.Id, status);
        // A missing or destroyed group skips only this block; effects and guide have already been
        // told.
        if (node.CanvasGroup is { } group && EngineObject.IsAlive(group))
        {
            group.Alpha = status ? 1 : 0;
            group.BlocksRaycasts = status;
        }
    }

    private void OnActiveNode(UINode node, bool status)
    {
        OnSimpleActiveNode(node, status);
        if (node.MaskComponent is { } masks)
            foreach (var mask in masks)
                if (EngineObject.IsAlive(mask))
                    mask.Enabled = status;
        EnableRaycasters(node, status);
    }

    /// <summary>Like <see cref="OnActiveNode"/>, but leaves the clip masks alone.</summary>
    private void OnActiveSimpleNode(UINode node, bool status)
    {
        OnSimpleActiveNode(node, status);
        EnableRaycasters(node, status);
    }

    private void OnSettingNode(UINode node, bool status)
    {
        OnActiveNode(node, status);
        // Hiding turns Preload into None and leaves other states alone, so a node at Show still
        // reads Show afterwards.
        if (status)
            node.HandleState = NetHandleState.Show;
        else if (node.HandleState == NetHandleState.Preload)
            node.HandleState = NetHandleState.None;
    }

    private static void EnableRaycasters(UINode node, bool status)
    {
        // Null means there is nothing to switch; destroyed entries are skipped one by one.
        if (node.GraphicRaycaster is not { } raycasters)
            return;
        foreach (var raycaster in raycasters)
            if (EngineObject.IsAlive(raycaster))
                raycaster.Enabled = status;
    }
}
