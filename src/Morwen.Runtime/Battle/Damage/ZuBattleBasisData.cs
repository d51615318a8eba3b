namespace Morwen.Runtime.Battle.Damage;

/// <summary>The defender's side of one hit, picked by the attack type.</summary>
public struct ZuBattleBasisData
{
    /// <summary>The attacker's maximum attack damage.</summary>
    public long Damage;
    public long Defense;
    public float DodgeScore;
    public float ResistCriticalScore;

    /// <summary>Carried; the resolution does not apply it.</summary>
    public int ResistCriticalHurtMultiple;
}
