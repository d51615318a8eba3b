using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Damage;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Buffs;
using Morwen.Runtime.Combat.Skills;
using Morwen.Runtime.Core;
using Morwen.Runtime.Presentation.Expressions;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Combat.Bullets;

/// <summary>
/// One delivery of a skill's damage: a pooled engine object that carries its own copy of the damage record,
/// its lifetime timers, its hit rules and the further bullets it releases. How it moves and whom it reaches
/// is the ballistic kind's, attached by the class name in its row. Its skill runs the per-frame steps;
/// everything else runs on the battle's timers.
/// </summary>
public sealed partial class NetBulletEmpty : Component, ISkillBullet
{
    /// <summary>Name of the child object that carries the ballistic kind.</summary>
    public const string BallisticChildName = "ballistic";

    /// <summary>
    /// How many generations of released bullets one start may lead to. Rows that name each other in a cycle
    /// would otherwise release bullets for ever; the chain stops here with a log line.
    /// </summary>
    public const int MaxReleaseDepth = 8;

    /// <summary>Ten-thousandths to a ratio.</summary>
    public const float RatioUnit = 0.0001f;

    /// <summary>A ratio of one, in ten-thousandths.</summary>
    public const int WholeRatio = 10000;

    public Transform? bullet;
    public Config_Bullet? bulletTab;
    public long[]? HitBasicBuff;
    private NetCombatBasicParam damageParam;
    private int bulletId;
    public NetBallisticEmpty? ballistic;
    public NetUnit? master;
    public NetUnit? target;

    /// <summary>Handle of the flight expression on <see cref="expressionMgr"/>.</summary>
    public int expressionIndex;

    /// <summary>The expression player bound to the bullet object; made on first need and kept across uses.</summary>
    public NetExpressionMgr? expressionMgr;
    public Vector3 pivot;
    public Transform? slot;
    public bool isInit;
    public bool isHurt;
    public bool isCreateBullet;
    private ulong timeGid;
    private NetSkillEmpty? skillEmpty;
    private int survive;
    public int AttenuationValue;
    public float BallisticSpeed;
    public int hitAndPushToNewId;
    public long ResId;
    public long ResHintId;

    /// <summary>How many releases lie between this bullet and the skill's own bullet (0 for that one).</summary>
    public int ReleaseDepth { get; private set; }

    /// <summary>Net id of the owner at the start; a recycled owner carries another one.</summary>
    private long masterNetId;

    public NetCombatBasicParam DamageParam => damageParam;
    public int BulletId => bulletId;
    public ulong TimeGid => timeGid;
    public NetSkillEmpty? skill => skillEmpty;
    public int Survive => survive;
    public Transform mTransform => Transform;
    public Vector3 Position => Transform.Position;

    /// <summary>Whether the camp and relation rules of the damage record admit <paramref name="unit"/>.</summary>
    public bool IsTarget(NetUnit? unit) =>
        EngineObject.IsAlive(unit)
        && EngineObject.IsAlive(damageParam.unit)
        && NetEngineTools.IsTarget(
            unit,
            damageParam.unit,
            damageParam.SkillTarget,
            damageParam.TargetRelation,
            Core.Camps.ZuUnitSelectMask.NoBullet
        );

    /// <summary>Kind parameter 1, 2 or 3: the row's value plus the owner's modifier for it; each call is one read.</summary>
    public int GetExtraParam(int type)
    {
        var extra = bulletTab?.Extra;
        var (row, kind) = type switch
        {
            1 => (extra?.Param1 ?? 0, NetBuffTools.ExtraType.AddBallisticExtendOneValue),
            2 => (extra?.Param2 ?? 0, NetBuffTools.ExtraType.AddBallisticExtendTwoValue),
            3 => (extra?.Param3 ?? 0, NetBuffTools.ExtraType.AddBallisticExtendThreeValue),
            _ => (0, (NetBuffTools.ExtraType)0),
        };
        return kind == 0 ? 0 : row + (int)Modifier(bulletId, kind);
    }

    /// <summary>Replaces the damage multiplier the skill put in the record.</summary>
    public void SetDamageDecay(float value) => damageParam.damageDecay = value;

    /// <summary>Shows or hides the bullet's first child, its look.</summary>
    public void SetActive(bool active)
    {
        if (Transform.ChildCount > 0)
            Transform.GetChild(0).SceneObject.SetActive(active);
    }

    public void OnUpdate()
    {
        if (isInit && EngineObject.IsAlive(ballistic) && ballistic.IsReset)
            ballistic.OnUpdate();
    }

    public void OnLateUpdate()
    {
        if (!isInit)
            return;
        if (bulletTab is { DeadDisappear: true } && !IsOwnerPresent())
        {
            PushPool();
            return;
        }
        if (EngineObject.IsAlive(ballistic) && ballistic.IsReset)
            ballistic.OnLateUpdate();
    }

    /// <summary>
    /// The owner's modifier of this kind under <paramref name="id"/>; 0 without a modifier store. Kept at 64 bits:
    /// the replacing buff and expression ids it carries are 64-bit ids.
    /// </summary>
    private long Modifier(long id, NetBuffTools.ExtraType kind) =>
        EngineObject.IsAlive(master) && master.GetCustomComponent<NetBuffMgr>() is { } buffs
            ? buffs.Tools.OnGetExtraParam(id, kind)
            : 0;

    /// <summary>The skill's recall: back to the pool with no end bullets.</summary>
    public void Recall() => PushPool();

    /// <summary>The owner is there, set up, alive and still the unit the bullet started for.</summary>
    private bool IsOwnerPresent() =>
        EngineObject.IsAlive(master) && master.isRest && master.IsAlive && master.NetId == masterNetId;
}
