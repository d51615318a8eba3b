namespace Morwen.Runtime.Battle.Attributes;

/// <summary>Ratios, one for each field of <see cref="NetSpecialBasicAttribute"/>, in ten-thousandths.</summary>
public struct NetAlterSpecialBasicAttribute
{
    public int AlterDoubleHitValue;
    public int AlterSuckBloodValue;
    public int AlterVertigoValue;
    public int AlterStrikeBackValue;
    public int AlterResistDoubleHitValue;
    public int AlterResistSuckBloodValue;
    public int AlterResistVertigoValue;
    public int AlterResistStrikeBackValue;
}
