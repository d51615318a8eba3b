namespace Morwen.Runtime.Scripting.Tables;

/// <summary>How a buff stacks when it is added again.</summary>
public enum ZuBuffType
{
    Replace = 0,
    Superposition = 1,
    None = 2,
    NoBuff = 3,
    RefreshSuperposition = 4,
    MagicSuperposition = 5,
    AddNewMagic = 6,
}
