using Morwen.Engine.Diagnostics;
using Morwen.Lua;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Scripting.Callbacks;

namespace Morwen.Runtime.Scripting;

/// <summary>
/// The script host: owns the one Lua environment, boots the game module, tears it down before a hot update and
/// makes a fresh environment afterwards. The window manager runs the whole boot; this class is its first step.
/// </summary>
public sealed partial class NetLuaMgr : NetSingleton<NetLuaMgr>
{
    public const string GameModule = "Game";

    /// <summary>The chunk name of the boot's <c>require</c> lines, so their errors read "chunk:1:".</summary>
    private const string BootChunkName = "=chunk";

    /// <summary>The script game object, or null when its boot failed or after teardown.</summary>
    private IGame? game;

    private LuaState? luaEnv;

    /// <summary>The environment the module loader was last added to, so that a re-boot adds it once.</summary>
    private LuaState? loaderEnv;

    /// <summary>The one module loader, added to every environment.</summary>
    private readonly LuaModuleLoader loader;

    /// <summary>Created with its first environment, on first use.</summary>
    public NetLuaMgr()
    {
        loader = new LuaModuleLoader(this);
        luaEnv = NewEnvironment();
    }

    /// <summary>The current Lua environment, or null between teardown and re-boot.</summary>
    public LuaState? LuaEnv => luaEnv;

    /// <summary>Where the module loader reads module texts; the bundle manager unless replaced.</summary>
    public ILuaModuleAssets ModuleAssets { get; set; } = ExplorerModuleAssets.Instance;

    /// <summary>
    /// Runs <c>require '<paramref name="module"/>'</c>, calls the global <c>module.New</c> and presents its result
    /// as <typeparamref name="T"/>; logs <paramref name="failure"/> and answers null
    /// when the path leads to no function or the call returns nothing. Script errors reach the caller.
    /// </summary>
    public T? RequireNew<T>(string module, string failure)
        where T : class
    {
        var env = luaEnv ??= NewEnvironment();
        env.DoString("require '" + module + "'", BootChunkName);
        T? made = null;
        if (env.GetGlobal(module) is LuaTable table && table["New"] is LuaFunction factory)
        {
            var results = factory.Call();
            if (results.Length > 0 && results[0] is { } value)
                made = NetGenConfig.Present<T>(value);
        }
        if (made is null)
            Log.Error(failure);
        return made;
    }

    /// <summary>Boots the game module: loader, "Game", its <c>OnInit(false)</c>, a full collection.</summary>
    public override void OnInit()
    {
        var env = luaEnv ??= NewEnvironment();
        AddModuleLoader(env);
        game = RequireNew<IGame>(GameModule, "Game.New path is illegal!!!");
        if (game is not null)
        {
            game.OnInit(false);
            OnGcCollect();
        }
        fullTime = float.MinValue;
    }

    /// <summary>
    /// Makes a fresh environment current. One that is still open is torn down first, so that it is never dropped
    /// with its script objects alive.
    /// </summary>
    public void OnNewLuaEnv()
    {
        if (luaEnv is { IsOpen: true })
            OnDestroy();
        luaEnv = NewEnvironment();
    }

    /// <summary>
    /// Teardown: the game's <c>OnDestroy</c>, a throttled collection, then the environment is closed and dropped.
    /// A script error here is logged and the teardown goes on; callbacks of the closed environment end.
    /// </summary>
    public void OnDestroy()
    {
        var bound = game;
        game = null;
        if (bound is not null && luaEnv is { IsOpen: true })
        {
            try
            {
                bound.OnDestroy();
            }
            catch (Exception e)
            {
                Log.Error("Game.OnDestroy failed", e);
            }
        }
        OnFullGameGc();
        luaEnv?.Dispose();
        luaEnv = null;
        ScriptCallbacks.Current = null;
        ScriptCallbacks.DropClosed();
    }

    /// <summary>
    /// A new environment with every listed type registered, <c>print</c> on standard output and the module
    /// loader in place.
    /// </summary>
    private LuaState NewEnvironment()
    {
        var env = new LuaState();
        ScriptCallbacks.Current = env;
        NetGenConfig.Register(env);
        AddModuleLoader(env);
        return env;
    }

    private void AddModuleLoader(LuaState env)
    {
        if (ReferenceEquals(loaderEnv, env))
            return;
        loaderEnv = env;
        env.AddModuleSource(loader.Read);
    }
}
