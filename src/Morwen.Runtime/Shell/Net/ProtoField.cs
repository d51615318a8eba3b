namespace Morwen.Runtime.Shell.Net;

/// <summary>One field of a message description.</summary>
public sealed class ProtoField(string name, ProtoOption option, string typeName, int tag)
{
    public const int VarintWire = 0;
    public const int Fixed64Wire = 1;
    public const int LengthWire = 2;
    public const int Fixed32Wire = 5;

    public string Name { get; } = name;

    public ProtoOption Option { get; } = option;

    public string TypeName { get; } = typeName;

    public int Tag { get; } = tag;

    public ProtoFieldKind Kind { get; } = KindOf(typeName);

    /// <summary>The nested description of a message field, when one was found.</summary>
    public ProtoMessage? Nested { get; internal set; }

    public int WireType =>
        Kind switch
        {
            ProtoFieldKind.UInt32 or ProtoFieldKind.SInt32 or ProtoFieldKind.Int32 => VarintWire,
            ProtoFieldKind.Double => Fixed64Wire,
            ProtoFieldKind.Float => Fixed32Wire,
            _ => LengthWire,
        };

    /// <summary>Simple types are packed when repeated: one key, a count, then the values.</summary>
    public bool IsPacked => Kind is not (ProtoFieldKind.String or ProtoFieldKind.Message);

    /// <summary>Field key: the tag, then the wire type in the low three bits.</summary>
    public uint Key => ((uint)Tag << 3) | (uint)WireType;

    /// <summary>The fewest bytes one packed value takes, to bound counts by what the body holds.</summary>
    public int SmallestValue =>
        Kind switch
        {
            ProtoFieldKind.Double => sizeof(double),
            ProtoFieldKind.Float => sizeof(float),
            _ => 1,
        };

    public ProtoMessage RequireNested() =>
        Nested ?? throw new WireFormatException($"Field {Name} names the undescribed message type {TypeName}.");

    private static ProtoFieldKind KindOf(string typeName) =>
        typeName switch
        {
            "uInt32" => ProtoFieldKind.UInt32,
            "sInt32" => ProtoFieldKind.SInt32,
            "int32" => ProtoFieldKind.Int32,
            "float" => ProtoFieldKind.Float,
            "double" => ProtoFieldKind.Double,
            "string" => ProtoFieldKind.String,
            "uInt64" => ProtoFieldKind.UInt64,
            "sInt64" => ProtoFieldKind.SInt64,
            _ => ProtoFieldKind.Message,
        };
}
