using Morwen.Runtime.Core.Collections;

namespace Morwen.Runtime.Battle.Entities;

/// <summary>
/// Conversion rules of one set. Each dictionary is made by the effect that first fills it and is null until
/// then; the attribute component walks them in their own order at every read of its effective values.
/// </summary>
public sealed class NetConversionAttribute
{
    /// <summary>Source attribute id to (target attribute id to ratio in ten-thousandths).</summary>
    public Map<int, Map<int, long>>? ConvData;

    /// <summary>Source attribute id to (target attribute id to fraction).</summary>
    public Map<int, Map<int, NetConversionValue>>? ConvTwoData;

    /// <summary>Target attribute id to (net id of another unit to what is taken from it).</summary>
    public Map<int, Map<long, NetGatherBasicAttribute>>? ConvThreeData;
}
