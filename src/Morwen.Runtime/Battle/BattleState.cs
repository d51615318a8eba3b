using System.Runtime.CompilerServices;
using Morwen.Engine.Timing;
using Morwen.Runtime.Battle.Agent;
using Morwen.Runtime.Battle.Events;
using Morwen.Runtime.Battle.Paths;
using Morwen.Runtime.Battle.Units;

namespace Morwen.Runtime.Battle;

/// <summary>The process-wide state of the battle core, put back as a fresh process has it.</summary>
public static class BattleState
{
    /// <summary>
    /// Clears the unit event bus, the unit list and component stores and the shared search results, and forgets
    /// the path request manager, and opens the battles' frame-loop gate. Runs with every process-wide reset.
    /// </summary>
    public static void Reset()
    {
        NetUnitDispatcher.Reset();
        PathRequestManager.instance = null;
        NetCircularData.Reset();
        NetCustomComponentPool.Reset();
        NetUnit.searchTarget = new NetUnit?[NetUnit.SearchResultCapacity];
        NetBattleAgent.Threshold = 1;
    }

#pragma warning disable CA2255 // On purpose: the reset must join the engine's before any battle state can exist.
    [ModuleInitializer]
    internal static void JoinProcessReset() => ProcessState.AddReset(Reset);
#pragma warning restore CA2255
}
