namespace Morwen.Runtime.Battle.Entities;

/// <summary>A conversion from another unit: its attribute <see cref="AttrToId"/>, taken at <see cref="AttrToValue"/>.</summary>
public struct NetGatherBasicAttribute
{
    /// <summary>Attribute id read on the other unit.</summary>
    public int AttrToId;

    /// <summary>Share in ten-thousandths.</summary>
    public long AttrToValue;
}
