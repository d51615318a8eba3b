using System.Runtime.CompilerServices;
using Morwen.Engine.Timing;
using Morwen.Runtime.Core.Crypto;
using Morwen.Runtime.Core.Events;
using Morwen.Runtime.Core.Managers;

namespace Morwen.Runtime.Core;

/// <summary>The process-wide state of the core framework, put back as a fresh process has it.</summary>
public static class CoreState
{
    /// <summary>
    /// Forgets every manager, singleton and the root object, restarts unique ids from 1, and clears the event
    /// bus, the event payload and the data key. Runs with every process-wide reset of the engine.
    /// </summary>
    public static void Reset()
    {
        NetSingle.Reset();
        SingletonResets.ResetAll();
        NetEventDispatcher.Reset();
        NetEngineTools.Msg = null;
        NetDataAes.Reset();
    }

#pragma warning disable CA2255 // On purpose: the reset must join the engine's before any core state can exist.
    [ModuleInitializer]
    internal static void JoinProcessReset() => ProcessState.AddReset(Reset);
#pragma warning restore CA2255
}
