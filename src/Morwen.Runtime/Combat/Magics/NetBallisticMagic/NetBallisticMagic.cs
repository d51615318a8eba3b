using Morwen.Runtime.Battle.Events;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Buffs;
using Morwen.Runtime.Combat.Skills;
using Morwen.Runtime.Scripting.Tables;
using static Morwen.Runtime.Combat.Magics.MagicUnits;
using Kind = Morwen.Runtime.Scripting.Tables.ZuMagicAttributeType;

namespace Morwen.Runtime.Combat.Magics;

/// <summary>
/// Magics about the owner's bullets: modifier kinds keep store entries that bullets and skills read while the
/// magic lives; listener kinds fire a stopped skill's bullets, swap or add bullets for a cast, give buffs on
/// bullet hits and rebound the damage of a bullet hit.
/// </summary>
public sealed partial class NetBallisticMagic : NetMagicEmpty
{
    /// <summary>The kind, copied at initialisation.</summary>
    public ZuMagicAttributeType attributeType;

    private Action<NetUnit, ZuUnitState, NetUnit, long>? ballisticHit;
    private Action<NetUnit, NetSkillEmpty>? skillRelease;
    private Action<NetUnit, NetUnit, long>? ballisticDamage;
    private Action<NetUnit, NetUnit>? hurtSettle;
    private Action<NetUnit, NetUnit>? hitTarget;

    private long V => ExtendData.AttributeValue;
    private long M => ExtendData.MaxAttribute;
    private long P3 => ExtendData.Param3;

    public override bool UndoesOnExit => IsModifierKind(MagicAttributeType);

    public override void OnInit(NetUnit own, NetUnit? additionMaster, Config_Magic deploy, NetBuffEmpty buff)
    {
        base.OnInit(own, additionMaster, deploy, buff);
        attributeType = MagicAttributeType;
        OnAwait();
    }

    /// <summary>Binds the listener of a listener kind; listeners live from creation to exit.</summary>
    public override void OnAwait() => Listen(true);

    /// <summary>A modifier kind stores its entry once more, while the owner is present and alive.</summary>
    public override void OnEnter()
    {
        if (!IsLiving(Master))
            return;
        switch (attributeType)
        {
            case Kind.BallisticSurvival:
            case Kind.BallisticSurvivalRatio:
            case Kind.BallisticAttenuation:
            case Kind.BallisticHitAndPushToNewBallistic:
            case Kind.BallisticSpeedRation:
            case Kind.ReplaceBallisticRes:
            case Kind.ReplaceBallisticHintRes:
                StoreModifier(ModifierOf(attributeType), M);
                break;
            case Kind.AddBallisticExtraValue:
                AddBallisticExtraValue();
                break;
        }
    }

    /// <summary>Unbinds, and takes out of the store every value the activations put in, dead owner or not.</summary>
    public override void OnExit()
    {
        Listen(false);
        var tools = BuffMgr?.Tools;
        for (var i = 0; i < Applied.Count; i++)
            tools?.OnDeleteParam(Applied[i].Key, Applied[i].Amount, (NetBuffTools.ExtraType)Applied[i].Slot);
        ClearApplied();
    }

    /// <summary>The skill is the one the row names, or the row names none.</summary>
    private bool Matches(long skillId) => V <= 0 || skillId == V;

    private void Listen(bool on)
    {
        switch (attributeType)
        {
            case Kind.OnlyCastSkillBallistic:
                ListenToMaster(ZuUnitEventType.StopSkillBefore, skillRelease ??= OnCheckSkillRelease, on);
                break;
            case Kind.ReplaceSkillBullet:
            case Kind.AddSkillBallistic:
                ListenToMaster(ZuUnitEventType.CheckSkillBuff, skillRelease ??= OnCheckSkillRelease, on);
                break;
            case Kind.SkillRefreshBallistic:
            case Kind.CheckSkillHit:
            case Kind.SkillBulletExtraBuff:
                ListenToMaster(ZuUnitEventType.ChangeState, ballisticHit ??= OnCheckSkillBallisticHit, on);
                break;
            case Kind.BallisticAttack:
                ListenToMaster(ZuUnitEventType.CheckBeBallisticAttack, hurtSettle ??= OnCheckHurtSettle, on);
                break;
            case Kind.HitBackBuff:
            case Kind.HitAppendBuff:
            case Kind.HitTypeBackBuff:
                ListenToMaster(ZuUnitEventType.HitTarget, hitTarget ??= OnHandleHitTarget, on);
                break;
            case Kind.ReboundBallistiDamage:
                ListenToMaster(ZuUnitEventType.CheckBallisticHarm, ballisticDamage ??= OnCheckBallisticDamage, on);
                break;
        }
    }

    /// <summary>Gives buff <paramref name="id"/> to <paramref name="unit"/> with the owner as caster.</summary>
    private void GiveTo(NetUnit unit, long id) => unit.GetCustomComponent<NetBuffMgr>()?.AddBuff(id, Master);

    /// <summary>Ends the buff by the row's rule, unless it already ended during the step.</summary>
    private void StrikeIfServing(ulong gid)
    {
        if (StillServes(gid))
            OnStrikeClean();
    }
}
