namespace Morwen.Runtime.Battle.Attributes;

/// <summary>Extensions fed by the scripts' attribute tables.</summary>
public struct NetExtendAttribute
{
    /// <summary>Added to max hp.</summary>
    public long ExtendInitHp;

    /// <summary>Ratio added to both attack ratios.</summary>
    public int ExtendPyhAttack;

    /// <summary>Added to max mp.</summary>
    public long ExtendInitMp;

    /// <summary>Added to the mp regeneration ratio.</summary>
    public int ExtendMpReply;

    /// <summary>Added to the hit score.</summary>
    public int ExtendHitScore;

    /// <summary>Ratio added to both dodge ratios.</summary>
    public int ExtendDodgeScore;

    /// <summary>Applies the switches: mp extension and dodge extension drop out when theirs is on.</summary>
    public static NetExtendAttribute operator *(NetExtendAttribute e, NetSpecialBattleAttribute s)
    {
        var r = e;
        if (s.NotPyhAttackToHp > 0)
            r.ExtendInitMp = 0;
        if (s.NotAgilityToDodgeScore > 0)
            r.ExtendDodgeScore = 0;
        return r;
    }
}
