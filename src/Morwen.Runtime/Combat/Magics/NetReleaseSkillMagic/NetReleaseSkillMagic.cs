using Morwen.Runtime.Battle.Life;
using Morwen.Runtime.Battle.Movement;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Buffs;
using Morwen.Runtime.Combat.Skills;
using Morwen.Runtime.Scripting.Tables;
using static Morwen.Runtime.Combat.Magics.MagicUnits;
using Kind = Morwen.Runtime.Scripting.Tables.ZuMagicAttributeType;

namespace Morwen.Runtime.Combat.Magics;

/// <summary>
/// Magics that cast a skill or release its bullets at each activation, choosing a target by lock, search,
/// distance or sight. Nothing is undone at exit.
/// </summary>
public sealed partial class NetReleaseSkillMagic : NetMagicEmpty
{
    /// <summary>The owner's life component (kind 65, which the caster's skill hits).</summary>
    public NetLifeMgr? lifeMgr;

    /// <summary>The skill manager that casts: the owner's, the caster's for kind 65.</summary>
    public NetSkillMgr? SkillMgr;

    /// <summary>The owner's automatic attack (kind 185, which searches with it).</summary>
    public NetAutoAttack? autoAttack;

    /// <summary>
    /// Net ids already picked (kinds 44, 184, 200): the owner's set under V, shared by every such magic of the
    /// owner with the same V. A magic keeps the set it took even after a stopped skill unregisters it.
    /// </summary>
    public HashSet<long>? AttackPool;

    private long V => ExtendData.AttributeValue;

    public override void OnInit(NetUnit own, NetUnit? additionMaster, Config_Magic deploy, NetBuffEmpty buff)
    {
        base.OnInit(own, additionMaster, deploy, buff);
        SkillMgr = own.GetCustomComponent<NetSkillMgr>();
        lifeMgr = null;
        autoAttack = null;
        AttackPool = null;
        switch (MagicAttributeType)
        {
            case Kind.AtkSkillDamage:
                SkillMgr = additionMaster?.GetCustomComponent<NetSkillMgr>();
                lifeMgr = own.GetCustomComponent<NetLifeMgr>();
                break;
            case Kind.UseSkillBallistic:
                autoAttack = own.GetCustomComponent<NetAutoAttack>();
                break;
            case Kind.SwitchAndUseSkill:
            case Kind.SwitchAndUseBallistic:
            case Kind.RandomAndUseBallistic:
                AttackPool = SharedPool(own, V);
                break;
        }
        OnAwait();
    }

    /// <summary>Casts or releases; there is no test of the owner being alive.</summary>
    public override void OnEnter()
    {
        if (SkillMgr is not { } skills)
            return;
        var skillId = (int)V;
        switch (MagicAttributeType)
        {
            case Kind.BuffUseSkill:
                skills.AddAndCastSkill(skillId);
                break;
            case Kind.UseAttendSkill:
                skills.CastAttendSkill(skillId);
                break;
            case Kind.SwitchAndUseSkill:
                skills.CastAttendSkill(skillId, Nearest());
                break;
            case Kind.AtkSkillDamage:
                AtkSkillDamage(skills, skillId);
                break;
            case Kind.SwitchAndUseBallistic:
                skills.CastAttendSkillBallistic(skillId, Nearest());
                break;
            case Kind.UseSkillBallistic:
                skills.CastAttendSkillBallistic(skillId, Master?.CurrentLockTarget ?? autoAttack?.OnSearchTarget());
                break;
            case Kind.RandomAndUseBallistic:
                skills.CastAttendSkillBallistic(skillId, RandomVisible());
                break;
        }
    }

    /// <summary>Drops the reference to the shared set; the set itself stays with the owner.</summary>
    public override void OnExit() => AttackPool = null;

    /// <summary>Kind 65: the caster's skill V hits the owner as a magic hit; a recycled caster's components serve others.</summary>
    private void AtkSkillDamage(NetSkillMgr casterSkills, int skillId)
    {
        if (!IsPresent(AdditionMaster))
            return;
        if (casterSkills.GetSkill(skillId) is { } skill && lifeMgr is { } life)
            life.DoHurt(this, skill.GetDamageParam());
    }
}
