using Morwen.Engine.Scene;
using Morwen.Engine.UI;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.UI.Views;

// Moving views between slots and layers, keeping every canvas inside a view sorted with its place.
public sealed partial class NetViewMgr
{
    private const int LastSlot = SlotCount - 1;

    public Canvas? GetViewCanvas(int id) => dicUIs.TryGetValue(id, out var node) ? node.ViewCanvas : null;

    /// <summary>The sorting order the view's place gives it; -1 for an unknown view.</summary>
    public int GetViewSorting(int id) =>
        dicUIs.TryGetValue(id, out var node) ? ViewSorting(node.Layer, node.LayerIndex) : -1;

    /// <summary>Moves a view to another slot of its own layer.</summary>
    public void SetViewRoot(int id, int layer)
    {
        if (dicUIs.TryGetValue(id, out var node))
            OnSetViewRoot(node, node.Layer, layer);
    }

    /// <summary>Moves a view to (layer, slot) only when that lies above its place.</summary>
    public void SetViewTopRoot(int id, NetViewLayer layer, int index)
    {
        if (dicUIs.TryGetValue(id, out var node) && IsBelow(node.Layer, node.LayerIndex, layer, index))
            OnSetViewRoot(node, layer, index);
    }

    /// <summary>Moves a view to (layer, slot) only when that lies below its place.</summary>
    public void SetViewBottomRoot(int id, NetViewLayer layer, int index)
    {
        if (dicUIs.TryGetValue(id, out var node) && IsBelow(layer, index, node.Layer, node.LayerIndex))
            OnSetViewRoot(node, layer, index);
    }

    /// <summary>Puts a view just above another one, moving it only up.</summary>
    public void SetLastViewRoot(int id, int lastId)
    {
        if (!dicUIs.ContainsKey(id) || !dicUIs.TryGetValue(lastId, out var last))
            return;
        var (layer, slot) =
            last.LayerIndex == LastSlot ? ((int)last.Layer + 1, 0) : ((int)last.Layer, last.LayerIndex + 1);
        if (layer is >= 0 and < LayerCount)
            SetViewTopRoot(id, (NetViewLayer)layer, slot);
    }

    /// <summary>Puts a view just below another one, moving it only down.</summary>
    public void SetNextViewRoot(int id, int nextId)
    {
        if (!dicUIs.ContainsKey(id) || !dicUIs.TryGetValue(nextId, out var next))
            return;
        var (layer, slot) =
            next.LayerIndex == 0 ? ((int)next.Layer - 1, LastSlot) : ((int)next.Layer, next.LayerIndex - 1);
        if (layer is >= 0 and < LayerCount)
            SetViewBottomRoot(id, (NetViewLayer)layer, slot);
    }

    /// <summary>
    /// Puts a moved view back into its configured place, run on every hide. Only a view that changed both its
    /// layer and its slot goes back; scripts rely on a view moved within its layer staying there.
    /// </summary>
    public void OnRestViewRoot(int id)
    {
        if (
            dicUIs.TryGetValue(id, out var node)
            && node.Layer != node.InitLayer
            && node.LayerIndex != node.InitLayerIndex
        )
            OnSetViewRoot(node, node.InitLayer, node.InitLayerIndex);
    }

    private static bool IsBelow(NetViewLayer layer, int slot, NetViewLayer thanLayer, int thanSlot) =>
        layer < thanLayer || (layer == thanLayer && slot < thanSlot);

    private void OnSetViewRoot(UINode node, NetViewLayer layer, int slot)
    {
        if (slot is < 0 or >= SlotCount || !EngineObject.IsAlive(node.Obj) || SlotOf(layer, slot) is not { } parent)
            return;
        node.Obj.Transform.SetParent(parent, keepWorld: false);
        Resort(node, layer, slot);
        node.ViewCanvas = parent.SceneObject.GetComponent<Canvas>();
    }

    /// <summary>Takes the old place's sorting off the view's canvases and gives them, and its effects, the new one.</summary>
    private void Resort(UINode node, NetViewLayer layer, int slot)
    {
        AddViewSorting(node, -ViewSorting(node.Layer, node.LayerIndex));
        node.Layer = layer;
        node.LayerIndex = slot;
        AddViewSorting(node, ViewSorting(layer, slot));
        ResortViewEffects(node, ViewSorting(layer, slot));
    }

    /// <summary>
    /// Moves the objects of each occupied slot into the free slot remembered before it; a slot stays when no
    /// free slot came before it. [_, A, _, B, _, _] becomes [A, _, B, _, _, _].
    /// </summary>
    public void SetViewRoot(NetViewLayer layer)
    {
        var free = -1;
        for (var i = 0; i < SlotCount; i++)
        {
            if (SlotOf(layer, i) is not { } slot)
                return;
            if (slot.ChildCount == 0)
            {
                free = i;
                continue;
            }
            if (free < 0 || SlotOf(layer, free) is not { } target)
                continue;
            while (slot.ChildCount > 0)
            {
                var child = slot.GetChild(0);
                child.SetParent(target, keepWorld: false);
                if (NodeOfInstance(child.SceneObject) is { } node)
                {
                    Resort(node, layer, free);
                    node.ViewCanvas = target.SceneObject.GetComponent<Canvas>();
                }
            }
            free = i;
        }
    }

    private UINode? NodeOfInstance(SceneObject obj)
    {
        foreach (var entry in dicUIs)
            if (entry.Value.Obj == obj)
                return entry.Value;
        return null;
    }
}
