/*
 * Times a script loop that calls a bound C# function against the same loop calling a Lua function,
 * and counts the managed bytes a bound call allocates. Each figure opens its own LuaState, has
 * MakeLoops compile the script into two loop functions, and passes Run to Measure. The functions
 * are used only while that state is open.
 */
using Morwen.Lua;
using Morwen.Lua.Native;

namespace Morwen.Benchmarks;

/// <summary>What a call from a script into a bound C# function costs, against the same call kept in Lua.</summary>
public sealed class LuaFigures : IFigureSource
{
    private const int CallsPerRun = 100_000;
    private const int TimedRuns = 20;
    private const int CountedRuns = 10;

    /// <summary>Both loops call through a local, so only the call itself differs.</summary>
    private const string Loops = """
        local bound = LuaBench.Add
        local function add(a, b) return a + b end
        local function run(f, n)
          local s = 0
          for i = 1, n do s = f(i, 1) end
          return s
        end
        return function(n) return run(bound, n) end, function(n) return run(add, n) end
        """;

    public void Register(FigureRegistry figures)
    {
        figures.Add("lua.call_vs_lua_call", CallVsLuaCall);
        figures.Add("lua.bytes_per_call", BytesPerCall);
    }

    private static double CallVsLuaCall()
    {
        using var lua = new LuaState();
        var (bound, plain) = MakeLoops(lua);
        var boundSeconds = Measure.BestSeconds(() => Run(bound), TimedRuns);
        var plainSeconds = Measure.BestSeconds(() => Run(plain), TimedRuns);
        return boundSeconds / plainSeconds;
    }

    private static double BytesPerCall()
    {
        using var lua = new LuaState();
        var (bound, _) = MakeLoops(lua);
        return Measure.BytesPerRun(() => Run(bound), CountedRuns) / CallsPerRun;
    }

    private static (LuaFunction Bound, LuaFunction Plain) MakeLoops(LuaState lua)
    {
        // Registration comes first because the chunk reads LuaBench.Add as soon as it is called.
        BenchBindings.Register(lua);
        var loops = lua.Compile(System.Text.Encoding.UTF8.GetBytes(Loops), "=bench").Call();
        return ((LuaFunction)loops[0]!, (LuaFunction)loops[1]!);
    }

    private static void Run(LuaFunction loop)
    {
        var top = loop.Begin();
        LuaStack.PushInteger(loop.State.Thread, CallsPerRun);
        loop.Invoke(1, 1);
        // The loop overwrites s instead of adding to it, so the result is the last call's alone:
        // 100,000 + 1 = 100,001. It is read from the stack top before End is given the saved top.
        if (LuaStack.ToInteger(loop.State.Thread, -1) != CallsPerRun + 1)
            throw new InvalidOperationException("the loop gave a wrong sum");
        loop.End(top);
    }
}
