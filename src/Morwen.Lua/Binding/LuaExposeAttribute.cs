namespace Morwen.Lua.Binding;

/// <summary>
/// One exposed type. Member lists are comma-separated names: methods (every public overload of each name,
/// static ones called on the type's global table), and fields or properties by right. An enumeration
/// becomes a read-only table of all its values; an interface or delegate type becomes something scripts
/// may supply as a table or function. With <see cref="AllMembers"/>, every public member of the type and its bases
/// that can cross is exposed instead (fields and properties with the rights their accessors give), except those
/// named in <see cref="Except"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class LuaExposeAttribute(Type type) : Attribute
{
    public Type Type { get; } = type;

    public string Methods { get; set; } = "";

    public string ReadWrite { get; set; } = "";

    public string ReadOnly { get; set; } = "";

    public string WriteOnly { get; set; } = "";

    public bool AllMembers { get; set; }

    public string Except { get; set; } = "";
}
