/*
 * Walks the surface that Lua scripts can reach in a launched sample game. The single test first
 * opens a battle, so that live objects exist, and runs the Lua cases of SurfaceWalk. It then turns
 * recorder functions into each listed delegate type, and last hands recorders to timers, tweens,
 * views, controls and a routine. Recorders write what they heard into the global table heard,
 * which the C# side compares. The stages share one environment, and the recorder script must run
 * before the services that use it.
 */
using Morwen.Engine.Mathematics;
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Lua;
using Morwen.Runtime.Battle.Agent;
using Morwen.Runtime.Battle.Attributes;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Scripting;
using Morwen.Runtime.Shell.Platform;
using Morwen.Runtime.UI.Lists;
using Morwen.Runtime.UI.Widgets;
using Morwen.Tests.App;
using Morwen.Tests.Gallery;
using Morwen.Tests.Shell.Platform;

namespace Morwen.Tests.Scripting;

/// <summary>
/// The packed game comes from the class fixture, so it is made once and handed in, while the test
/// launches its own sample from it.
/// </summary>
public sealed class ScriptSurfaceWalkTests(PackedSampleGame pack) : IClassFixture<PackedSampleGame>
{
    private const int BattleView = 6001;
    /// <summary>
    /// Bounds each wait, so a callback that never comes fails the test with a message instead of
    /// hanging it.
    /// </summary>
    private const int FrameLimit = 600;

    /// <summary>Script functions that record what they were called with, one for each callback kind.</summary>
    private const string Recorders = """
        heard = {}
        -- A point reads as x/y; other values as Lua writes them.
        local function shown(v)
          if type(v) == 'userdata' then
            local ok, text = pcall(function() return v.X .. '/' .. v.Y end)
            if ok then return text end
          end
          return type(v) == 'table' and 'table' or tostring(v)
        end
        local function recorder(kind)
          return function(...)
            local parts = {}
            for i = 1, select('#', ...) do parts[i] = shown((select(i, ...))) end
            heard[kind] = table.concat(parts, ',')
          end
        end
        kinds = setmetatable({}, { __index = function(t, kind) local f = recorder(kind); rawset(t, kind, f); return f end })
        kinds.Sum = function(a, b) heard.Sum = tostring(a + b); return a + b end
        """;

    /// <summary>Callbacks handed to native services, which call them back on later frames.</summary>
    private const string Services = """
        NetLuaUtils.AddOnceTimer(kinds.OnceTimer, 0.05, 77)
        NetLuaUtils.AddLoopTimer(function() kinds.LoopTimerRun(); return false end, 0, 0.05, 0, 77)
        Tweens.DelayedCall(0.05, kinds.TweenDone)
        local fade = SceneObject.New('Walk'):AddComponent(CanvasGroup):FadeTo(0, 0.05)
        fade.Completed = kinds.FadeCompleted
        Tweens.Sequence():WithDelay(0.05):WithEase(Ease.OutBack):WhenCompleted(kinds.SequenceDone)
        assert(fade.EndValue == 0, 'the tweener of a fade')
        NetViewMgr.Instance:ShowEx(5001, kinds.ViewOpened, kinds.ViewFinished)
        -- The interface's events: a button press, a slider and a text field changing.
        local button = SceneObject.New('Walk'):AddComponent(Button)
        button.Clicked:AddListener(kinds.Pressed)
        button.Clicked:Invoke()
        local slider = SceneObject.New('Walk'):AddComponent(Slider)
        slider.ValueChanged:AddListener(kinds.Slid)
        slider.Value = 0.5
        local field = SceneObject.New('Walk'):AddComponent(InputField)
        field.ValueChanged:AddListener(kinds.Typed)
        field.Text = 'jade'
        local routine
        routine = NetSingle.StartRoutine(function() coroutine.yield(); kinds.RoutineResumed(routine.IsRunning) end)
        """;

    /// <summary>
    /// These names must match the recorders used in Services: a name that no service calls would
    /// make the wait run to its limit. They also differ from the names in Kinds, because an entry
    /// already in heard would pass as called back.
    /// </summary>
    private static readonly string[] ServiceKinds =
    [
        "OnceTimer",
        "LoopTimerRun",
        "TweenDone",
        "FadeCompleted",
        "SequenceDone",
        "Pressed",
        "Slid",
        "Typed",
        "ViewOpened",
        "ViewFinished",
        "RoutineResumed",
    ];

    /// <summary>
    /// Callback kinds that native code takes from scripts as functions: each is made from a recorder and called as
    /// native code calls it, with what the recorder must then have heard.
    /// </summary>
    private static readonly (string Kind, Action<LuaFunction> Call, string Heard)[] Kinds =
    [
        ("Action", f => As<Action>(f)(), ""),
        ("Sum", f => Assert.Equal(5.5, As<Func<double, double, double>>(f)(2, 3.5)), "5.5"),
        ("Text", f => As<Action<string>>(f)("ink"), "ink"),
        ("Double", f => As<Action<double>>(f)(0.25), "0.25"),
        ("Point", f => As<Action<Vector2>>(f)(new Vector2(1, 2)), "1.0/2.0"),
        ("Integer", f => As<Action<int>>(f)(7), "7"),
        ("Object", f => As<Action<object>>(f)("jade"), "jade"),
        ("Transform", f => As<Action<Transform>>(f)(null!), "nil"),
        ("TextInteger", f => As<Action<string, int>>(f)("gold", 3), "gold,3"),
        ("TwoTexts", f => As<Action<string, string>>(f)("a", "b"), "a,b"),
        ("PointCamera", f => As<Action<Vector2, Camera>>(f)(Vector2.Zero, null!), "0.0/0.0,nil"),
        ("IdTransform", f => As<Action<ulong, Transform>>(f)(ulong.MaxValue, null!), "-1,nil"),
        ("Flag", f => As<Action<bool>>(f)(true), "true"),
        ("Single", f => As<Action<float>>(f)(0.5f), "0.5"),
        ("TextNumbers", f => As<Action<string, List<int>>>(f)("n", [1, 2]), "n,table"),
        ("Timer", f => As<NetLuaUtils.AddTimerCallback>(f)(), ""),
        ("LoopTimer", f => As<NetLuaUtils.AddLoopTimerCallback>(f)(), ""),
        ("Loaded", f => As<NetLuaUtils.LoadCallback>(f)(["x"]), "table"),
        ("ViewLoaded", f => As<Morwen.Runtime.UI.Views.NetViewMgr.LoadCallback>(f)(), ""),
        ("Pointer", f => As<NetEventListener.VoidDelegate>(f)(null!), "nil"),
        ("Drag", f => As<NetEventListener.VoidDragDelegate>(f)(null!, null!), "nil,nil"),
        ("Cell", f => As<NetScrollViewBasic.OnInitializeItem>(f)(null!, 4), "nil,4"),
    ];

    /// <summary>
    /// Present wraps the Lua function in a delegate of type T, the same way native code receives
    /// one. A type it cannot make shows up when the result is called.
    /// </summary>
    private static T As<T>(LuaFunction function)
        where T : class => NetGenConfig.Present<T>(function)!;

    [Fact]
    public void Scripts_reach_each_exposed_class_with_its_rights_and_each_callback_kind_calls_them_back()
    {
        var host = new RecordingHost();
        // The recording host is installed while the sample launches, so calls the scripts make to
        // the platform end up in its list.
        using var sample = LaunchedSample.Start(pack, (_, _) => PlatformServices.Host = host);
        var game = sample.Game;
        var env = NetLuaMgr.Instance.LuaEnv!;

        // The battle view gives a live battle and its camera.
        env.DoString($"NetViewMgr.Instance:ShowEx({BattleView}, nil, nil)", "=walk");
        NetBattleAgent? battle = null;
        // The view opens over several frames. The condition also stores the battle as it finds it,
        // so the variable is set once the wait succeeds.
        Assert.True(
            game.StepUntil(
                () =>
                    NetSingle.root!.Transform.Find("BattleRoot/Field") is { } field
                    && (battle = field.SceneObject.GetComponent<NetBattleAgent>()) is not null,
                FrameLimit
            ),
            "the battle never came"
        );
        // The cases read battle and statistical as globals, so both must be in place before Walk
        // is called.
        env.SetGlobal("battle", battle);
        env.SetGlobal("statistical", new ZuBattleStatistical());

        env.DoString(SurfaceWalk.Helpers + "\n" + SurfaceWalk.Cases, "=walk");
        var failures = ((LuaFunction)env.GetGlobal("Walk")!).Call();
        // Walk returns its failures as one text, so comparing with an empty string prints what
        // went wrong.
        Assert.Equal("", failures[0]);
        // A call that raises no error could still have gone nowhere; these entries prove that the
        // calls and their arguments reached the host.
        Assert.Contains("Walk(1, two)", host.Calls);
        Assert.Contains("toast(walk)", host.Calls);

        env.DoString(Recorders, "=kinds");
        var kinds = (LuaTable)env.GetGlobal("kinds")!;
        var heard = (LuaTable)env.GetGlobal("heard")!;
        // Reading an unknown name from kinds makes its recorder on the spot through __index. Sum
        // is defined by hand because it has to return a value as well. Arguments are compared as
        // Lua prints them: a null arrives as nil, and ulong.MaxValue reads -1 because Lua integers
        // are signed 64-bit.
        foreach (var (kind, call, expected) in Kinds)
        {
            call((LuaFunction)kinds.Get(kind)!);
            Assert.True(Equals(expected, heard.Get(kind)), $"{kind} heard '{heard.Get(kind)}'");
        }

        // Uses the globals kinds and heard that the recorder script left behind, and only
        // registers most callbacks; they fire while the game is stepped below.
        env.DoString(Services, "=services");
        Assert.True(
            game.StepUntil(() => Array.TrueForAll(ServiceKinds, kind => heard.Get(kind) is not null), FrameLimit),
            "not called back: " + string.Join(", ", Array.FindAll(ServiceKinds, kind => heard.Get(kind) is null))
        );
        // The routine yields once and then reports on itself, so "true" means it still counts as
        // running while its body resumes. The other two carry the new values of the slider and the
        // text field.
        Assert.Equal(("true", "0.5", "jade"), (heard.Get("RoutineResumed"), heard.Get("Slid"), heard.Get("Typed")));

        // With no host hook installed, the call is a script error, not a crash.
        var hook = NetSingle.StartRoutine;
        // The hook is static, so it is put back right after the call for whatever runs next.
        NetSingle.StartRoutine = null;
        var unset = Assert.Throws<LuaScriptException>(() =>
            env.DoString("NetSingle.StartRoutine(function() end)", "=unset")
        );
        NetSingle.StartRoutine = hook;
        Assert.Contains("unset:1: StartRoutine is not set", unset.Message);
        game.AssertNoErrors();
    }
}
