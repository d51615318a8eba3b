namespace Morwen.Runtime.Battle.Life;

/// <summary>The floating texts of a hit that dealt nothing.</summary>
public enum ZuTextType
{
    Miss = 0,
    Immune = 1,
    Block = 2,
}
