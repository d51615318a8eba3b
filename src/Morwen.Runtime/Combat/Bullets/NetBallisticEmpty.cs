using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Core;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Combat.Bullets;

/// <summary>
/// Base of every ballistic kind: the component on a bullet's child "ballistic" that moves the bullet, decides
/// whom it reaches and when it ends. The bullet calls, over one use: <see cref="OnAwake"/> once when the
/// component is added, <see cref="Reset"/> then <see cref="OnReset"/>(false) at each start,
/// <see cref="OnActive"/> when its activation timer fires, the per-frame steps while active, and
/// <see cref="OnCustomDisable"/> as it returns to its pool. All kinds strike through <see cref="OnCalculateDamage"/>.
/// </summary>
public class NetBallisticEmpty : Component
{
    /// <summary>What one strike takes from the piercing budget.</summary>
    public const int AttenuationPerHit = 10;

    /// <summary>Vectors at most this long count as no direction.</summary>
    public const float MinDirection = 1e-5f;

    /// <summary>Name of the child that carries a beam's travelling end, in the beam kinds' models.</summary>
    public const string EndRootName = "endRoot";

    public NetUnit? Own;
    public NetBulletEmpty? Bullet;
    public Config_Bullet? BulletTab;
    public Transform? mTransform;
    public Transform? bulletTransform;

    /// <summary>The unit the next strike is aimed at; kinds set it to each unit they test.</summary>
    public NetUnit? mTarget;

    public Vector3 mTargetPos;

    /// <summary>Remaining piercing budget of this use.</summary>
    public int mAttenuationValue;

    /// <summary>Units a piercing bullet has passed through; each is struck once per use. None without a budget.</summary>
    public HashSet<long>? mAttenuationObj;

    /// <summary>True while active; only then does the bullet run the per-frame steps and do strikes land.</summary>
    public bool IsReset { get; set; }

    public virtual void OnAwake(NetBulletEmpty ballistic) => mTransform = Transform;

    public virtual void OnCustomDisable()
    {
        IsReset = false;
        if (mAttenuationObj is null)
            return;
        mAttenuationObj.Clear();
        AttenuationSets.Release(mAttenuationObj);
        mAttenuationObj = null;
    }

    public virtual void OnUpdate() { }

    public virtual void OnLateUpdate() { }

    /// <summary>Binds the shared state of one use; the target point is the target's middle.</summary>
    public virtual void Reset(NetBulletEmpty bullet, Config_Bullet bulletTab, NetUnit? unit, NetUnit? target)
    {
        Own = unit;
        Bullet = bullet;
        mTarget = target;
        BulletTab = bulletTab;
        bulletTransform = bullet.mTransform;
        mAttenuationValue = bullet.AttenuationValue;
        mTargetPos = EngineObject.IsAlive(target)
            ? target.NetPosition + new Vector3(0, target.CharacterHeight * 0.5f, 0)
            : Vector3.Zero;
    }

    public virtual void OnReset(bool start) => IsReset = start;

    public virtual void OnActive() => OnReset(true);

    /// <summary>
    /// Strikes <see cref="mTarget"/> once: a unit already passed through, or one the camp rules refuse, costs
    /// nothing; otherwise the budget is spent first and the bullet settles the hit.
    /// </summary>
    public void OnCalculateDamage()
    {
        if (!IsReset || !EngineObject.IsAlive(Bullet) || !EngineObject.IsAlive(mTarget))
            return;
        if (mAttenuationObj is not null && mAttenuationObj.Contains(mTarget.NetId))
            return;
        if (!Bullet.IsTarget(mTarget))
            return;
        var isZero = IsAttenuation();
        Bullet.DisposeHit(mTarget, isZero, 0);
    }

    /// <summary>
    /// Spends one strike of the budget; true when it is spent. The test reads the row's budget while the count
    /// runs on the modified one, so a row without a budget spends on every strike and records nobody.
    /// </summary>
    public bool IsAttenuation()
    {
        if (BulletTab is null || BulletTab.DecayValue <= 0)
            return true;
        mAttenuationValue -= AttenuationPerHit;
        if (mAttenuationValue <= 0)
            return true;
        if (mTarget is not null)
            (mAttenuationObj ??= AttenuationSets.Take()).Add(mTarget.NetId);
        return false;
    }

    /// <summary>Makes sure the ballistic node has at least <paramref name="num"/> children, copying its first.</summary>
    public void OnCreateBallisticMultipleRes(int num)
    {
        var node = mTransform;
        if (!EngineObject.IsAlive(node) || node.ChildCount == 0)
            return;
        var first = node.GetChild(0);
        while (node.ChildCount < num)
            first.SceneObject.Clone(node, keepWorld: false);
    }

    /// <summary>The alive unit of the camp nearest to <paramref name="own"/> in the plane; the later one on a tie.</summary>
    public static NetUnit? OnCalculateDis(ZuCamp type, NetUnit? own, Map<long, NetUnit>? units)
    {
        if (!EngineObject.IsAlive(own) || units is null)
            return null;
        NetUnit? best = null;
        var bestDistance = float.MaxValue;
        foreach (var entry in units)
        {
            var unit = entry.Value;
            if (!EngineObject.IsAlive(unit) || !unit.IsAlive || unit.camp != type)
                continue;
            var distance = NetEngineTools.GetHorizontalDis(own.NetPosition, unit.NetPosition);
            if (distance <= bestDistance)
            {
                bestDistance = distance;
                best = unit;
            }
        }
        return best;
    }

    public void OnCustomUpdate()
    {
        if (IsReset)
            OnUpdate();
    }

    public void OnCustomLateUpdate()
    {
        if (IsReset)
            OnLateUpdate();
    }

    /// <summary>The battle's registry of the owner.</summary>
    protected Map<long, NetUnit>? Registry => EngineObject.IsAlive(Own) ? Own.BattleAgent?.Entities : null;

    /// <summary>
    /// The registry's units in its order, copied before striking: a hit runs scripts that may spawn or withdraw
    /// units, which must not disturb the walk. The list is this component's own and is reused.
    /// </summary>
    protected List<NetUnit> SnapshotRegistry()
    {
        snapshot.Clear();
        if (Registry is { } units)
            foreach (var entry in units)
                snapshot.Add(entry.Value);
        return snapshot;
    }

    /// <summary>
    /// Strikes, at its net position, every alive unit of the battle that <see cref="Covers"/> takes in, and
    /// stops once a strike has ended this use of the ballistic.
    /// </summary>
    protected void StrikeCoveredUnits()
    {
        var units = SnapshotRegistry();
        for (var i = 0; i < units.Count && IsReset; i++)
        {
            var unit = units[i];
            if (EngineObject.IsAlive(unit) && unit.IsAlive && Covers(unit))
                StrikeAtNetPosition(unit);
        }
    }

    /// <summary>Whether the area of an area kind takes in <paramref name="unit"/>; no unit for the other kinds.</summary>
    protected virtual bool Covers(NetUnit unit) => false;

    /// <summary>Strikes <paramref name="unit"/> with the target point at its net position.</summary>
    protected void StrikeAtNetPosition(NetUnit unit)
    {
        mTarget = unit;
        mTargetPos = unit.NetPosition;
        OnCalculateDamage();
    }

    private readonly List<NetUnit> snapshot = [];
}
