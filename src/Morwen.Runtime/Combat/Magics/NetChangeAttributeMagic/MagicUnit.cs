using System.Diagnostics.CodeAnalysis;
using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Entities;
using Morwen.Runtime.Battle.Units;

namespace Morwen.Runtime.Combat.Magics;

/// <summary>Presence tests and number narrowing shared by the attribute magic classes.</summary>
internal static class MagicUnit
{
    /// <summary>A unit whose object lives and that is spawned; a recycled unit counts as missing.</summary>
    internal static bool IsPresent([NotNullWhen(true)] NetUnit? unit) => EngineObject.IsAlive(unit) && unit.CheckActive;

    /// <summary>Present and with hp above 0.</summary>
    internal static bool IsLiving([NotNullWhen(true)] NetUnit? unit) => IsPresent(unit) && unit.IsAlive;

    /// <summary>The unit's own attribute component, when it is the full one.</summary>
    internal static NetEntity? EntityOf(NetUnit? unit) => unit?.EntityAgent as NetEntity;

    /// <summary>The low 32 bits read as a signed value: how ids and 32-bit amounts are taken from parameters.</summary>
    internal static int Low32(long value) => unchecked((int)value);
}
