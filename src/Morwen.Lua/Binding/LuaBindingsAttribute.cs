namespace Morwen.Lua.Binding;

/// <summary>
/// Marks a static partial class as the one list of what scripts may reach. The generator reads its
/// <see cref="LuaExposeAttribute"/> and <see cref="LuaExtensionsAttribute"/> lines and adds a
/// <c>Register(LuaState)</c> method with a native stub for every listed member.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class LuaBindingsAttribute : Attribute;
