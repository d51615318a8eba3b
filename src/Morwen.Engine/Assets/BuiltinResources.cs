using Morwen.Engine.Assets.Decoding;
using Morwen.Engine.Diagnostics;
using Morwen.Engine.Scene;

namespace Morwen.Engine.Assets;

/// <summary>
/// Assets that ship inside the application rather than in bundles, such as the launch scene and "HeadCode".
/// The application fills the registry at start-up from its own files; they load by name before any bundle is
/// open, and no update can replace them, since nothing here looks at downloaded files.
/// </summary>
public static class BuiltinResources
{
    private static readonly Dictionary<string, Resource> ByName = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Registers an asset made in code.</summary>
    public static void Register(string name, EngineObject asset) => Add(name, new Resource(null, [asset]));

    /// <summary>Registers a file of the application, decoded by its extension as bundle entries are, on first load.</summary>
    public static void RegisterFile(string name, string path) => Add(name, new Resource(Path.GetFullPath(path), null));

    public static T? Load<T>(string name)
        where T : EngineObject => Load(name, typeof(T)) as T;

    /// <summary>The registered asset of <paramref name="type"/> under <paramref name="name"/> (case ignored), or null.</summary>
    public static EngineObject? Load(string name, Type type)
    {
        Resource? resource;
        lock (ByName)
            if (!ByName.TryGetValue(name, out resource))
                return null;
        foreach (var asset in resource.Decode())
            if (type.IsInstanceOfType(asset) && EngineObject.IsAlive(asset))
                return asset;
        return null;
    }

    public static bool Contains(string name)
    {
        lock (ByName)
            return ByName.ContainsKey(name);
    }

    /// <summary>Forgets every registration; for resetting the process between runs.</summary>
    public static void Reset()
    {
        lock (ByName)
            ByName.Clear();
    }

    private static void Add(string name, Resource resource)
    {
        lock (ByName)
            if (!ByName.TryAdd(name, resource))
                throw new InvalidOperationException($"a built-in resource is already named {name}");
    }

    private sealed class Resource(string? path, List<EngineObject>? assets)
    {
        private List<EngineObject>? assets = assets;

        public List<EngineObject> Decode()
        {
            if (assets is not null)
                return assets;
            var decoded = new List<EngineObject>();
            var extension = Path.GetExtension(path!);
            if (AssetDecoders.Find(extension) is not { } decoder)
                Log.Error($"built-in resource {path} has no decoder for {extension}");
            else
            {
                try
                {
                    decoder.Decode(new AssetSource(path!), decoded);
                }
                catch (Exception e)
                    when (e is IOException or InvalidDataException or FormatException or UnauthorizedAccessException)
                {
                    decoded.Clear();
                    Log.Error($"built-in resource {path} does not load", e);
                }
            }
            assets = decoded;
            return decoded;
        }
    }
}
