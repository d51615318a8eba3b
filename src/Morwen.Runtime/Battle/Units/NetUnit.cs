using Morwen.Engine.Physics;
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Events;
using Morwen.Runtime.Battle.Search;
using Morwen.Runtime.Core.Camps;
using Morwen.Runtime.Core.Collections;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Battle.Units;

/// <summary>
/// One combatant: the component on the unit's root object, addressed everywhere by its 64-bit net id. It
/// holds identity, camp, row, life values, bans, targets and model anchors, and a container of plain
/// components that carry all behaviour. Units, their components and their lists are recycled: nothing of a
/// unit is allocated again when a model is reused.
/// </summary>
public partial class NetUnit : Component, IUnitEventTarget, ICampUnit
{
    /// <summary>Capacity of the component map.</summary>
    public const int ComponentCapacity = 20;

    /// <summary>Max hp on construction, before any spawn.</summary>
    public const long ConstructedMaxHp = 200;

    /// <summary>Attack figure on construction.</summary>
    public const long ConstructedAttackNum = 100;

    /// <summary>Location of the player's side.</summary>
    public const int PlayerLocation = 1;

    public const string ZeroName = "zero";
    public const string CentreName = "centre";

    public long NetId;
    public int ResId;
    public int ResBasicId;

    /// <summary>Master's net id; carried, not read by the battle core.</summary>
    public long MasterId;

    /// <summary>Side given at spawn; <see cref="PlayerLocation"/> is the player's side.</summary>
    public int Location;

    private Dictionary<int, int>? banList;
    private Dictionary<int, int>? banDebuff;
    private Dictionary<long, HashSet<long>>? banAttack;

    /// <summary>The unit has been reset and may run its components.</summary>
    public bool isRest;

    /// <summary>The component container; none while the unit is not spawned.</summary>
    public Map<Type, NetCustomBase>? CustomMap;

    private Map<int, long>? shieldMap;

    /// <summary>Answer of the nearest-enemy search.</summary>
    public readonly Wrapper<NetUnit> nearestEnemy = new();

    /// <summary>The unit's root transform.</summary>
    public Transform? mTransform;

    /// <summary>Last render layer set on the unit.</summary>
    public int Layer;

    /// <summary>Transform whose position is the unit's position: the root unless replaced.</summary>
    public Transform? NetTransform;

    /// <summary>The attribute component; may point at another unit's.</summary>
    public IUnitEntity? EntityAgent;

    public Vector3 netPosition;
    public Vector3 netAngles;

    /// <summary>The unit is spawned and not yet recycled.</summary>
    public bool CheckActive;

    /// <summary>Carried, not read by the battle core.</summary>
    public float Speed;

    public bool activeNetposition;
    public bool activeHeadPosition;
    public bool activeDeathPosition;
    public bool activeAttackPosition;

    public Config_UnitsBasis? Basis;

    /// <summary>Reusable states of the lowest-health and the nearest search.</summary>
    public WrapperFilter<NetUnit>? HealthFilter;
    public WrapperFilter<NetUnit>? HorizontalFilter;

    public IUnitBattle? BattleAgent;

    /// <summary>An invisible proxy without a model: no animation, no notices, skipped by searches.</summary>
    public bool IsNetAgent;

    public ZuSpeciesType UnitType;

    /// <summary>Maximum attack damage at the last attribute load; not read by the battle core.</summary>
    public long attackNum = ConstructedAttackNum;

    public long MaxHp = ConstructedMaxHp;
    public long MaxHpValue;
    public long InitMaxHp;

    public CharacterController? character;

    /// <summary>Height of the model's "centre" anchor.</summary>
    public float CentreHeight;

    public bool IsPlayer;

    /// <summary>Last attacker, last unit killed, and a skill's temporary target.</summary>
    public NetUnit? BeAtkObj;
    public NetUnit? KillTarget;
    public NetUnit? TemporaryTarget;

    /// <summary>Aimed point of the normal skill.</summary>
    public Vector3 LockTargetPoint;

    /// <summary>Host of a summoned unit; none and 0 at spawn and recycle.</summary>
    public NetUnit? ThisHost;
    public long ThisHostNetId;

    /// <summary>Net ids of the watchtowers attached to the unit; emptied at recycle.</summary>
    public readonly HashSet<long> WatchtowerNetId = [];

    /// <summary>Carried, not set by the battle core.</summary>
    public int UnitId;

    public ZuCamp camp;

    /// <summary>Carried, not read by the battle core.</summary>
    public bool Interaction;

    /// <summary>Per-frame and late slots; none while not spawned.</summary>
    public NetCustomBase?[]? UpCustom;
    public NetCustomBase?[]? LateUpCustom;

    /// <summary>The unit is hidden: no sounds are played for it.</summary>
    public bool IsHide;

    public bool GenerateSlot;

    /// <summary>Extra effect slots moved out of the model's "root" child; kept for the life of the object.</summary>
    public List<Transform>? ExtraSlot;

    public int InitSortingOrder;

    /// <summary>Index of the path node the unit was placed on.</summary>
    public int NodeIndex;

    public Vector3 BirthPosition;
    public Transform? ZeroTransform;

    public float initSize;
    public float initHeight;
    public float initRadius;
    public float initCenterY;

    private MeshRenderer? rendererCom;

    /// <summary>A wall's sprite renderer; when present it is what flashes on hits.</summary>
    public SpriteRenderer? WallRenderer;

    /// <summary>Attack point saved at death.</summary>
    public Vector3 AlivePosition;

    public Transform? AttackTransform;
    public Transform? HeadTransform;
    public Transform? DeathTransform;

    /// <summary>The model's transform, a child of the root.</summary>
    public Transform? RendererTransform;

    private SceneObject? rootObject;
    private NetUnit? mCurrentLockTarget;

    // Net id the lock target had when it was locked: a recycled or reused target no longer matches it.
    private long lockTargetNetId;

    public event Action? SumHpChanged;
    public event Action? SumMpChanged;
    public event Action? TargetChanged;

    long IUnitEventTarget.NetId => NetId;

    ZuCamp ICampUnit.Camp => camp;

    ZuUnitSelectMask ICampUnit.SelectMask => EntityAgent?.selectMask ?? ZuUnitSelectMask.None;

    bool ICampUnit.IsPlayer => IsPlayer;

    Vector3 ICampUnit.NetPosition => NetPosition;

    /// <summary>Caches the root and its controller, makes the "zero" child and the two search states.</summary>
    protected override void Awake()
    {
        rootObject = SceneObject;
        mTransform = Transform;
        NetTransform = Transform;
        character = rootObject.GetComponent<CharacterController>();
        CreateZeroSlot();
        HealthFilter = WrapperFilter<NetUnit>.LowestHealth(this);
        HorizontalFilter = WrapperFilter<NetUnit>.Nearest(this);
    }

    /// <summary>The object is going: recycle what the unit holds; its model slots go with it.</summary>
    protected override void OnDestroy()
    {
        OnActive();
        GenerateSlot = false;
    }

    public NetUnit? CurrentLockTarget
    {
        get => mCurrentLockTarget;
        set
        {
            mCurrentLockTarget = value;
            lockTargetNetId = value?.NetId ?? 0;
            TargetChanged?.Invoke();
        }
    }

    /// <summary>The lock target while it is still the unit it was locked as; a recycled or reused one is none.</summary>
    public NetUnit? LiveLockTarget =>
        EngineObject.IsAlive(mCurrentLockTarget)
        && mCurrentLockTarget.CheckActive
        && mCurrentLockTarget.NetId == lockTargetNetId
            ? mCurrentLockTarget
            : null;

    /// <summary>The "zero" child of the root, made once as the first sibling.</summary>
    public void CreateZeroSlot()
    {
        if (EngineObject.IsAlive(ZeroTransform))
            return;
        var zero = new SceneObject(ZeroName, SceneObject.World);
        zero.Transform.SetParent(Transform, keepWorld: false);
        zero.Transform.SetAsFirstSibling();
        ZeroTransform = zero.Transform;
    }
}
