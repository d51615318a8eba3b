using Morwen.Runtime.Core.Managers;

namespace Morwen.Runtime.Scripting;

// Unique ids: owner ids of timers, windows, battles and effects.
public static partial class NetLuaUtils
{
    /// <summary>Advances the process-wide counter and returns the new value; the first id is 1.</summary>
    public static ulong GetTimeGuid() => ++NetSingle.Guid;
}
