using Morwen.Engine.Scene;
using Morwen.Engine.UI;
using Morwen.Runtime.Scripting.Tables;
using Morwen.Runtime.UI.Widgets;

namespace Morwen.Runtime.UI.Views;

// Placing objects that are not views into the slots, onto the resource canvas or on a canvas of their own.
public sealed partial class NetViewMgr
{
    private const string WindowMaskName = "mask";

    /// <summary>Parents any object under a slot of a layer; world keeps its world position.</summary>
    public void SetViewRoot(Transform node, int layer, int index, bool world) =>
        SetViewRoot(node, (NetViewLayer)layer, index, world);

    public void SetViewRoot(Transform node, NetViewLayer layer, int index, bool world)
    {
        if (index is >= 0 and < SlotCount && SlotOf(layer, index) is { } slot && EngineObject.IsAlive(node))
            node.SetParent(slot, world);
    }

    /// <summary>Parents any object under the first empty slot of a layer (slot 5 when all are taken) and returns it.</summary>
    public int SetViewRoot(Transform node, int layer, bool world)
    {
        var chosen = LastSlot;
        for (var i = 0; i < SlotCount; i++)
            if (SlotOf((NetViewLayer)layer, i) is { ChildCount: 0 })
            {
                chosen = i;
                break;
            }
        SetViewRoot(node, (NetViewLayer)layer, chosen, world);
        return chosen;
    }

    /// <summary>Gives an object a canvas that sorts on its own at the base of a layer.</summary>
    public void AddCanvas(Transform master, NetViewLayer layer) => AddCanvas(master, LayerSortingBase(layer));

    /// <summary>Gives an object a canvas that sorts on its own at the given order.</summary>
    public void AddCanvas(Transform master, int layer)
    {
        if (EngineObject.IsAlive(master))
            AddSortedCanvas(master.SceneObject, layer);
    }

    /// <summary>Moves an object under the resource canvas, keeping its world position, at scale 1 and local z 0.</summary>
    public void SetResRootCanvas(Transform mTransform)
    {
        if (!MoveToResCanvas(mTransform))
            return;
        mTransform.LocalScale = Vector3.One;
    }

    /// <summary>Like <see cref="SetResRootCanvas"/>, keeping the scale.</summary>
    public void SetResRootCanvasByScale(Transform mTransform) => MoveToResCanvas(mTransform);

    private bool MoveToResCanvas(Transform t)
    {
        if (!EngineObject.IsAlive(t) || !EngineObject.IsAlive(resCanvasTrans))
            return false;
        t.SetParent(resCanvasTrans, keepWorld: true);
        var local = t.LocalPosition;
        t.LocalPosition = new Vector3(local.X, local.Y, 0);
        return true;
    }

    /// <summary>The depth of a layer root.</summary>
    public void SettingLayerZ(NetViewLayer layer, float z)
    {
        if (GetViewRoot(layer) is { } root)
            root.LocalPosition = new Vector3(0, 0, z);
    }

    /// <summary>
    /// Adds under <paramref name="nodeRoot"/>, behind its other children, an invisible target as large as the
    /// object, so that clicks on it stop there instead of reaching what lies below.
    /// </summary>
    public void OnCreateWindowMask(Transform nodeRoot)
    {
        if (!EngineObject.IsAlive(nodeRoot))
            return;
        var rect = NewRect(WindowMaskName, nodeRoot);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
        rect.SceneObject.AddComponent<NetEmptyRaycast>();
        rect.SetAsFirstSibling();
    }
}
