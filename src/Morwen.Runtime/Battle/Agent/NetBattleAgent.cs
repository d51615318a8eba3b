using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Lua;
using Morwen.Runtime.Battle.Movement;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Core.Collections;
using Morwen.Runtime.Core.Timers;

namespace Morwen.Runtime.Battle.Agent;

/// <summary>
/// One battle, run natively on the battle's scene object: its units by net id, its own timers, the frame loop
/// with the fast-forward multiplier, unit creation and withdrawal, queued floating numbers and the notices that
/// tell scripts about unit changes. It has no engine callbacks of its own and runs only while bound to the
/// controller. Scripts own the rules; the battle has no win or loss.
/// </summary>
public sealed partial class NetBattleAgent : Component, IUnitBattle, IBattleObstacles
{
    /// <summary>Scale handed to queued floating numbers.</summary>
    public const float DefaultFontSize = 0.6f;

    /// <summary>Layout kind that aligns spawn nodes to the camera's top edge.</summary>
    public const int TopAlignedBattle = 1;

    /// <summary>Depth of units while the display is off: far behind the battle camera's clip range.</summary>
    public const float HiddenDepth = 20000;

    public const string FlsnowPath = "ViewRoot/Canvas/Flsnow";
    public const string LeftRootName = "LeftRoot";
    public const string RightRootName = "RightRoot";
    public const string ObstacleEndName = "line_1";
    public const string ObstacleStartName = "line_2";

    /// <summary>True from binding until the release; a model that arrives while it is false is destroyed.</summary>
    public bool isInit;

    /// <summary>The battle view is shown.</summary>
    public bool active;

    /// <summary>Owner id of the battle's own timers (the floating-number loop).</summary>
    public ulong TimerGid;

    /// <summary>The battle camera; its culling mask is the display switch.</summary>
    public Camera? DuelCamera { get; set; }

    /// <summary>UI parent of floating numbers and bars.</summary>
    public Transform? FlsnowRoot { get; set; }

    public float FontSize { get; set; } = DefaultFontSize;

    /// <summary>Sorting order of the window hosting the battle; added to every sorting order the battle sets.</summary>
    public int BattleSortingOrder { get; set; }

    /// <summary>Volume factor of battle effects.</summary>
    public float BattleAudioValue { get; set; } = 1;

    /// <summary>Scale of unit models, from the game constants at binding.</summary>
    public float RootSize { get; set; }

    /// <summary>Fast-forward multiplier: update steps per frame.</summary>
    public int Multi { get; set; } = 1;

    /// <summary>Frame-loop gate shared by all battles: they step only while it is 1. The game speed sets it.</summary>
    public static int Threshold { get; set; } = 1;

    /// <summary>The battle runs.</summary>
    public bool IngBattle { get; set; }

    /// <summary>1 aligns spawn nodes to the camera's top edge; any other value aligns path bottoms to its bottom.</summary>
    public int BattleType { get; set; }

    /// <summary>Written by the battle camera.</summary>
    public float AspectRatio { get; set; }

    /// <summary>Reused snapshot of the registry for one pass.</summary>
    public readonly Queue<NetUnit> Queue = new();

    /// <summary>Objects of units pooled during this battle; destroyed by the release.</summary>
    public readonly HashSet<SceneObject> ResObj = [];

    /// <summary>Model id to asset path of every model loaded during this battle; unloaded by the release.</summary>
    public readonly Map<int, string> LoadResAsset = new();

    private readonly Map<long, NetUnit> m_Entities = new();

    /// <summary>Spawn node positions, one list per spawn path; never cleared.</summary>
    public readonly List<List<Vector2>> SpawnNode = [];

    /// <summary>The shared script table last used as a notice payload.</summary>
    public LuaTable? luaTable;

    private bool mSimple;

    /// <summary>The battle's own timers, made at binding.</summary>
    public NetTimerMgr? TimerMgr { get; private set; }

    /// <summary>The controller's battle root: parent of every unit.</summary>
    public Transform? mTransform;

    public Transform? mLeftRoot;
    public Transform? mRightRoot;

    /// <summary>Last spawn node handed out.</summary>
    public int lastNodeIndex;

    public Vector3 LeftEndPos { get; private set; }
    public Vector3 LeftStarPos { get; private set; }
    public Vector3 RightEndPos { get; private set; }
    public Vector3 RightStarPos { get; private set; }

    Vector2 IBattleObstacles.LeftStarPos => new(LeftStarPos.X, LeftStarPos.Y);
    Vector2 IBattleObstacles.LeftEndPos => new(LeftEndPos.X, LeftEndPos.Y);
    Vector2 IBattleObstacles.RightStarPos => new(RightStarPos.X, RightStarPos.Y);
    Vector2 IBattleObstacles.RightEndPos => new(RightEndPos.X, RightEndPos.Y);

    /// <summary>The unit registry, in registry order; also read by target search, skills and effects.</summary>
    public Map<long, NetUnit> Entities => m_Entities;

    /// <summary>Display on: units at depth 0, floating numbers queued.</summary>
    public bool Simple => mSimple;

    /// <summary>
    /// Whether the battle camera shows the point. The battle camera itself is bound by the presentation layer;
    /// until then every point counts as shown, so nothing is culled.
    /// </summary>
    public bool IsVisible(Vector3 worldPosition) => VisibilityTest?.Invoke(worldPosition) ?? true;

    /// <summary>The battle camera's test of what it shows; set when the camera binds.</summary>
    public Func<Vector3, bool>? VisibilityTest { get; set; }

    /// <summary>The registered unit of a net id, or none.</summary>
    public NetUnit? GetUnit(long ownId) => m_Entities.TryGetValue(ownId, out var unit) ? unit : null;
}
