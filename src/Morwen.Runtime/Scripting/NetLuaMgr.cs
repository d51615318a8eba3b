using Morwen.Lua;
using Morwen.Runtime.Core.Managers;

namespace Morwen.Runtime.Scripting;

// CONTRACT: the members other areas call; the script host area replaces this file.
public sealed partial class NetLuaMgr : NetSingleton<NetLuaMgr>
{
    /// <summary>The current Lua environment, or null between teardown and re-boot.</summary>
    public LuaState? LuaEnv => throw new NotImplementedException();

    /// <summary>
    /// Runs <c>require '<paramref name="module"/>'</c>, calls the global <c>module.New</c> and presents its result
    /// as <typeparamref name="T"/>; logs <c>"<paramref name="module"/>.New path is illegal!!!"</c> and answers null
    /// when the path leads to no function or the call returns nothing. Script errors reach the caller.
    /// </summary>
    public T? RequireNew<T>(string module)
        where T : class => throw new NotImplementedException();

    public override void OnInit() => throw new NotImplementedException();

    public void OnNewLuaEnv() => throw new NotImplementedException();

    public void OnDestroy() => throw new NotImplementedException();

    public void OnGcCollect() => throw new NotImplementedException();

    public void OnFullGameGc() => throw new NotImplementedException();

    public bool OnFullLuaGc() => throw new NotImplementedException();

    public void UnAsset() => throw new NotImplementedException();
}
