namespace Morwen.Engine.Rendering;

/// <summary>
/// The named sorting layers in draw order: a renderer on a later layer draws over one on an earlier layer,
/// whatever their orders. "Default" is always first. The game lists its layers once at start-up.
/// </summary>
public static class SortingLayers
{
    public const string Default = "Default";

    private static readonly List<string> Names = [Default];
    private static readonly Dictionary<string, int> Positions = new(StringComparer.Ordinal) { [Default] = 0 };

    public static int Count => Names.Count;

    public static string NameAt(int position) => Names[position];

    /// <summary>Appends a layer after the existing ones; a known name keeps its place. Returns its position.</summary>
    public static int Add(string name)
    {
        if (Positions.TryGetValue(name, out var position))
            return position;
        Positions[name] = Names.Count;
        Names.Add(name);
        return Names.Count - 1;
    }

    public static bool Contains(string name) => Positions.ContainsKey(name);

    /// <summary>The layer's place in draw order; an unknown or empty name sorts as "Default".</summary>
    public static int PositionOf(string? name) =>
        name is not null && Positions.TryGetValue(name, out var position) ? position : 0;

    /// <summary>Back to "Default" alone.</summary>
    public static void Reset()
    {
        Names.Clear();
        Positions.Clear();
        Names.Add(Default);
        Positions[Default] = 0;
    }
}
