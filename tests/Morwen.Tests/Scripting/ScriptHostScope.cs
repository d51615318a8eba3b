using Morwen.Lua;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Core.Timers;
using Morwen.Runtime.Scripting;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Scripting;

/// <summary>A fresh game with the script host reading modules from <see cref="Assets"/>.</summary>
internal sealed class ScriptHostScope : IDisposable
{
    public ScriptHostScope(FakeModuleAssets assets, float step = 1f / 60)
    {
        Game = TestGame.Start(step: step);
        Assets = assets;
        Host.ModuleAssets = assets;
    }

    public TestGame Game { get; }
    public FakeModuleAssets Assets { get; }
    public NetLuaMgr Host => NetLuaMgr.Instance;
    public LuaState Env => Host.LuaEnv!;
    public NetTimerMgr Timers => NetSingle.GetSingle<NetTimerMgr>()!;

    /// <summary>Boot steps one and two, as the window manager runs them.</summary>
    public void Boot()
    {
        Host.OnInit();
        NetDataMgr.Instance.OnInit();
    }

    /// <summary>The host's part of the teardown, then a fresh environment.</summary>
    public void Restart()
    {
        NetDataMgr.Instance.ResetData();
        Host.OnDestroy();
        Host.OnNewLuaEnv();
    }

    /// <summary>One frame with the global timers run, as the root object does.</summary>
    public void Frame()
    {
        Game.Step();
        Timers.OnUpdate();
    }

    public List<string> Calls()
    {
        var found = new List<string>();
        if (Env.GetGlobal("calls") is LuaTable calls)
            for (var i = 1; calls.Get((long)i) is string call; i++)
                found.Add(call);
        return found;
    }

    public void Dispose() => Game.Dispose();
}
