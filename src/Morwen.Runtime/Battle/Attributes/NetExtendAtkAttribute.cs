namespace Morwen.Runtime.Battle.Attributes;

/// <summary>A defender's ratios that scale the physical, ice, flame and flash parts of incoming damage.</summary>
public struct NetExtendAtkAttribute
{
    public int ExtendPhyAtk;
    public int ExtendIecAtk;
    public int ExtendFlameAtk;
    public int ExtendFlashAtk;
}
