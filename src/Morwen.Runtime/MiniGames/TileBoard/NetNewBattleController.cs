using System.Globalization;
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Engine.Tweening;
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Events;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.UI.Views;

namespace Morwen.Runtime.MiniGames.TileBoard;

/// <summary>
/// The tile board: lays out its tiles once, binds what stands on them, finds a route to a clicked tile and walks
/// the view camera along it one tile a step, telling scripts the steps and where the walk ended.
/// </summary>
public sealed partial class NetNewBattleController : Component
{
    /// <summary>Tile types, as scripts bind them.</summary>
    public const int ClearedType = -1;
    public const int PlainType = 0;
    public const int FirstStopType = 1;
    public const int LastStopType = 8;
    public const int LastObjectType = 98;
    public const int UnclickableType = 99;

    /// <summary>World distance between the middles of neighbouring tiles.</summary>
    public const float TilePitch = 2.25f;

    private const string ViewRootName = "NewBattleViewRoot";
    private const string TileName = "Tile";

    public static NetNewBattleController? Instance { get; set; }

    /// <summary>Tile indices of the current or last walk.</summary>
    private static readonly List<int> movingWarp = [];

    /// <summary>Tile indices of the walk under way; a script's list is copied in, nil empties it.</summary>
    public static List<int> MovingWarp
    {
        get => movingWarp;
        set
        {
            movingWarp.Clear();
            if (value is not null)
                movingWarp.AddRange(value);
        }
    }

    internal static void ForgetInstance()
    {
        Instance = null;
        MovingWarp.Clear();
    }

    public int width;
    public int height;
    public int LastWarpIndex = -1;

    /// <summary>Set by scripts to end a walk on its next plain tile.</summary>
    public bool StopMoving;

    /// <summary>Free for scripts; the board does not read it.</summary>
    public int layer;

    /// <summary>Seconds per tile step.</summary>
    public float time = 0.25f;

    /// <summary>World y offset of object sprites above their land tile.</summary>
    public float ObjOffset = 0.35f;

    /// <summary>World y offset of the camera's target above a tile.</summary>
    public float RoleOffset = 0.1f;

    /// <summary>The tile the marker stands on; none while walking.</summary>
    public NetNewBattleWarp? CurWarp;

    public readonly Dictionary<int, NetNewBattleWarp> warps = [];

    public Transform? mTransform;
    public Transform? RootParent;
    public Transform? mPlayerRoot;
    public Transform? mCameraRoot;
    public SpriteRenderer? landRenderer;

    protected override void Awake()
    {
        Instance = this;
        mTransform = Transform;
    }

    protected override void OnDestroy()
    {
        StopWalk();
        warps.Clear();
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Takes the marker and camera, moves the board under the persistent root and builds the tiles once.</summary>
    public void OnStart(Transform? player)
    {
        mTransform = Transform;
        mPlayerRoot = player;
        if (EngineObject.IsAlive(player))
            player.LocalScale = Vector3.One;
        RootParent = Transform.Parent;
        // A camera given before the start is kept when the view manager has none (a board outside the views).
        mCameraRoot = NetViewMgr.Instance.ViewCamera?.Transform ?? mCameraRoot;
        if (ViewRoot() is { } viewRoot)
            Transform.SetParent(viewRoot, keepWorld: false);
        NetEngineTools.SetLayer(Transform.Find("bg"), NetLayerMask.WorldViewLayer);
        if (warps.Count > 0)
            return;
        BuildTiles();
    }

    private static Transform? ViewRoot()
    {
        var root = NetSingle.root;
        if (!EngineObject.IsAlive(root))
            return null;
        if (root.Transform.Find(ViewRootName) is { } found)
            return found;
        var made = new SceneObject(ViewRootName, root.World);
        made.Transform.SetParent(root.Transform, keepWorld: false);
        return made.Transform;
    }

    private void BuildTiles()
    {
        var land = Transform.Find("land");
        var objects = Transform.Find("obj");
        var template = Transform.Find("template");
        var objectTemplate = Transform.Find("template_1");
        if (!EngineObject.IsAlive(land) || !EngineObject.IsAlive(objects) || !EngineObject.IsAlive(template))
            return;
        landRenderer = template.SceneObject.GetComponent<SpriteRenderer>();
        for (var row = 0; row < height; row++)
        for (var column = 0; column < width; column++)
        {
            var place = new Vector3(column * TilePitch, -row * TilePitch, 0);
            var tileObject = template.SceneObject.Clone(land, keepWorld: false);
            tileObject.SetActive(true);
            // Named by index, so that a tile can be found by path.
            tileObject.Name = TileName + (row * width + column + 1).ToString(CultureInfo.InvariantCulture);
            tileObject.Transform.LocalPosition = place;
            tileObject.Transform.LocalScale = Vector3.One;
            tileObject.Layer = NetLayerMask.DefaultLayer;
            var tile = tileObject.GetComponent<NetNewBattleWarp>() ?? tileObject.AddComponent<NetNewBattleWarp>();
            tile.Index = row * width + column + 1;
            tile.Controller = this;
            tile.LocalPos = tileObject.Transform.Position + new Vector3(0, RoleOffset, 0);
            warps[tile.Index] = tile;
            SpriteRenderer? objectSprite = null;
            if (EngineObject.IsAlive(objectTemplate))
            {
                var copy = objectTemplate.SceneObject.Clone(objects, keepWorld: false);
                copy.SetActive(true);
                copy.Transform.LocalPosition = place + new Vector3(0, ObjOffset, 0);
                copy.Transform.LocalScale = Vector3.One;
                copy.Layer = NetLayerMask.DefaultLayer;
                objectSprite = copy.GetComponent<SpriteRenderer>();
            }
            tile.OnBuilt(column, row, objectSprite);
        }
    }

    private static void Raise(NetEventType type, int value)
    {
        object boxed = value;
        NetEngineTools.Msg = boxed;
        NetEventDispatcher.Dispatch<object?>(type, boxed);
    }

    private NetNewBattleWarp? Tile(int index) =>
        warps.TryGetValue(index, out var tile) && EngineObject.IsAlive(tile) ? tile : null;
}
