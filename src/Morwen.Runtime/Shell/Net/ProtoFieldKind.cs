namespace Morwen.Runtime.Shell.Net;

/// <summary>Value type of a described field; every type name that is not a simple one names a message.</summary>
public enum ProtoFieldKind
{
    UInt32,
    SInt32,
    Int32,
    Float,
    Double,
    String,
    Message,

    /// <summary>Named by descriptions but given no encoding: refused when used.</summary>
    UInt64,

    /// <summary>Named by descriptions but given no encoding: refused when used.</summary>
    SInt64,
}
