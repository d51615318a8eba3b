/*
 * Takes the place of the script-side manager and logs each call as its name, then the view id,
 * then any further values, so tests can assert on the calls and their order. Three hooks let a
 * test act on the view manager from inside a call, as a script could. CallsOf relies on the id
 * standing between spaces or at the end of an entry.
 */
using Morwen.Engine.Scene;
using Morwen.Runtime.UI.Views;

namespace Morwen.Tests.UI.Views;

/// <summary>A script-side UI manager that writes down every call, with hooks to act inside a call.</summary>
internal sealed class RecordingUIMgr : NetViewMgr.IUIMgr
{
    public List<string> Calls { get; } = [];
    public Action<int>? OnInitHook { get; set; }
    public Action<int>? OnShowHook { get; set; }
    public Action<int>? OnSimpleUnLockHook { get; set; }
    public object?[]? LastArgs { get; private set; }

    public void Init() => Calls.Add("Init");

    public void OnInit(int id, Transform trans)
    {
        // The entry is written before the hook runs, so calls the hook causes are listed after the
        // one that caused them.
        Calls.Add($"OnInit {id}");
        OnInitHook?.Invoke(id);
    }

    public void OnFinish(int id) => Calls.Add($"OnFinish {id}");

    public void OnDestroy() => Calls.Add("OnDestroy");

    public void OnSimpleUnLock(int id, bool state)
    {
        Calls.Add($"OnSimpleUnLock {id} {state}");
        OnSimpleUnLockHook?.Invoke(id);
    }

    public void OnShow(int id, int preID, object?[] args)
    {
        Calls.Add($"OnShow {id} {preID}");
        // Stored before the hook, so the hook can already read the arguments of its own call.
        LastArgs = args;
        OnShowHook?.Invoke(id);
    }

    public void OnHide(int id) => Calls.Add($"OnHide {id}");

    public void UnloadFree(int id) => Calls.Add($"UnloadFree {id}");

    /// <summary>
    /// The argument values are left out of the entry here and in CallLuaFunc.
    /// </summary>
    public void CallLuaFuncFloat(int id, string luaFuncName, float args) => Calls.Add($"Float {id} {luaFuncName}");

    public void CallLuaFunc(int id, string luaFuncName, object?[] args) => Calls.Add($"Func {id} {luaFuncName}");

    /// <summary>The calls about one view, the wait view's left out.</summary>
    public List<string> CallsOf(int id) => Calls.FindAll(c => c.EndsWith($" {id}") || c.Contains($" {id} "));
}
