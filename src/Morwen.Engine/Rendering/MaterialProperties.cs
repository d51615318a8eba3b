namespace Morwen.Engine.Rendering;

/// <summary>
/// Named property values. A material holds one set; a renderer may hold another that overrides the material's
/// for its own draws only.
/// </summary>
public sealed class MaterialProperties
{
    private readonly Dictionary<string, MaterialValue> values = new(StringComparer.Ordinal);

    /// <summary>Bumped on every change; draws with equal versions of the same set can share a batch.</summary>
    public int Version { get; private set; }

    public int Count => values.Count;

    public IEnumerable<KeyValuePair<string, MaterialValue>> Values => values;

    public void Set(string name, MaterialValue value)
    {
        values[name] = value;
        Version++;
    }

    public void SetFloat(string name, float value) => Set(name, MaterialValue.Of(value));

    public void SetVector(string name, Vector4 value) => Set(name, MaterialValue.Of(value));

    public void SetColor(string name, Color value) => Set(name, MaterialValue.Of(value));

    public void SetTexture(string name, Texture? value) => Set(name, MaterialValue.Of(value));

    public bool TryGet(string name, out MaterialValue value) => values.TryGetValue(name, out value);

    public bool Has(string name) => values.ContainsKey(name);

    public void Remove(string name)
    {
        if (values.Remove(name))
            Version++;
    }

    public void Clear()
    {
        if (values.Count == 0)
            return;
        values.Clear();
        Version++;
    }

    public void CopyFrom(MaterialProperties other)
    {
        values.Clear();
        foreach (var (name, value) in other.values)
            values[name] = value;
        Version++;
    }
}
