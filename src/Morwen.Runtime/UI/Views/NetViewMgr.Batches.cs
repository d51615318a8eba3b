using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.UI.Views;

// Hides and toggles of every open view that matches a layer: hides from the top down, toggles from the bottom up.
public sealed partial class NetViewMgr
{
    private enum LayerMatch
    {
        Layer,
        LogicLayer,
    }

    public void HideActiveWindow(NetViewLayer layer) => HideMatching(LayerMatch.Layer, layer, layer);

    /// <summary>Hides the open views of the three view layers.</summary>
    public void HideActiveView() => HideMatching(LayerMatch.Layer, NetViewLayer.View, NetViewLayer.TopView);

    public void HideLogicActiveWindow(NetViewLayer layer) => HideMatching(LayerMatch.LogicLayer, layer, layer);

    public void HideLogicActiveView() => HideMatching(LayerMatch.LogicLayer, NetViewLayer.View, NetViewLayer.TopView);

    /// <summary>Shows or hides the shown views of the view layers up to pop-ups, without closing them.</summary>
    public void SimpleActiveWindow(bool status) =>
        ToggleMatching(LayerMatch.Layer, NetViewLayer.View, NetViewLayer.PopView, status);

    public void SimpleActiveLayerView(NetViewLayer layer, bool status) =>
        ToggleMatching(LayerMatch.Layer, layer, layer, status);

    public void SimpleLogicActiveWindow(bool status) =>
        ToggleMatching(LayerMatch.LogicLayer, NetViewLayer.View, NetViewLayer.PopView, status);

    public void SimpleLogicActiveLayerView(NetViewLayer layer, bool status) =>
        ToggleMatching(LayerMatch.LogicLayer, layer, layer, status);

    private static bool Matches(UINode node, LayerMatch match, NetViewLayer from, NetViewLayer to)
    {
        var layer = match == LayerMatch.Layer ? node.Layer : node.LogicLayer;
        return layer >= from && layer <= to;
    }

    private void HideMatching(LayerMatch match, NetViewLayer from, NetViewLayer to)
    {
        // Each hide removes one entry, so the walk re-checks its place against the shrinking list.
        for (var i = lstUIs.Count - 1; i >= 0; i--)
        {
            if (i >= lstUIs.Count)
                continue;
            if (dicUIs.TryGetValue(lstUIs[i], out var node) && Matches(node, match, from, to))
                HideNode(node);
        }
    }

    private void ToggleMatching(LayerMatch match, NetViewLayer from, NetViewLayer to, bool status)
    {
        for (var i = 0; i < lstUIs.Count; i++)
            if (
                dicUIs.TryGetValue(lstUIs[i], out var node)
                && node.HandleState == NetHandleState.Show
                && Matches(node, match, from, to)
            )
                OnActiveSimpleNode(node, status);
    }
}
