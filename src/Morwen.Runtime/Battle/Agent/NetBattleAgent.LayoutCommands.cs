using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Movement;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Scripting;
using Morwen.Runtime.UI.Views;

namespace Morwen.Runtime.Battle.Agent;

// Placement, scale and sorting of units, and UI objects held over the battle. Positions in world units.
public sealed partial class NetBattleAgent
{
    /// <summary>World units per offset step of the UI placement commands.</summary>
    public const float OffsetStep = 0.01f;

    /// <summary>The random rise factor over a unit, from 20 (inclusive) to 50 (exclusive).</summary>
    public const int RiseMin = 20;
    public const int RiseMax = 50;

    /// <summary>Role placement measured from the camera's top edge.</summary>
    public const int TopEdgeModel = 1;

    /// <summary>Root position x, y; z kept.</summary>
    public void OnAdjustPosition(long ownId, float x, float y)
    {
        if (GetUnit(ownId) is not { } unit)
            return;
        var root = unit.Transform;
        root.Position = new Vector3(x, y, root.Position.Z);
    }

    /// <summary>Root y at the camera's top edge minus the offset (model 1), else its bottom edge plus it.</summary>
    public void OnAdjustRolePosition(long ownId, float offset, int model)
    {
        if (GetUnit(ownId) is not { } unit || !TryCameraEdges(out var top, out var bottom))
            return;
        var root = unit.Transform;
        var position = root.Position;
        root.Position = new Vector3(position.X, model == TopEdgeModel ? top - offset : bottom + offset, position.Z);
    }

    /// <summary>Root scale (x, 1, 1): -1 mirrors the unit.</summary>
    public void OnAdjustScale(long ownId, float x)
    {
        if (GetUnit(ownId) is { } unit)
            unit.Transform.LocalScale = new Vector3(x, 1, 1);
    }

    /// <summary>The parts, the model and the gun sprite raised by the order plus the battle's window order.</summary>
    public void OnAdjustSortingOrder(long ownId, int sortingOrder)
    {
        if (GetUnit(ownId) is not { } unit)
            return;
        OnAdjustWatchtowerOrder(ownId, sortingOrder);
        if (ModelRenderer(unit) is { } renderer)
            renderer.SortingOrder = sortingOrder + BattleSortingOrder;
        unit.GetCustomComponent<NetAutoAttack>()?.OnSetGunSortingOrder(sortingOrder + BattleSortingOrder);
    }

    /// <summary>Every part sprite under the model's "img" raised by the order; repeated calls add up.</summary>
    public void OnAdjustWatchtowerOrder(long ownId, int sortingOrder)
    {
        if (GetUnit(ownId) is not { } unit)
            return;
        var parts = PartSprites(unit);
        for (var i = 0; i < parts.Count; i++)
            parts[i].SortingOrder += sortingOrder + BattleSortingOrder;
    }

    public void OnAdjustPathSortingOrder(long ownId, string path, int sortingOrder)
    {
        if (ModelSprite(ownId, path) is { } sprite)
            sprite.SortingOrder = sortingOrder + BattleSortingOrder;
    }

    /// <summary>Puts the UI object over the unit, raised by a random share of the offset.</summary>
    public void OnAdjustPosToGameView(long ownId, Transform? mTrans, int offset)
    {
        if (GetUnit(ownId) is not { } unit)
            return;
        var rise = NetLuaUtils.OnRandom(RiseMin, RiseMax) * OffsetStep * offset;
        PlaceOverBattle(unit.NetPosition + new Vector3(0, rise, 0), mTrans);
    }

    /// <summary>Puts the UI object over the right root, raised by the offset.</summary>
    public void OnAdjustPosToRightRootGameView(Transform? mTrans, int offset)
    {
        if (EngineObject.IsAlive(mRightRoot))
            PlaceOverBattle(mRightRoot.Position + new Vector3(0, offset * OffsetStep, 0), mTrans);
    }

    // Through the battle camera to a viewport point, and from the UI camera back into the world.
    private void PlaceOverBattle(Vector3 world, Transform? mTrans)
    {
        var uiCamera = NetViewMgr.Instance.ViewCamera;
        if (!EngineObject.IsAlive(mTrans) || !EngineObject.IsAlive(BattleCamera) || !EngineObject.IsAlive(uiCamera))
            return;
        mTrans.Position = uiCamera.ViewportToWorldPoint(BattleCamera.WorldToViewportPoint(world));
        var local = mTrans.LocalPosition;
        mTrans.LocalPosition = new Vector3(local.X, local.Y, 0);
    }

    /// <summary>The sprite renderers directly under the model's "img" child; empty without one.</summary>
    private List<SpriteRenderer> PartSprites(NetUnit unit)
    {
        partSprites.Clear();
        var img = EngineObject.IsAlive(unit.RendererTransform) ? unit.RendererTransform.Find(ImgName) : null;
        if (img is null)
            return partSprites;
        for (var i = 0; i < img.ChildCount; i++)
            if (img.GetChild(i).GetComponent<SpriteRenderer>() is { } sprite)
                partSprites.Add(sprite);
        return partSprites;
    }

    private readonly List<SpriteRenderer> partSprites = [];

    private SpriteRenderer? ModelSprite(long ownId, string? path) =>
        GetUnit(ownId) is { } unit ? ChildSprite(unit.RendererTransform, path) : null;

    private static SpriteRenderer? ChildSprite(Transform? root, string? path) =>
        EngineObject.IsAlive(root) && !string.IsNullOrEmpty(path)
            ? root.Find(path)?.GetComponent<SpriteRenderer>()
            : null;
}
