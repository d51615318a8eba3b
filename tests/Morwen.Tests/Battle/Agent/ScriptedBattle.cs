using Morwen.Lua;
using Morwen.Runtime.Battle.Entities;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Core.Events;
using Morwen.Runtime.Scripting;

namespace Morwen.Tests.Battle.Agent;

/// <summary>
/// A <see cref="BattleWorld"/> whose units carry real attributes, with a script state that reaches the battle
/// as "agent" and the controller as "controller", as the game's scripts do.
/// </summary>
public sealed class ScriptedBattle : IDisposable
{
    public readonly BattleWorld World;
    public readonly LuaState Lua = new();

    public ScriptedBattle()
    {
        NetUnit.EntityComponentType = typeof(NetEntity);
        World = new BattleWorld();
        NetEventDispatcher.OnInit();
        NetGenConfig.Register(Lua);
        Lua.SetGlobal("agent", World.Agent);
        Lua.SetGlobal("controller", World.Controller);
    }

    public void Run(string code) => Lua.DoString(code, "=test");

    public void Dispose()
    {
        Lua.Dispose();
        World.Dispose();
    }
}
