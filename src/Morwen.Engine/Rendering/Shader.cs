using Morwen.Engine.Scene;

namespace Morwen.Engine.Rendering;

/// <summary>
/// A shader known by name. The engine describes what each name means (its properties and their defaults);
/// the renderer holds the program. Names are fixed strings that materials, bundles and scripts use.
/// </summary>
public sealed class Shader : EngineObject
{
    private static readonly Dictionary<string, Shader> Known = new(StringComparer.Ordinal);

    private Shader(string name, BlendMode blend, IReadOnlyDictionary<string, MaterialValue> defaults)
    {
        Name = name;
        Blend = blend;
        Defaults = defaults;
    }

    /// <summary>How draws with this shader blend unless the material says otherwise.</summary>
    public BlendMode Blend { get; }

    /// <summary>Every property the shader reads, with the value used when a material does not set it.</summary>
    public IReadOnlyDictionary<string, MaterialValue> Defaults { get; }

    /// <summary>True once the renderer has compiled the program, so its first use costs no stall.</summary>
    public bool IsWarm { get; internal set; }

    /// <summary>Declares a shader; the rendering code does this once for each built-in program.</summary>
    public static Shader Declare(string name, BlendMode blend, params (string Name, MaterialValue Value)[] properties)
    {
        lock (Known)
        {
            if (Known.TryGetValue(name, out var existing))
                return existing;
            var defaults = new Dictionary<string, MaterialValue>(StringComparer.Ordinal);
            foreach (var (propertyName, value) in properties)
                defaults[propertyName] = value;
            var shader = new Shader(name, blend, defaults);
            Known[name] = shader;
            return shader;
        }
    }

    /// <summary>The shader with this name, or null when none is declared.</summary>
    public static Shader? Find(string name)
    {
        lock (Known)
            return Known.GetValueOrDefault(name);
    }

    public static IReadOnlyCollection<Shader> All
    {
        get
        {
            lock (Known)
                return [.. Known.Values];
        }
    }
}
