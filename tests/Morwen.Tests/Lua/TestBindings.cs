using Morwen.Lua.Binding;

namespace Morwen.Tests.Lua;

[LuaBindings]
[LuaExpose(
    typeof(Counter),
    Methods = "Add, TryTake, Relay, Evens, KindName, KindOf, Listen, Unlisten, Fire, Ask, Secret, Fail, Drive, Sum, Join, Show, Echo, Reverse, Next, Create",
    ReadWrite = "Total, Label, OnChange",
    ReadOnly = "Id, ListenerCount",
    WriteOnly = "Hidden"
)]
[LuaExpose(typeof(CounterColour))]
[LuaExpose(typeof(Action<int>))]
// Listed twice on purpose, as two areas may: the build fails if each gets an adapter of its own.
[LuaExpose(typeof(Action<int>))]
[LuaExpose(typeof(ICounterAnswer))]
[LuaExtensions(typeof(CounterExtensions), "Doubled")]
[LuaExpose(typeof(Widget), AllMembers = true, Except = "Secret")]
[LuaExtensions(typeof(GadgetExtensions), "Twice, Label")]
internal static partial class TestBindings;
