using Morwen.Lua;
using Morwen.Runtime.Battle.Agent;
using Morwen.Runtime.Battle.Attributes;
using Morwen.Runtime.Battle.Entities;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Core.Timers;
using Morwen.Runtime.Presentation.Animation;
using Morwen.Runtime.Scripting;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Combat.Skills;

/// <summary>
/// One skill of one unit, made from its basis row (balance) and the skill row chosen for the unit's model
/// (timing, slot, animation). Pooled per skill id; every use starts with <see cref="OnInit"/>.
/// </summary>
public sealed partial class NetSkillEmpty
{
    /// <summary>Basis row id.</summary>
    public int id;

    /// <summary>Game time, seconds, at which the running cooldown timer started; 0 when none.</summary>
    public float Acitve;

    /// <summary>Damage parameters the scripts gave when they bound the skill.</summary>
    public NetSkillBasicParam BasicParam;

    /// <summary>Damage parameters of one cast, zeroed at each cast and filled by talents during it.</summary>
    public NetSkillBasicParam ExtraParam;
    public NetSkillBasicParam RatioParam;

    public Config_UnitsSkill? deploy;
    public Config_UnitsSkillBasis? deployBasis;

    /// <summary>Live bullets fired by this skill; made on the first bullet.</summary>
    public List<ISkillBullet>? BulletEmpties;

    public NetUnit? Own;
    public NetUnit? mTarget;

    /// <summary>Above 0 while a cooldown timer runs (the initial cooldown); 0 when cooled.</summary>
    public float cd;

    /// <summary>Mana cost.</summary>
    public int consume;

    /// <summary>Cooldown length, ms, from the last cast or alteration.</summary>
    public int cooling;
    public float AnimFactor;
    public NetAnimatorMgr? AniAgent;
    public ZuSkillAttackType AttackType;

    /// <summary>Aimed: needs a living target in range.</summary>
    public bool IsTarget;

    /// <summary>Idle.</summary>
    public bool IsStop = true;

    /// <summary>The running skill may be interrupted by another cast.</summary>
    public bool IsBreak = true;

    /// <summary>Base cooldown, ms.</summary>
    public int initialCooling;
    public int ExtraDamage;

    /// <summary>Damage coefficient, ten-thousandths.</summary>
    public int DamageCoefficient;

    /// <summary>Cast point; zero when the cast has none.</summary>
    public Vector3 Offset;
    public NetSkillMgr? SkillMgr;
    public ZuSkillData SkillData;

    /// <summary>Handle of the cast's expression; -1 after a stop.</summary>
    public int Index = -1;

    /// <summary>Cast on demand; false marks a passive that casts itself.</summary>
    public bool isRelease;

    /// <summary>Extra hit buffs of the current cast.</summary>
    public List<long>? extra_buff;

    /// <summary>Bullet id replacing the skill's own in this cast; 0 for none.</summary>
    public int extraBallistic;

    /// <summary>Extra bullets per release in this cast.</summary>
    public int extraBallisticNum;

    /// <summary>Timer owner of the cooldown timers.</summary>
    public ulong TimerId;
    public LuaTable? luaTable;

    /// <summary>The skill tells scripts of its casts, cooldowns and cost.</summary>
    public bool SyncToNotice;

    /// <summary>Entered a common cooldown since its last cast.</summary>
    public bool IsComCooling;

    /// <summary>Extra slot chosen for this cast ("parent/slot"), or empty.</summary>
    public string ExtraSlot = "";

    /// <summary>Timer owner of the release timers.</summary>
    public ulong TimerGid;
    public int ElementsType;
    public ZuBattleData m_AttributeBasicsValue;

    public NetSkillEmpty()
    {
        releaseBullets = OnReleaseTimer;
        breakable = OnBreakTimer;
        stopByTimer = OnStopTimer;
        repeatRelease = OnRepeatRelease;
        coolingEndThenCom = OnCoolingEndThenCom;
        coolingEndPlain = OnCoolingEndPlain;
    }

    /// <summary>Where bullets are requested; set once by the bullet pool.</summary>
    public static ISkillBulletSource? BulletSource { get; set; }

    public Config_UnitsSkill? Deploy => deploy;
    public Config_UnitsSkillBasis? DeployBasis => deployBasis;
    public float SkillCd => cd;
    public int SkillConsume => consume;
    public int InitialCooling => initialCooling;
    public List<long>? BulletExtraBuff => extra_buff;
    public ZuBattleData AttributeBasicsValue => m_AttributeBasicsValue;

    /// <summary>The skill row's back duration, ms: a cast ends on its own after it; 0 for none.</summary>
    public int Duration => deploy?.BackDuration ?? 0;

    /// <summary>The owner's battle timers, which pause and speed up with the battle.</summary>
    private NetTimerMgr? Timers => (Own?.BattleAgent as IBattleTimers)?.TimerMgr;

    private NetEntity? Entity => Own?.EntityAgent as NetEntity;

    /// <summary>Binds the instance to its unit and rows and casts a passive at once.</summary>
    public void OnInit(int idIns, NetUnit own, NetSkillMgr skillMgr) => Initialise(idIns, own, skillMgr, null, null);

    /// <summary>
    /// As <see cref="OnInit"/>, with a cost and initial cooldown that replace the basis row's for this
    /// instance. False, with nothing cast, when no skill row exists for the owner's model.
    /// </summary>
    public bool Initialise(int idIns, NetUnit own, NetSkillMgr skillMgr, int? consumeOverride, int? coolingOverride)
    {
        OnInitSkill(idIns, own, skillMgr);
        if (deployBasis is null || deploy is null)
            return false;
        OnInitSkillData();
        OnWarningData(consumeOverride, coolingOverride);
        OnSkillEvent();
        return true;
    }

    private void OnInitSkill(int idIns, NetUnit own, NetSkillMgr skillMgr)
    {
        cd = 0;
        Own = own;
        id = idIns;
        SkillMgr = skillMgr;
        ElementsType = 0;
        // A pooled instance must not carry the previous unit's power into a cast made before scripts bind it.
        BasicParam = default;
        Timers?.RemoveTimer(TimerGid);
        TimerId = NetLuaUtils.GetTimeGuid();
        TimerGid = NetLuaUtils.GetTimeGuid();
        luaTable = NetDataMgr.Instance.SkillData;
        deployBasis = Config_UnitsSkillBasis.GetData(idIns);
        deploy = deployBasis is null ? null : NetBattleController.FindSkillDeploy(deployBasis.SkillId, own.ResId);
    }

    private void OnInitSkillData()
    {
        var row = deploy!;
        IsStop = true;
        IsBreak = true;
        Offset = Vector3.Zero;
        IsTarget = row.IsTarget;
        AttackType = row.AttackType;
        extra_buff = [];
        AniAgent = Own?.GetCustomComponent<NetAnimatorMgr>();
        SkillData.FreeDelay = row.FreeDelay;
        SkillData.Duration = SkillData.DurationInitial = row.Duration;
        SkillData.BeforeDelay = SkillData.BeforeInitial = row.BeforeDelay > 0 ? row.BeforeDelay : row.FreeDelay;
    }

    private void OnWarningData(int? consumeOverride, int? coolingOverride)
    {
        isRelease = deploy!.IsRelease;
        consume = consumeOverride ?? deployBasis!.SkillConsume;
        initialCooling = coolingOverride ?? deployBasis!.SkillCd;
        cooling = initialCooling + SkillData.FreeDelay;
    }

    private void OnSkillEvent()
    {
        SyncToNotice =
            isRelease
            && AttackType != ZuSkillAttackType.Normel
            && AttackType != ZuSkillAttackType.Special
            && Own is { IsNetAgent: false };
        CastNoRelease();
    }
}
