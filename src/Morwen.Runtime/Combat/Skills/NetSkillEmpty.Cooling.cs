namespace Morwen.Runtime.Combat.Skills;

// Cooldowns, common cooldowns and cost changes. A cooldown start stamps the game clock; an alteration
// measures the time gone by on it.
public sealed partial class NetSkillEmpty
{
    private const float MillisecondsPerSecond = 1000f;

    private readonly Func<bool> coolingEndThenCom;
    private readonly Func<bool> coolingEndPlain;

    /// <summary>What follows the end of a cooldown.</summary>
    private enum CoolingFollowUp
    {
        None,

        /// <summary>After a cast's own cooldown: the common cooldown.</summary>
        ComCooling,
    }

    /// <summary>Starts a cooldown of <paramref name="skillCooling"/> ms with its notice; nothing for 0 or less.</summary>
    private void OnCastSkillCooling(int skillCooling, CoolingFollowUp followUp)
    {
        if (skillCooling <= 0)
            return;
        OnCoolingNotice(skillCooling);
        OnSkillCooling(initialCooling, skillCooling, followUp);
    }

    private void OnSkillCooling(int skillCd, int skillCooling, CoolingFollowUp followUp)
    {
        cd = skillCd;
        Acitve = GameTime;
        Timers?.AddOnceIntsTimer(
            followUp == CoolingFollowUp.ComCooling ? coolingEndThenCom : coolingEndPlain,
            skillCooling,
            TimerId
        );
    }

    private bool OnCoolingEndThenCom()
    {
        OnCheckStpSkill(CoolingFollowUp.ComCooling);
        return false;
    }

    private bool OnCoolingEndPlain()
    {
        OnCheckStpSkill(CoolingFollowUp.None);
        return false;
    }

    private void OnCheckStpSkill(CoolingFollowUp followUp)
    {
        cd = 0;
        Acitve = 0;
        if (followUp == CoolingFollowUp.ComCooling)
            OnComCooling();
        if (Duration <= 0 && AttackType == Scripting.Tables.ZuSkillAttackType.Normel)
            SkillMgr?.StopSkill(this);
    }

    private void OnComCooling()
    {
        if (!TakesComCooling || SkillMgr is not { } mgr)
            return;
        IsComCooling = true;
        cooling = mgr.ComCooling;
        OnCastSkillCooling(mgr.ComCooling, CoolingFollowUp.None);
    }

    /// <summary>Skills other than normal and special attacks share the common cooldown.</summary>
    public bool TakesComCooling =>
        AttackType != Scripting.Tables.ZuSkillAttackType.Normel
        && AttackType != Scripting.Tables.ZuSkillAttackType.Special;

    /// <summary>The manager's common cooldown: restarts the cooldown unless the skill's own is running.</summary>
    public void OnComSkillCooling(int skillCooling)
    {
        if (cd > 0 && !IsComCooling)
            return;
        // Kept so that a later alteration shortens the common cooldown, not the skill's full own one.
        cooling = skillCooling;
        OnCoolingNotice(skillCooling);
        Timers?.RemoveTimer(TimerId);
        OnSkillCooling(initialCooling, skillCooling, CoolingFollowUp.None);
    }

    /// <summary>Lengthens or shortens the running cooldown by <paramref name="value"/> ms.</summary>
    public void AlterCooling(int value)
    {
        var now = GameTime;
        var elapsed = (int)MathF.Round((now - Acitve) * MillisecondsPerSecond, MidpointRounding.ToEven);
        var remaining = Math.Max(0, cooling + value - elapsed);
        cooling = remaining;
        Acitve = now;
        if (Timers is { } timers)
        {
            timers.RemoveTimer(TimerId);
            timers.AddOnceIntsTimer(coolingEndThenCom, remaining, TimerId);
        }
        OnCoolingNotice(cooling);
    }

    /// <summary>
    /// A passive without cooldown that has cast itself: its <see cref="cd"/> of 1 keeps the automatic pick from
    /// casting it again. Only a revive clears that mark; cooldown changes and resets leave it.
    /// </summary>
    public bool HoldsPassiveMark => !isRelease && cd == 1 && Acitve == 0;

    /// <summary>Cooled at once.</summary>
    public void ResetSkill()
    {
        cd = 0;
        Acitve = 0;
        cooling = 0;
        OnCoolingNotice(0);
        Timers?.RemoveTimer(TimerId);
    }

    public void AlterSkillConsume(int value)
    {
        consume += value;
        OnConsumeNotice();
    }
}
