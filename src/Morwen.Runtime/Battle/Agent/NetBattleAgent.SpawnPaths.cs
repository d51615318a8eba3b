using Morwen.Engine.Diagnostics;
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Movement;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Core.Camps;
using Morwen.Runtime.Scripting;

namespace Morwen.Runtime.Battle.Agent;

// Spawn paths: a grid's "Path" children, each with "Top" spawn nodes, "Middle" waypoints and "Bottom" ends.
public sealed partial class NetBattleAgent
{
    public const string PathName = "Path";
    public const string TopName = "Top";
    public const string MiddleName = "Middle";
    public const string BottomName = "Bottom";

    /// <summary>Width of the random window of spawn nodes.</summary>
    public const int RandomNodeWindow = 5;

    /// <summary>The battle camera, bound by it; the layout commands measure its edges.</summary>
    public Camera? BattleCamera { get; set; }

    /// <summary>
    /// Reads the spawn paths of a grid, first moving the top nodes (layout kind 1) or the bottom nodes (any other)
    /// to the camera's edge. Each path with a "Top" child adds one list; earlier lists stay.
    /// </summary>
    public void OnAdjustSpawnPoint(Transform? grid, float offset)
    {
        if (!EngineObject.IsAlive(grid) || grid.Find(PathName) is not { } paths)
            return;
        var hasEdges = TryCameraEdges(out var top, out var bottom);
        for (var i = 0; i < paths.ChildCount; i++)
        {
            var path = paths.GetChild(i);
            var topNodes = path.Find(TopName);
            if (hasEdges && BattleType == TopAlignedBattle)
                MoveChildrenToY(topNodes, top - offset);
            else if (hasEdges)
                MoveChildrenToY(path.Find(BottomName), bottom + offset);
            if (topNodes is null)
                continue;
            var nodes = new List<Vector2>(topNodes.ChildCount);
            for (var n = 0; n < topNodes.ChildCount; n++)
            {
                var position = topNodes.GetChild(n).Position;
                nodes.Add(new Vector2(position.X, position.Y));
            }
            SpawnNode.Add(nodes);
        }
    }

    /// <summary>
    /// The next spawn node of a path of <paramref name="maxCount"/> nodes: random within a window of five from the
    /// last one (stage 1 or less), or the one after it (stage 2 or more).
    /// </summary>
    public int OnCalculateNodeIndex(int stageIndex, int maxCount)
    {
        var last = lastNodeIndex;
        if (stageIndex <= 1)
        {
            var lo = last;
            var hi = last + RandomNodeWindow;
            if (hi > maxCount)
            {
                lo = last - 1;
                hi -= maxCount;
            }
            var result = NetLuaUtils.OnRandom(Math.Min(lo, hi), Math.Max(lo, hi));
            lastNodeIndex = result + 1;
            return result;
        }
        var next = last + 1;
        if (next >= maxCount)
            next -= maxCount;
        lastNodeIndex = next;
        return next;
    }

    /// <summary>
    /// Creates an enemy on a spawn node of path list <paramref name="location"/>: <paramref name="fixedIndex"/>
    /// when it is 0 or more, else the next node chosen. A chosen index outside a short path is wrapped into it.
    /// </summary>
    public void OnSpawnEnemy(
        long netId,
        int resId,
        int location,
        int stageIndex,
        int fixedIndex,
        int type,
        int order,
        Action<Transform>? callback
    ) =>
        OnGenerateEntity(
            netId,
            resId,
            location,
            "",
            unit => PlaceEnemy(unit, location, stageIndex, fixedIndex, type, order, callback)
        );

    /// <summary>
    /// Sends the unit down spawn path <paramref name="location"/>: its middle node, and a random end unless multi
    /// is 1. A missing path or node is logged and nothing is queued.
    /// </summary>
    public void OnSetAstarLocation(long ownId, Transform? grid, int location, int multi)
    {
        if (GetUnit(ownId) is not { } unit || unit.GetCustomComponent<NetAstarCom>() is not { } mover)
            return;
        var paths = EngineObject.IsAlive(grid) ? grid.Find(PathName) : null;
        if (paths is null || location < 0 || location >= paths.ChildCount)
        {
            Log.Error($"no spawn path {location} under the grid; {ownId} stays where it is");
            return;
        }
        var path = paths.GetChild(location);
        var middle = path.Find(MiddleName);
        if (middle is null || unit.NodeIndex < 0 || unit.NodeIndex >= middle.ChildCount)
        {
            Log.Error($"spawn path {location} has no middle node {unit.NodeIndex}; {ownId} stays where it is");
            return;
        }
        var bottom = multi != 1 ? path.Find(BottomName) : null;
        if (multi != 1 && (bottom is null || bottom.ChildCount == 0))
        {
            Log.Error($"spawn path {location} has no bottom node; {ownId} stays where it is");
            return;
        }
        var waypoint = middle.GetChild(unit.NodeIndex).Position;
        mover.OnSetAstarTarget(new Vector2(waypoint.X, waypoint.Y));
        if (bottom is not null)
        {
            var end = bottom.GetChild(NetLuaUtils.OnRandom(0, bottom.ChildCount)).Position;
            mover.OnSetAstarTarget(new Vector2(end.X, end.Y));
        }
        unit.BirthPosition = unit.NetPosition;
        mover.AstarFinish += () => OnEntityAstarFinish(unit);
    }

    private void PlaceEnemy(
        NetUnit unit,
        int location,
        int stageIndex,
        int fixedIndex,
        int type,
        int order,
        Action<Transform>? callback
    )
    {
        unit.camp = ZuCamp.Enemy;
        unit.UnitType = (ZuSpeciesType)type;
        if (location < 0 || location >= SpawnNode.Count)
        {
            Log.Error($"location of valid values,location:{location},SpawnNode.Count:{SpawnNode.Count}");
            return;
        }
        var nodes = SpawnNode[location];
        var index = fixedIndex;
        if (fixedIndex < 0)
        {
            index = OnCalculateNodeIndex(stageIndex, nodes.Count);
            if (nodes.Count > 0)
                index = ((index % nodes.Count) + nodes.Count) % nodes.Count;
        }
        unit.NodeIndex = index;
        if (index < 0 || index >= nodes.Count)
        {
            Log.Error(
                $"nodeIndex of valid values,nodeIndex:{index},data.Count:{nodes.Count},fixedIndex:{fixedIndex},lastNodeIndex:{lastNodeIndex}"
            );
            return;
        }
        var root = unit.Transform;
        root.Position = new Vector3(nodes[index].X, nodes[index].Y, root.Position.Z);
        callback?.Invoke(root);
        if (ModelRenderer(unit) is not { } renderer)
            return;
        renderer.SortingOrder = order + BattleSortingOrder;
        var group = renderer.SceneObject.GetComponent<SortingGroup>();
        if (group is null && unit.UnitType == ZuSpeciesType.Boss)
            group = renderer.SceneObject.AddComponent<SortingGroup>();
        if (group is not null)
            group.SortingOrder = order + BattleSortingOrder;
    }

    /// <summary>Top and bottom edges of the battle camera in the local y of its transform; false without one.</summary>
    private bool TryCameraEdges(out float top, out float bottom)
    {
        top = bottom = 0;
        if (!EngineObject.IsAlive(BattleCamera))
            return false;
        var y = BattleCamera.Transform.LocalPosition.Y;
        top = y + BattleCamera.OrthographicSize;
        bottom = y - BattleCamera.OrthographicSize;
        return true;
    }

    private static void MoveChildrenToY(Transform? parent, float y)
    {
        if (parent is null)
            return;
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            var position = child.Position;
            child.Position = new Vector3(position.X, y, position.Z);
        }
    }

    /// <summary>The renderer of the unit's model: its mesh renderer, else a sprite renderer on the model.</summary>
    private static Renderer? ModelRenderer(NetUnit unit) =>
        (Renderer?)unit.RendererCom
        ?? (
            EngineObject.IsAlive(unit.RendererTransform) ? unit.RendererTransform.GetComponent<SpriteRenderer>() : null
        );
}
