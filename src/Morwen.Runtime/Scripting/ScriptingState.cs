using System.Runtime.CompilerServices;
using Morwen.Engine.Timing;
using Morwen.Runtime.Scripting.Callbacks;

namespace Morwen.Runtime.Scripting;

/// <summary>The process-wide state of the script host, put back as a fresh process has it.</summary>
internal static class ScriptingState
{
    /// <summary>Closes the environment and forgets every script timer and listener held.</summary>
    internal static void Reset() => ScriptCallbacks.Reset();

#pragma warning disable CA2255 // On purpose: the reset must join the engine's before any script state can exist.
    [ModuleInitializer]
    internal static void JoinProcessReset() => ProcessState.AddReset(Reset);
#pragma warning restore CA2255
}
