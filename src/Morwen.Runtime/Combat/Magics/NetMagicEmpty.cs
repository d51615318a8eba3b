using Morwen.Runtime.Battle.Damage;
using Morwen.Runtime.Battle.Entities;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Buffs;
using Morwen.Runtime.Presentation.Animation;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Combat.Magics;

/// <summary>
/// The working part of a buff: one magic row turned into an object that changes attributes, listens to unit
/// events, stores modifiers or acts once. Pooled by kind; every kind resets its own state in
/// <see cref="OnInit"/> or <see cref="OnAwait"/>.
/// </summary>
/// <remarks>
/// Contract: a kind's <see cref="OnInit"/> calls the base first and ends with <see cref="OnAwait"/>;
/// <see cref="OnEnter"/> applies once per activation; <see cref="OnExit"/> leaves the owner as it was before
/// <see cref="OnAwait"/>, and the magic must take <see cref="OnAwait"/> and <see cref="OnEnter"/> again after
/// it (a buff that gains a floor re-runs its magics so).
/// </remarks>
public abstract partial class NetMagicEmpty
{
    /// <summary>The unit that carries the buff.</summary>
    public NetUnit? Master;

    /// <summary>Unique number of this activation of the object; shield kinds key their entries with it.</summary>
    public int curIndex;

    /// <summary>The owner's buff component; its modifier store is the one magics read and write.</summary>
    public NetBuffMgr? BuffMgr;

    /// <summary>The buff instance that created the magic.</summary>
    public NetBuffEmpty? Buff;

    /// <summary>Id of the repeating activation timer; -1 when none.</summary>
    public int Timer { get; set; } = NoTimer;

    /// <summary>Counter behind <see cref="curIndex"/>; process-wide.</summary>
    public static int SunIndex;

    /// <summary>The caster of the buff.</summary>
    public NetUnit? AdditionMaster;

    /// <summary>Stack multiplier of the parameters; 1 at initialisation.</summary>
    public int ExtendFloors = 1;

    /// <summary>Id of the delay timer; -1 when none.</summary>
    public int DelayTimer { get; set; } = NoTimer;

    /// <summary>Working parameters.</summary>
    public MagicExtend ExtendData;

    /// <summary>The row.</summary>
    public Config_Magic? MagicDeploy { get; private set; }

    /// <summary>The row's kind.</summary>
    public ZuMagicAttributeType MagicAttributeType { get; private set; }

    /// <summary>The row's UID.</summary>
    public long MagicId;

    /// <summary>Timer id meaning "none".</summary>
    public const int NoTimer = -1;

    /// <summary>Action layer that a row's action plays on.</summary>
    private const int ActionLayer = 0;

    /// <summary>
    /// Base initialisation: row, owner, caster, buff and parameters; plays the row's action when it has one.
    /// </summary>
    public virtual void OnInit(NetUnit own, NetUnit? additionMaster, Config_Magic deploy, NetBuffEmpty buff)
    {
        Timer = NoTimer;
        Buff = buff;
        BuffGid = buff.Gid;
        Master = own;
        MagicDeploy = deploy;
        ExtendFloors = 1;
        DelayTimer = NoTimer;
        MagicId = deploy.UID;
        SunIndex++;
        curIndex = SunIndex;
        AdditionMaster = additionMaster;
        BuffMgr = own.GetCustomComponent<NetBuffMgr>();
        MagicAttributeType = deploy.Attribute.AttributeType;
        ActivationCount = 0;
        Reacting = false;
        Applied.Clear();
        OnInitExtendData();
        if (!string.IsNullOrEmpty(deploy.Action))
            own.GetCustomComponent<NetAnimatorMgr>()?.PlayAction(deploy.Action, ActionLayer, float.NegativeInfinity);
    }

    /// <summary>Prepares the magic: listeners, and resets what it will undo.</summary>
    public virtual void OnAwait() { }

    /// <summary>One activation; the base runs <see cref="Update"/>.</summary>
    public virtual void OnEnter() => Update();

    public virtual void Update() { }

    /// <summary>Undoes all that <see cref="OnAwait"/> and <see cref="OnEnter"/> did.</summary>
    public virtual void OnExit() { }

    /// <summary>One activation by the manager: enter, then the row's clean-after-activation rule.</summary>
    public void OnMagicActive()
    {
        ActivationCount++;
        OnEnter();
        OnAutoClean();
    }

    /// <summary>When the row says so, ends this magic's buff after its activation.</summary>
    public void OnAutoClean()
    {
        if (MagicDeploy is { ActiveClean: true })
            RemoveOwnBuff();
    }

    /// <summary>When the row says so, ends this magic's buff; kinds call it after a one-shot reaction fired.</summary>
    public void OnStrikeClean()
    {
        if (MagicDeploy is { StrikeClean: true })
            RemoveOwnBuff();
    }

    /// <summary>A damage record from the caster with its current damage type; every other field empty.</summary>
    public NetCombatBasicParam GetDamageParam() =>
        new()
        {
            unit = AdditionMaster,
            damageType = AdditionMaster?.EntityAgent is NetEntity entity ? entity.DamgeType : default,
        };

    /// <summary>Ends the buff that made this magic, once, and only while that same application is live.</summary>
    private void RemoveOwnBuff()
    {
        if (IsBuffLive && BuffMgr is { } mgr)
            mgr.RemoveBuff(Buff);
    }
}
