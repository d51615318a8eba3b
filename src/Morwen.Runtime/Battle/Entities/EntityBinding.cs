using System.Runtime.CompilerServices;
using Morwen.Runtime.Battle.Units;

namespace Morwen.Runtime.Battle.Entities;

/// <summary>Makes <see cref="NetEntity"/> the attribute component that every unit spawn adds first.</summary>
internal static class EntityBinding
{
#pragma warning disable CA2255 // On purpose: units must find their attribute class before any spawn.
    [ModuleInitializer]
    internal static void Bind() => NetUnit.EntityComponentType = typeof(NetEntity);
#pragma warning restore CA2255
}
