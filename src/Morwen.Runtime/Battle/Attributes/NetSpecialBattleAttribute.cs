namespace Morwen.Runtime.Battle.Attributes;

/// <summary>Switches and ratios of a unit; a switch is on when its value is above 0.</summary>
public struct NetSpecialBattleAttribute
{
    /// <summary>Extra bullets per volley.</summary>
    public int BallisticNum;

    /// <summary>Attacker switch: its hits are never critical.</summary>
    public int NotCriticalScore;

    /// <summary>Defender: a blocked hit is cancelled at 0 or less, else multiplied by +this ratio.</summary>
    public int BlockDmgRatio;

    /// <summary>Defender: share of incoming damage taken from mp first, ten-thousandths.</summary>
    public int MagicPowerDmgRatio;

    /// <summary>Switch: drops the dodge extension.</summary>
    public int NotAgilityToDodgeScore;

    /// <summary>Switch: drops the mp extension.</summary>
    public int NotPyhAttackToHp;

    /// <summary>Attacker switch: no critical multiplier on its hits.</summary>
    public int NotCriticalDmg;

    /// <summary>Defender switch: no critical multiplier on hits it takes.</summary>
    public int NotBeCriticalDmg;

    /// <summary>Defender switch: it cannot dodge.</summary>
    public int NotDodgeScoreDmg;

    /// <summary>Attacker switch: a failed critical roll is rolled once more.</summary>
    public int LuckyCritical;
}
