using System.Runtime.CompilerServices;
using Morwen.Engine.Timing;
using Morwen.Runtime.Battle.Units;

namespace Morwen.Runtime.Battle.Entities;

/// <summary>
/// Makes <see cref="NetEntity"/> the attribute component that every unit spawn adds first, at load and again at
/// every process reset, so a fresh game always spawns with it.
/// </summary>
internal static class EntityBinding
{
#pragma warning disable CA2255 // On purpose: units must find their attribute class before any spawn.
    [ModuleInitializer]
    internal static void Join()
    {
        Bind();
        ProcessState.AddReset(Bind);
    }
#pragma warning restore CA2255

    private static void Bind() => NetUnit.EntityComponentType = typeof(NetEntity);
}
