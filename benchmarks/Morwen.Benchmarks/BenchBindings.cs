using Morwen.Lua.Binding;

namespace Morwen.Benchmarks;

[LuaBindings]
[LuaExpose(typeof(LuaBench), Methods = "Add")]
internal static partial class BenchBindings;
