/*
 * Runs small Lua scripts against registered test bindings and checks what crosses between scripts
 * and C#. Every test gets its own Lua state and its own counter, published to scripts as the
 * global c. Scripts either leave results in globals or go through Eval, and C# reads them back
 * with GetGlobal. Failures surface as LuaScriptException with the chunk name and line in the
 * message, so the chunk names and line breaks in the scripts matter to the assertions.
 */
using Morwen.Lua;

namespace Morwen.Tests.Lua;

public sealed class BindingTests : IDisposable
{
    private readonly LuaState lua = new();
    /// <summary>
    /// The id is above the signed 64-bit range, so it shows whether the bits survive the trip
    /// through a Lua integer.
    /// </summary>
    private readonly Counter counter = new() { Id = ulong.MaxValue - 1 };

    public BindingTests()
    {
        TestBindings.Register(lua);
        lua.SetGlobal("c", counter);
    }

    public void Dispose() => lua.Dispose();

    /// <summary>
    /// The value goes through the global result, so each call overwrites the last one. The leading
    /// = makes Lua use the chunk name as it stands, which is why errors read test:1.
    /// </summary>
    private object? Eval(string expression)
    {
        lua.DoString("result = " + expression, "=test");
        return lua.GetGlobal("result");
    }

    /// <summary>
    /// A float with a whole value, 2.0, still picks the integer form. 2.6 picks the double form,
    /// which rounds to 3, and a string leaves the total at 0.
    /// </summary>
    [Theory]
    [InlineData("c:Add(2)", "int", 2)]
    [InlineData("c:Add(2.0)", "int", 2)]
    [InlineData("c:Add(2.6)", "double", 3)]
    [InlineData("c:Add('x')", "text x", 0)]
    public void Overloads_are_chosen_by_argument_types(string call, string chosen, int total)
    {
        Assert.Equal(chosen, Eval(call));
        Assert.Equal(total, counter.Total);
    }

    /// <summary>
    /// Left-out arguments take the C# defaults, two repeats and an exclamation mark, and further
    /// arguments of Show are gathered into its params array.
    /// </summary>
    [Theory]
    [InlineData("Counter.Join('a')", "aa!")]
    [InlineData("Counter.Join('a', 3)", "aaa!")]
    [InlineData("Counter.Join('a', 1, '?')", "a?")]
    [InlineData("Counter.Show(7)", "7:")]
    [InlineData("Counter.Show(7, 'x', 2, true)", "7:x,2,True")]
    public void Optional_and_trailing_parameters_take_what_is_given(string call, string expected)
    {
        Assert.Equal(expected, Eval(call));
    }

    [Fact]
    public void Fields_and_properties_read_and_write_by_their_rights()
    {
        lua.DoString("c.Total = 5; c.Label = '龙'; c.Hidden = true; t, l = c.Total, c.Label", "=test");

        // Hidden has no getter, so its write is seen through LastHidden.
        Assert.Equal((5, "龙", "hidden"), (counter.Total, counter.Label, counter.LastHidden));
        // Lua integers come back as long, whatever the C# type was, hence 10L for an int result.
        Assert.Equal(10L, Eval("c:Doubled()"));
    }

    [Fact]
    public void A_type_exposed_whole_carries_its_bases_constructors_and_inherited_extensions()
    {
        // Size lives on the base class Gadget and New stands for the constructor, so this one
        // script needs both; 3 plus 1 gives the 4 that Describe reports and the 8 from Twice.
        lua.DoString("w = Widget.New(3); w.Size = w.Size + 1", "=test");

        Assert.Equal(4, Assert.IsType<Widget>(lua.GetGlobal("w")).Size);
        Assert.Equal("gadget of 4", Eval("w:Describe()"));
        Assert.Equal("gadget", Eval("w.Kind"));
        Assert.Equal(8L, Eval("w:Twice()"));
        // The type's own method wins over an extension of the same name, as in C#.
        Assert.Equal("own", Eval("w:Label()"));
        Assert.Equal(double.NegativeInfinity, Eval("w:Reach()"));
    }

    [Theory]
    [InlineData("w:Secret()", "test:1: Widget has no member 'Secret'")]
    [InlineData("local h = w.Home", "test:1: Widget has no member 'Home'")]
    [InlineData("w.Kind = 'x'", "test:1: 'Kind' of Widget is read-only")]
    public void A_type_exposed_whole_leaves_out_the_excepted_and_what_cannot_cross(string code, string error)
    {
        lua.DoString("w = Widget.New(1)", "=test");

        Assert.Equal(error, Assert.Throws<LuaScriptException>(() => lua.DoString(code, "=test")).Message);
    }

    [Theory]
    [InlineData("c.Id = 3", "test:1: 'Id' of Counter is read-only")]
    [InlineData("c.Add = 3", "test:1: 'Add' of Counter is read-only")]
    [InlineData("local x = c.Hidden", "test:1: 'Hidden' of Counter is write-only")]
    [InlineData("c.Total = 'many'", "test:1: 'Total' of Counter takes a Int32")]
    [InlineData("c.Nope = 1", "test:1: Counter has no member 'Nope'")]
    [InlineData("\nc:Add(true)", "test:2: no form of Counter.Add takes these arguments")]
    [InlineData("c.Add(5)", "test:1: expected a Counter (call methods with ':')")]
    [InlineData("c:Fail()", "test:1: InvalidOperationException: counter jammed")]
    [InlineData("c:Secret()", "test:1: Uri is not reachable from scripts")]
    [InlineData("c.Total = 2^40", "test:1: OverflowException: Arithmetic operation resulted in an overflow.")]
    [InlineData("Counter.Sum = nil", "test:1: 'Sum' of Counter is read-only")]
    [InlineData("Counter.Join('a', 1, '?', 4)", "test:1: no form of Counter.Join takes these arguments")]
    [InlineData("Counter.Join()", "test:1: no form of Counter.Join takes these arguments")]
    [InlineData("CounterColour.Red = 2", "test:1: 'Red' is read-only")]
    public void Bad_use_is_a_lua_error_at_the_script_line_and_the_state_lives_on(string code, string message)
    {
        var error = Assert.Throws<LuaScriptException>(() => lua.DoString(code, "=test"));

        Assert.Equal(message, error.Message);
        // A further call on the same state shows that the error left it usable.
        Assert.Equal(4L, Eval("Counter.Sum(1, 3)"));
    }

    [Fact]
    public void A_binding_error_can_be_caught_by_the_script_with_pcall()
    {
        // The assignment to after runs once pcall has returned, so it shows that the script itself
        // went on.
        lua.DoString("ok, err = pcall(function() c.Id = 1 end); after = c:Add(1)", "=test");

        Assert.Equal(false, lua.GetGlobal("ok"));
        Assert.Equal("test:1: 'Id' of Counter is read-only", lua.GetGlobal("err"));
        Assert.Equal("int", lua.GetGlobal("after"));
    }

    [Fact]
    public void A_call_on_a_destroyed_object_is_a_lua_error()
    {
        // The script still holds its reference; the flag set from C# is what turns the call into
        // an error.
        counter.IsDestroyed = true;

        var error = Assert.Throws<LuaScriptException>(() => lua.DoString("c:Add(1)", "=test"));

        Assert.Equal("test:1: the Counter is destroyed", error.Message);
    }

    [Fact]
    public void Statics_enumerations_ids_and_bytes_cross_unchanged()
    {
        // Each half fits in 64 bits but not in 32, so a narrowing anywhere on the way would change
        // the sum.
        Assert.Equal(1L << 40, Eval("Counter.Sum(1 << 39, 1 << 39)"));
        // ulong.MaxValue - 1 has the same bits as -2, and Echo must bring those bits back to C#
        // and out again.
        Assert.Equal(-2L, Eval("c.Id"));
        Assert.Equal(-2L, Eval("Counter.Echo(c.Id)"));
        // The middle byte is zero, so the string must cross by length and not stop at a
        // terminator.
        Assert.Equal("\x03\0\x01", Eval("Counter.Reverse('\\1\\0\\3')"));
        Assert.Equal(7L, Eval("Counter.Next(CounterColour.Red)"));
        // Two objects made alike must stay unequal, while one object read twice must equal itself.
        Assert.Equal(true, Eval("Counter.Create('a') ~= Counter.Create('a') and c == c"));
    }

    [Fact]
    public void Out_parameters_come_back_as_extra_results()
    {
        counter.Total = 10;

        lua.DoString("ok1, left1 = c:TryTake(4); ok2, left2 = c:TryTake(100)", "=test");

        // The second take asks for more than the remaining 6, so it fails, but the out value is
        // still returned.
        Assert.Equal(
            new object?[] { true, 6L, false, 6L },
            new[] { lua.GetGlobal("ok1"), lua.GetGlobal("left1"), lua.GetGlobal("ok2"), lua.GetGlobal("left2") }
        );
    }

    [Fact]
    public void A_function_given_twice_is_one_delegate_so_removing_a_listener_finds_it()
    {
        // Unlisten removes by delegate equality, so both crossings of f must give equal delegates.
        // Otherwise the second Fire would raise seen from 3 to 7.
        lua.DoString(
            "seen = 0; local function f(v) seen = seen + v end; c:Listen(f); c:Fire(3); c:Unlisten(f); c:Fire(4)",
            "=test"
        );

        Assert.Equal(3L, lua.GetGlobal("seen"));
        Assert.Equal(0, counter.ListenerCount);
    }

    [Fact]
    public void A_callback_member_holds_the_script_function_and_gives_it_back()
    {
        lua.DoString("got = 0; f = function(v) got = v end; c.OnChange = f; same = c.OnChange == f", "=test");
        counter.OnChange!(5);

        Assert.Equal((true, 5L), (lua.GetGlobal("same"), lua.GetGlobal("got")));
        // A delegate made in C# has no Lua function behind it, so reading the member must fail.
        counter.OnChange = _ => { };
        var error = Assert.Throws<LuaScriptException>(() => lua.DoString("local g = c.OnChange", "=test"));
        Assert.Equal("test:1: only functions that came from scripts can be handed back to them", error.Message);
    }

    [Fact]
    public void A_listener_error_reaches_the_script_that_fired_it_with_the_listener_line()
    {
        lua.DoString("c:Listen(function(v)\n  error('listener ' .. v)\nend)", "=View");

        lua.DoString("ok, err = pcall(c.Fire, c, 9)", "=Game");

        Assert.Equal(false, lua.GetGlobal("ok"));
        Assert.Equal("View:2: listener 9", lua.GetGlobal("err"));
    }

    [Fact]
    public void Callbacks_run_on_the_thread_of_the_script_that_called_in()
    {
        // The listener is registered on the main thread but fired inside co, and must see co as
        // the running coroutine. The assert is needed because resume returns false on an error and
        // does not raise it.
        lua.DoString(
            """
            c:Listen(function() seenIn = coroutine.running() end)
            local co = coroutine.create(function() c:Fire(1) end)
            assert(coroutine.resume(co))
            same = seenIn == co
            """,
            "=test"
        );

        Assert.Equal(true, lua.GetGlobal("same"));
    }

    [Fact]
    public void A_function_runs_as_a_routine_yielding_step_by_step_with_bindings_inside()
    {
        // The fourth step resumes after the loop, runs c:Add(5) and yields no value, which Drive
        // lists as nil.
        var text = Eval(
            "Counter.Drive(function() for i = 1, 3 do coroutine.yield(i * 10) end c:Add(5) coroutine.yield() end)"
        );

        Assert.Equal(("10,20,30,nil", 5), (text, counter.Total));
    }

    [Fact]
    public void A_routine_error_names_its_line()
    {
        lua.DoString("function r()\n  coroutine.yield(1)\n  error('stop')\nend", "=Routine");
        var routine = new LuaRoutine(Assert.IsType<LuaFunction>(lua.GetGlobal("r")));

        Assert.True(routine.MoveNext());
        Assert.Equal("Routine:3: stop", Assert.Throws<LuaScriptException>(() => routine.MoveNext()).Message);
        Assert.False(routine.MoveNext());
    }

    [Fact]
    public void A_table_answers_as_the_interface()
    {
        // Ask calls Answer first and hands its result to Describe, so 21 becomes 42 before the
        // text is built.
        var text = Eval(
            "c:Ask({ Answer = function(self, v) return v * 2 end, Describe = function(self, v) return 'got ' .. v end }, 21)"
        );

        Assert.Equal("got 42", text);
    }

    [Fact]
    public void Native_code_takes_returned_tables_and_functions_as_listed_types()
    {
        var answer = TestBindings.Present<ICounterAnswer>(
            Eval("{ Answer = function(self, v) return v + 1 end, Describe = function(self, v) return '#' .. v end }")!
        );
        var seen = 0;
        var listener = TestBindings.Present<Action<int>>(Eval("function(v) seen = v end")!);

        listener!(5);
        // The Lua function sets the global seen, not this local, so the value has to be fetched
        // from the state.
        seen = Convert.ToInt32(lua.GetGlobal("seen"));

        Assert.Equal("#8", answer!.Describe(answer.Answer(7)));
        Assert.Equal(5, seen);
        // A value that cannot be the asked type gives null and no exception, while an object that
        // already has the type comes back as itself.
        Assert.Null(TestBindings.Present<ICounterAnswer>("not a table"));
        Assert.Same(counter, TestBindings.Present<Counter>(counter));
    }

    [Fact]
    public void Value_lists_cross_as_sequence_tables_both_ways()
    {
        // The list mixes an integer, a string and a float. The integer must arrive as 1 and not
        // 1.0 for the joined text to match.
        var gathered = Eval(
            "c:Relay({ Gather = function(self, parts) return #parts .. ':' .. table.concat(parts, '|') end }, { 1, 'two', 3.5 })"
        );
        var evens = Eval("table.concat(Counter.Evens({ 1, 2, 3, 4, 10 }), ',')");

        Assert.Equal("3:1|two|3.5", gathered);
        Assert.Equal("2,4,10", evens);
        // Evens takes a list of int, so one string element makes the whole call fail.
        Assert.Throws<LuaScriptException>(() => Eval("Counter.Evens({ 1, 'x' })"));
    }

    [Fact]
    public void A_class_table_stands_for_its_type()
    {
        Assert.Equal("Counter", Eval("Counter.KindName(Counter)"));
        Assert.Equal(true, Eval("Counter.KindOf(c) == Counter"));
        // Only a class table can stand for a type; a plain empty table is refused.
        Assert.Throws<LuaScriptException>(() => Eval("Counter.KindName({})"));
    }
}
