using Morwen.Engine.Scene;
using Morwen.Engine.UI;
using Morwen.Engine.UI.Events;
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Collections;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.UI.Views;

// The canvas tree: thirteen layer strips under the view canvas, six sorted slots in each.
public sealed partial class NetViewMgr
{
    public const int LayerCount = 13;
    public const int SlotCount = 6;

    /// <summary>Sorting distance between two slots of a layer.</summary>
    public const int SlotSortingStep = 100;

    /// <summary>A view sorts this far above its slot's canvas, so that its own canvases fit in between.</summary>
    public const int ViewSortingOffset = 50;

    private const int LayerSortingStep = 600;
    private const int LayerSortingOrigin = -5400;

    /// <summary>Pop-ups sort above the guide.</summary>
    private const int PopupSortingBase = 3000;

    /// <summary>Width of a layer strip in canvas units; it is as high as the canvas.</summary>
    private const float LayerWidth = 1080;

    private const string ViewCanvasPath = "ViewRoot/Canvas";
    private const string ResCanvasPath = "ViewRoot/ResCanvas";
    private const string LoadingMaskPath = "Loading/LoadingView";

    private static readonly string[] SlotNames = ["0", "1", "2", "3", "4", "5"];

    /// <summary>Layer root per layer value.</summary>
    private readonly Map<int, Transform> dicLayerRoots = new();

    /// <summary>Sorting order of slot 0 of a layer.</summary>
    public static int LayerSortingBase(NetViewLayer layer) =>
        layer == NetViewLayer.Popup ? PopupSortingBase : (int)layer * LayerSortingStep + LayerSortingOrigin;

    /// <summary>The sorting order that a view in (layer, slot) adds to its canvases and gives its effects.</summary>
    public static int ViewSorting(NetViewLayer layer, int slot) =>
        LayerSortingBase(layer) + slot * SlotSortingStep + ViewSortingOffset;

    public Transform? GetViewRoot(int layer) => dicLayerRoots.TryGetValue(layer, out var root) ? root : null;

    public Transform? GetViewRoot(NetViewLayer layer) => GetViewRoot((int)layer);

    private void OnGenerateLayerTree()
    {
        if (!EngineObject.IsAlive(canvasTrans))
            return;
        for (var layer = 0; layer < LayerCount; layer++)
        {
            var value = (NetViewLayer)layer;
            var strip = NewRect(value.ToString(), canvasTrans);
            strip.AnchorMin = new Vector2(0.5f, 0);
            strip.AnchorMax = new Vector2(0.5f, 1);
            strip.SizeDelta = new Vector2(LayerWidth, 0);
            dicLayerRoots[layer] = strip;
            OnGenerateViewChildNode(strip, value);
        }
    }

    /// <summary>Builds under any object the six sorted slots of a layer.</summary>
    public void OnGenerateViewChildNode(Transform root, NetViewLayer layer)
    {
        var sortingBase = LayerSortingBase(layer);
        for (var i = 0; i < SlotCount; i++)
        {
            var slot = NewRect(SlotNames[i], root);
            slot.AnchorMin = Vector2.Zero;
            slot.AnchorMax = Vector2.One;
            slot.OffsetMin = Vector2.Zero;
            slot.OffsetMax = Vector2.Zero;
            AddSortedCanvas(slot.SceneObject, sortingBase + i * SlotSortingStep);
        }
    }

    /// <summary>A canvas that sorts on its own at <paramref name="order"/>, with its raycaster.</summary>
    private static void AddSortedCanvas(SceneObject obj, int order)
    {
        var canvas = obj.GetComponent<Canvas>() ?? obj.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = order;
        if (obj.GetComponent<GraphicRaycaster>() is null)
            obj.AddComponent<GraphicRaycaster>();
    }

    private static UiRect NewRect(string name, Transform parent)
    {
        var obj = new SceneObject(name, parent.SceneObject.World);
        var rect = obj.AddComponent<UiRect>();
        rect.SetParent(parent, keepWorld: false);
        rect.LocalScale = Vector3.One;
        rect.LocalPosition = Vector3.Zero;
        obj.Layer = NetLayerMask.UILayer;
        return rect;
    }

    /// <summary>The canvas of a slot of a layer; null outside the tree.</summary>
    private Canvas? SlotCanvas(NetViewLayer layer, int slot) => SlotOf(layer, slot)?.SceneObject.GetComponent<Canvas>();

    private Transform? SlotOf(NetViewLayer layer, int slot) =>
        slot is >= 0 and < SlotCount && GetViewRoot(layer) is { } root ? root.Find(SlotNames[slot]) : null;
}
