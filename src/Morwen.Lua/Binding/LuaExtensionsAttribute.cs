namespace Morwen.Lua.Binding;

/// <summary>
/// Extension methods of <see cref="Holder"/> named in <see cref="Methods"/>, offered as methods of the exposed
/// type each one extends.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class LuaExtensionsAttribute(Type holder, string methods) : Attribute
{
    public Type Holder { get; } = holder;

    public string Methods { get; } = methods;
}
