using System.Runtime.CompilerServices;
using Morwen.Engine.Timing;

namespace Morwen.Runtime.Battle.Life;

/// <summary>Joins the life component's shared hit state to the process-wide reset.</summary>
internal static class LifeState
{
#pragma warning disable CA2255 // On purpose: the reset must join the engine's before any hit can be settled.
    [ModuleInitializer]
    internal static void JoinProcessReset() => ProcessState.AddReset(NetLifeMgr.ResetSettlements);
#pragma warning restore CA2255
}
