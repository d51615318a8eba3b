using System.Runtime.CompilerServices;
using Morwen.Engine.Timing;

namespace Morwen.Runtime.Shell;

/// <summary>The process-wide state of the shell, put back as a fresh process has it.</summary>
internal static class ShellState
{
#pragma warning disable CA2255 // On purpose: the reset must join the engine's before any root object can exist.
    [ModuleInitializer]
    internal static void JoinProcessReset() => ProcessState.AddReset(NetGameCore.Reset);
#pragma warning restore CA2255
}
