using Morwen.Runtime.Battle.Damage;
using Morwen.Runtime.Battle.Life;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Buffs;
using Morwen.Runtime.Scripting.Tables;
using static Morwen.Runtime.Combat.Magics.MagicUnit;
using Kind = Morwen.Runtime.Scripting.Tables.ZuMagicAttributeType;

namespace Morwen.Runtime.Combat.Magics;

/// <summary>
/// Changes the owner by absolute amounts: one attribute by id, mana, hp, shield, the flat max-hp and max-mp
/// bonuses, the end-damage decay, a cure, a formula hit and a true-damage hit. Every activation applies again;
/// what can be taken back is summed in <see cref="AlterAttribute"/> and taken back in one step at exit.
/// </summary>
public sealed partial class NetChangeAttributeMagic : NetMagicEmpty
{
    /// <summary>Hit description of the formula-hit kind; filled once at initialisation.</summary>
    public NetCombatBasicParam DamagePamar;

    /// <summary>What the activations applied so far and the exit takes back.</summary>
    public NetAlterAttribute AlterAttribute;

    /// <summary>The kind, copied at initialisation; every switch of the class reads it.</summary>
    public ZuMagicAttributeType AttributeType;

    public override bool UndoesOnExit =>
        MagicAttributeType
            is Kind.BasicAttribute
                or Kind.DamageResultReduce
                or Kind.ShieldHp
                or Kind.AddMpLimit
                or Kind.AddHpLimit;

    private NetLifeMgr? Life => Master?.GetCustomComponent<NetLifeMgr>();

    public override void OnInit(NetUnit own, NetUnit? additionMaster, Config_Magic deploy, NetBuffEmpty buff)
    {
        base.OnInit(own, additionMaster, deploy, buff);
        AttributeType = deploy.Attribute.AttributeType;
        DamagePamar = AttributeType == Kind.AttributeDamage ? GetDamageParam() : default;
        OnAwait();
    }

    public override void OnAwait()
    {
        AlterAttribute = default;
        appliedEndDecay = 0;
        attributeKeyTaken = false;
    }

    public override void OnEnter()
    {
        if (!IsLiving(Master))
            return;
        switch (AttributeType)
        {
            case Kind.BasicAttribute:
                OnChangeAttribute();
                break;
            case Kind.RealMp:
                EnterRealMp(Master);
                break;
            case Kind.DamageResultReduce:
                EnterDamageResultReduce();
                break;
            case Kind.ShieldHp:
                EnterShieldHp(Master);
                break;
            case Kind.RealHp:
                EnterRealHp();
                break;
            case Kind.ChangeRealHp:
                EnterChangeRealHp(Master);
                break;
            case Kind.AddMpLimit:
                EnterAddMpLimit(Master);
                break;
            case Kind.AddHpLimit:
                EnterAddHpLimit(Master);
                break;
            case Kind.AttributeDamage:
                EnterAttributeDamage();
                break;
            case Kind.RealDamage:
                EnterRealDamage();
                break;
            case Kind.AddHpMax:
                EnterAddHpMax(Master);
                break;
        }
    }

    /// <summary>Takes back the kept totals; a dead owner is restored too, a missing one is not touched.</summary>
    public override void OnExit()
    {
        if (!IsPresent(Master))
            return;
        switch (AttributeType)
        {
            case Kind.BasicAttribute:
                OnRestAttribute();
                break;
            case Kind.DamageResultReduce:
                ExitDamageResultReduce();
                break;
            case Kind.ShieldHp:
                ExitShieldHp(Master);
                break;
            case Kind.AddMpLimit:
                ExitAddMpLimit(Master);
                break;
            case Kind.AddHpLimit:
                ExitAddHpLimit(Master);
                break;
        }
    }
}
