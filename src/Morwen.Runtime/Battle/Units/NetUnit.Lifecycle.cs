using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Camps;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Battle.Units;

// Spawn, reset, the frame steps and death.
public partial class NetUnit
{
    /// <summary>Sorting order a unit starts each life with.</summary>
    public const int SpawnSortingOrder = 1;

    /// <summary>
    /// The attribute component class that every spawn adds first and reaches as <see cref="EntityAgent"/>;
    /// it must implement <see cref="IUnitEntity"/>. Bound once by the attribute layer.
    /// </summary>
    public static Type? EntityComponentType { get; set; }

    /// <summary>The components in map order, copied before a walk so that the walk survives changes to the map.</summary>
    private NetCustomBase[] walk = new NetCustomBase[ComponentCapacity];

    /// <summary>Spawns the unit into a battle after the agent registered and placed it.</summary>
    public void OnInit(long netId, bool netAgent, int location, IUnitBattle? agent, Config_UnitsBasis? table)
    {
        Basis = table;
        NetId = netId;
        IsHide = false;
        ThisHost = null;
        ThisHostNetId = 0;
        CheckActive = true;
        Location = location;
        ResId = table?.ResId ?? 0;
        BattleAgent = agent;
        InitSortingOrder = SpawnSortingOrder;
        IsNetAgent = netAgent;
        IsPlayer = location == PlayerLocation;
        camp = IsPlayer ? ZuCamp.Friend : ZuCamp.Enemy;
        ResBasicId = table?.BasicId ?? 0;
        RebindExpression();
        TakeLists();
        EntityAgent = AddCustomComponent(EntityComponentType) as IUnitEntity;
        if (EntityAgent is not null)
        {
            EntityAgent.MaxMp = 0;
            EntityAgent.InitMaxMp = 0;
            EntityAgent.MaxMpValue = 0;
        }
        MaxHp = 0;
        InitMaxHp = 0;
        MaxHpValue = 0;
    }

    /// <summary>Only takes the three lists again and clears the map; for a mover tried outside a battle.</summary>
    public void OnInit() => TakeLists();

    /// <summary>Resets every component onto the model, then lets the unit run; reads the "centre" height.</summary>
    public void OnReset()
    {
        var count = SnapshotComponents();
        for (var i = 0; i < count; i++)
            walk[i].OnReset(RendererTransform);
        Array.Clear(walk, 0, count);
        isRest = true;
        var centre = NetEngineTools.FindTransformByName(CentreName, mTransform);
        if (centre is not null && mTransform is not null)
            CentreHeight = mTransform.LocalScale.Y * centre.LocalPosition.Y;
    }

    /// <summary>The per-frame step of the components that asked for it.</summary>
    public void OnUpdate()
    {
        if (!isRest || !CheckActive || UpCustom is null)
            return;
        for (var i = 0; i < UpCustom.Length; i++)
        {
            var custom = UpCustom[i];
            if (custom is { IsUpdate: true })
                custom.OnUpdate();
        }
    }

    /// <summary>The late per-frame step of the components that asked for it.</summary>
    public void OnLateUpdate()
    {
        if (!isRest || !CheckActive || LateUpCustom is null)
            return;
        BloodView?.OnLateUpdate();
        for (var i = 0; i < LateUpCustom.Length; i++)
        {
            var custom = LateUpCustom[i];
            if (custom is { IsLateUpdate: true })
                custom.OnLateUpdate();
        }
    }

    /// <summary>The death presentation of the battle's death command; a death id of 0 or less takes the row's.</summary>
    public void OnDeath(long deathId)
    {
        LastDeathId = deathId > 0 ? deathId : Basis?.DeathId ?? 0;
        Expression.Load(LastDeathId, Vector3.Zero, Presentation.Expressions.ZuExpressionQueueType.None, "");
        OnDeathPose();
    }

    /// <summary>
    /// The fall alone: death played, the overhead bar handed back. A death dealt in combat uses this, as it then
    /// unloads every expression the unit holds; the death expression comes with the death command.
    /// </summary>
    public void OnDeathPose()
    {
        animator?.PlayDeath();
        PushBloodView();
    }

    /// <summary>The expression id of the last death: the one given, or the row's.</summary>
    public long LastDeathId { get; private set; }

    /// <summary>Points the attribute component at another unit's; none is ignored.</summary>
    public void OnRedirectEntity(IUnitEntity? entity)
    {
        if (entity is not null)
            EntityAgent = entity;
    }

    /// <summary>The effective max hp of the attribute component; 0 without one.</summary>
    public long RealityMaxHp => EntityAgent?.OnRealityMaxHp() ?? 0;

    public long RealityInitMaxHp => EntityAgent?.RealityInitMaxHp ?? 0;

    public long RealityMaxMp => EntityAgent?.RealityMaxMp ?? 0;

    public long RealityInitMaxMp => EntityAgent?.RealityInitMaxMp ?? 0;

    /// <summary>The host's attribute component for a summon whose host id is set, else the unit's own.</summary>
    public IUnitEntity? HostEntityAgent =>
        ThisHostNetId > 0 && ThisHost is { CheckActive: true } host ? host.EntityAgent : EntityAgent;

    private void TakeLists()
    {
        UpCustom = NetCircularData.TakeUpdateSlots();
        CustomMap = NetCircularData.TakeComponentMap();
        LateUpCustom = NetCircularData.TakeLateUpdateSlots();
        CustomMap.Clear();
    }

    /// <summary>Copies the components into <see cref="walk"/> in map order; returns how many.</summary>
    private int SnapshotComponents()
    {
        if (CustomMap is null)
            return 0;
        if (walk.Length < CustomMap.Count)
            walk = new NetCustomBase[CustomMap.Count];
        var count = 0;
        foreach (var entry in CustomMap)
            walk[count++] = entry.Value;
        return count;
    }
}
