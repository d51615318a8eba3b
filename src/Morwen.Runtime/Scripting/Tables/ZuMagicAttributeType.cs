namespace Morwen.Runtime.Scripting.Tables;

/// <summary>Kind of a magic effect, 0 to 204, which decides the effect class built for it. Authored as numbers
/// until the effect classes name their kinds.</summary>
public enum ZuMagicAttributeType
{
    First = 0,
    Last = 204,
}
