using Morwen.Engine.Scene;
using Morwen.Engine.Timing;
using Morwen.Runtime.Battle.Events;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Buffs;
using Morwen.Runtime.Presentation.Expressions;
using Morwen.Runtime.Scripting.Tables;
using ExtraType = Morwen.Runtime.Combat.Buffs.NetBuffTools.ExtraType;

namespace Morwen.Runtime.Combat.Skills;

// The cast checks and the cast sequence.
public sealed partial class NetSkillEmpty
{
    /// <summary>A ratio of one, in ten-thousandths.</summary>
    public const int WholeRatio = 10000;

    /// <summary>Damage coefficient with no modifier, ten-thousandths.</summary>
    public const int BaseDamageCoefficient = WholeRatio;

    /// <summary>Ten-thousandths to a plain ratio.</summary>
    public const float RatioScale = 0.0001f;

    public const string BreakSkillBool = "BreakSkill";
    public const string SpeedSuffix = "Speed";

    /// <summary>Alive, idle, cooled (unless <paramref name="noneCd"/>) and paid for.</summary>
    public bool OnCanCast(bool noneCd) =>
        Own is { IsAlive: true }
        && IsStop
        && (noneCd || cd <= 0)
        && (consume <= 0 || (Own.HostEntityAgent?.Mp ?? 0) >= consume);

    /// <summary>As <see cref="OnCanCast(bool)"/>, and an aimed skill needs a living target.</summary>
    public bool OnCanCast(NetUnit? target, bool noneCd) =>
        OnCanCast(noneCd) && (!IsTarget || target is { IsAlive: true });

    public bool CanCast(bool noneCd) => OnCanCast(noneCd) && !IsBanned();

    /// <summary>All checks; the range is the basis row's range as it stands (balance rests on it).</summary>
    public bool CanCast(NetUnit? target, bool noneCd) =>
        OnCanCast(target, noneCd) && !IsBanned() && (!IsTarget || Own!.IsRang(deployBasis?.SkillRange ?? 0));

    private bool IsBanned() =>
        AttackType != ZuSkillAttackType.Purify
        && (Own!.GetBeBanType(ZuEBanType.Skill) || Own.GetBeBanType(ZuEBanType.All));

    /// <summary>Casts at <paramref name="target"/> from the point <paramref name="position"/>.</summary>
    public void CastSkill(Vector3 position, NetUnit? target)
    {
        Offset = position;
        CastSkill(target);
    }

    /// <summary>The cast sequence: pay, announce, modifiers, presentation, release timers, notice, cooldown.</summary>
    public void CastSkill(NetUnit? target)
    {
        if (Own is not { } own || deploy is null || deployBasis is null)
            return;
        ResetForCast(own, target);
        NetUnitDispatcher.Dispatch(ZuUnitEventType.ChangeState, own, ZuUnitState.State_Skill, own, (long)id);
        extra_buff?.Clear();
        NetUnitDispatcher.Dispatch(ZuUnitEventType.CheckSkillBuff, own, this);
        AddBuff(own);
        LoadExpression();
        DisposeFreeTimer();
        OnCastNotice();
        OnCastSkillCooling(cooling, CoolingFollowUp.ComCooling);
    }

    /// <summary>A passive casts itself: at once, or at the lock target when it is aimed and one is found.</summary>
    public void CastNoRelease()
    {
        if (isRelease || Own is not { } own)
            return;
        cd = 1;
        if (!IsTarget)
        {
            CastSkill(null);
            return;
        }
        if (own.GetCustomComponent<Battle.Movement.NetAutoAttack>() is { } auto && auto.SearchEnemy())
            CastSkill(own.CurrentLockTarget);
    }

    private void ResetForCast(NetUnit own, NetUnit? target)
    {
        IsStop = false;
        IsBreak = false;
        ExtraDamage = 0;
        mTarget = target;
        IsComCooling = false;
        extraBallisticNum = 0;
        m_AttributeBasicsValue = default;
        ExtraParam = default;
        RatioParam = default;
        if (Entity is { } entity)
            entity.DamgeType = deploy!.DamageType;
        if (consume > 0 && own.HostEntityAgent is { } host)
            host.Mp -= consume;
    }

    // The cast buffs of the basis row go on the owner first: their magics may store this cast's modifiers.
    // A unit without a modifier store casts with every modifier at 0.
    private void AddBuff(NetUnit own)
    {
        DamageCoefficient = BaseDamageCoefficient;
        var buffs = own.GetCustomComponent<NetBuffMgr>();
        buffs?.AddBuff(deployBasis?.Buff, null);
        var tools = buffs?.Tools;
        SkillData.FreeDelay = SkillData.BeforeInitial + (int)Modifier(tools, ExtraType.SkillBefore);
        extraBallistic = (int)Modifier(tools, ExtraType.ExtraBallistic);
        extraBallisticNum = (int)Modifier(tools, ExtraType.ExtraBallisticNum);
        DamageCoefficient += (int)Modifier(tools, ExtraType.ExtraDamageCoefficient);
        SkillData.Duration = SkillData.DurationInitial + (int)Modifier(tools, ExtraType.SkillDuration);
        var ration = Modifier(tools, ExtraType.SkillCoolingRation);
        var extraCooling = Modifier(tools, ExtraType.SkillCooling);
        // Single precision on purpose: cooldowns are tuned to this rounding.
        cooling = (int)MathF.Ceiling((float)(WholeRatio + ration) * RatioScale * (initialCooling + extraCooling));
        var animSpeed = Modifier(tools, ExtraType.SkillAnimSpeed);
        AnimFactor = (float)(animSpeed * RatioScale + (1 + (Entity?.AttackSpeed ?? 0) * RatioScale));
    }

    /// <summary>One read of the owner's modifier under this skill's id; 0 without a store.</summary>
    private long Modifier(NetBuffTools? tools, ExtraType kind) => tools?.OnGetExtraParam(id, kind) ?? 0;

    private void LoadExpression()
    {
        if (AniAgent is { } animator && deploy is { } row)
        {
            var play =
                AttackType != ZuSkillAttackType.Normel
                || animator.IsName(Presentation.Animation.NetAnimatorMgr.IdleState, 0)
                || animator.IsInTransition(0);
            if (play)
            {
                animator.SetBool(BreakSkillBool, false);
                animator.PlayAction(row.Trigger, 0, 0);
                animator.SetFloat(row.Trigger + SpeedSuffix, AnimFactor);
            }
        }
        ExtraSlot = ChooseExtraSlot();
        if (ExpressionMgr is { } player && deploy is { } cast)
            Index = player.Load(cast.Expression, Vector3.Zero, ZuExpressionQueueType.Skill, ExtraSlot);
    }

    /// <summary>The owner's expression player.</summary>
    public NetExpressionMgr? ExpressionMgr => Own is { } owner && EngineObject.IsAlive(owner) ? owner.Expression : null;

    private string ChooseExtraSlot()
    {
        if (deploy is not { IsExtraSlot: true } || Own?.ExtraSlot is not { Count: > 0 } slots)
            return "";
        var free = 0;
        foreach (var slot in slots)
            if (slot.ChildCount == 0)
                free++;
        if (free == 0)
            return "";
        var pick = Scripting.NetLuaUtils.OnRandom(0, free);
        foreach (var slot in slots)
        {
            if (slot.ChildCount != 0)
                continue;
            if (pick-- == 0)
                return (slot.Parent?.SceneObject.Name ?? "") + "/" + slot.SceneObject.Name;
        }
        return "";
    }

    /// <summary>The game clock the cooldowns measure, seconds.</summary>
    private static float GameTime => Clock.HasCurrent ? Clock.Current.Time : 0f;
}
