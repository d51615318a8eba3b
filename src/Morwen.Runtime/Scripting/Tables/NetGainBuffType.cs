namespace Morwen.Runtime.Scripting.Tables;

/// <summary>Gain kind of a buff, which targets may resist.</summary>
public enum NetGainBuffType
{
    None = 0,
    StateGain = 1,
    ResultGain = 2,
    AttributeGain = 3,
    HaloGain = 4,
    CurseGain = 5,
}
