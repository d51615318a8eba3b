using Morwen.Runtime.Battle.Damage;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Scripting;

namespace Morwen.Runtime.Battle.Life;

/// <summary>
/// Settles everything that changes a unit's life: hits from bullets and magic effects, true damage, kills,
/// heals and life steal, the mana, per-source and total shields, death and revive. It fills the shared damage
/// block, runs the resolution and applies the result, raising the unit events that let buffs and effects react.
/// </summary>
public partial class NetLifeMgr : NetCustomBase
{
    /// <summary>The one parameter block shared by every hit and heal; saved around a nested settlement.</summary>
    public static readonly NetBattleDamage.Param CombatBasicParam = new();

    /// <summary>Death has been settled for this life.</summary>
    public bool IsDie;

    /// <summary>Damage numbers and damage statistics are produced; nothing clears it.</summary>
    public bool generalAttack = true;

    /// <summary>The white flash is on.</summary>
    public bool flash;

    /// <summary>Owner id of this component's battle timers.</summary>
    public ulong TimeGid;

    /// <summary>Flat damage that listeners add during a skill hit; reset at the start of each.</summary>
    public long ExtraDamage { get; set; }

    /// <summary>Subtracted from the hit's decay factor when this unit is hit; set by magic effects.</summary>
    public float DamageDecay { get; set; }

    /// <summary>Adjusted by magic effects; the settlement does not read it.</summary>
    public double EndDecay { get; set; }

    /// <summary>Share taken off heals by a healing bullet; nothing sets it, so it stays 0.</summary>
    public double CureDecay { get; private set; }

    /// <summary>Settable and not read by the settlement.</summary>
    public bool IsBossHpVisible { private get; set; }

    /// <summary>The last bullet hit's damage after the mana shield; 0 at the start of each bullet hit.</summary>
    public long SingleDamage { get; set; }

    /// <summary>The block of the skill hit being settled on this unit.</summary>
    public NetBattleDamage.Param? HitDamageParam { get; set; }

    public override void OnAwake(NetUnit own)
    {
        base.OnAwake(own);
        flash = false;
        IsDie = false;
        DamageDecay = 0;
        generalAttack = true;
        IsBossHpVisible = false;
        TimeGid = NetLuaUtils.GetTimeGuid();
    }
}
