namespace Morwen.Runtime.Battle.Entities;

/// <summary>A fraction conversion: the target gets source x <see cref="Molecule"/> / <see cref="Denominator"/>.</summary>
public struct NetConversionValue
{
    /// <summary>Cap of the converted amount; 0 or less means no cap.</summary>
    public long MaxValue;
    public long Molecule;

    /// <summary>0 divides by 1.</summary>
    public long Denominator;
}
