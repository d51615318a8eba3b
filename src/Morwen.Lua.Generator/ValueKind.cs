namespace Morwen.Lua.Generator;

/// <summary>How a .NET type crosses to and from Lua.</summary>
internal enum ValueKind
{
    Unsupported,
    Boolean,
    Integer,
    UnsignedId,
    Single,
    Double,
    Text,
    Bytes,
    Enumeration,
    Any,
    Function,
    Table,
    Delegate,
    Interface,
    Exposed,
    Routine,
    ValueList,
    IntegerList,
    TextList,
    Grid,
    TypeRef,
    ObjectArray,
}
