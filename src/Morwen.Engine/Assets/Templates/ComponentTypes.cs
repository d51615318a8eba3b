using System.Reflection;
using Morwen.Engine.Scene;

namespace Morwen.Engine.Assets.Templates;

/// <summary>
/// Component types by their type name (case sensitive), as templates name them. Filled by scanning assemblies
/// for public, non-abstract components; two types of one name are refused, since a template could not tell them apart.
/// </summary>
public sealed class ComponentTypes
{
    private readonly Dictionary<string, Type> byName = new(StringComparer.Ordinal);
    private readonly HashSet<Assembly> scanned = [];

    /// <summary>The engine's components, and those of every assembly the application adds at start-up.</summary>
    public static ComponentTypes Shared { get; } = new ComponentTypes().AddAssembly(typeof(Component).Assembly);

    /// <summary>Registers every public component type of <paramref name="assembly"/>; scanning twice does nothing.</summary>
    public ComponentTypes AddAssembly(Assembly assembly)
    {
        lock (byName)
        {
            if (!scanned.Add(assembly))
                return this;
            foreach (var type in assembly.GetExportedTypes())
                if (
                    type is { IsAbstract: false, IsGenericTypeDefinition: false }
                    && type.IsSubclassOf(typeof(Component))
                )
                    AddUnlocked(type);
        }
        return this;
    }

    /// <summary>The component type of this exact name, or null.</summary>
    public Type? Find(string name)
    {
        lock (byName)
            return byName.GetValueOrDefault(name);
    }

    /// <summary>Registers one component type by its name.</summary>
    public ComponentTypes Add(Type type)
    {
        if (type.IsAbstract || !type.IsSubclassOf(typeof(Component)))
            throw new ArgumentException($"{type.Name} is not a component type", nameof(type));
        lock (byName)
            AddUnlocked(type);
        return this;
    }

    private void AddUnlocked(Type type)
    {
        if (byName.TryGetValue(type.Name, out var existing) && existing != type)
            throw new InvalidOperationException(
                $"two component types are named {type.Name}: {existing.FullName} and {type.FullName}"
            );
        byName[type.Name] = type;
    }
}
