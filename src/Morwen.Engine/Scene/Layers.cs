namespace Morwen.Engine.Scene;

/// <summary>
/// The layer table: 32 numbered layers, some of them named. Objects carry a layer number; cameras, renderers
/// and queries filter on masks of layer bits. Process-wide, since names are shared by every scene.
/// </summary>
public static class Layers
{
    public const int Count = 32;

    /// <summary>Objects start on this layer.</summary>
    public const int Default = 0;

    /// <summary>Skipped by pointer hit tests.</summary>
    public const int IgnoreRaycast = 1;
    public const int UI = 2;
    public const int Water = 3;

    /// <summary>Layers the game's scenes and battles look up by name.</summary>
    public const int Ground = 8;
    public const int Building = 9;
    public const int Obstacle = 10;
    public const int Character = 11;
    public const int View = 12;
    public const int WorldView = 13;
    public const int MiniMap = 14;

    /// <summary>A mask of every layer.</summary>
    public const int Everything = -1;

    private static readonly string[] Names = new string[Count];

    static Layers() => Reset();

    /// <summary>The layer with this name (case-sensitive), or -1.</summary>
    public static int IndexOf(string name)
    {
        if (string.IsNullOrEmpty(name))
            return -1;
        for (var i = 0; i < Count; i++)
            if (Names[i] == name)
                return i;
        return -1;
    }

    /// <summary>The name of a layer; empty for an unnamed or out-of-range layer.</summary>
    public static string NameOf(int layer) => (uint)layer < Count ? Names[layer] : "";

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int MaskOf(params ReadOnlySpan<string> names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            var index = IndexOf(name);
            if (index >= 0)
                mask |= 1 << index;
        }
        return mask;
    }

    /// <summary>True when <paramref name="layer"/>'s bit is set in <paramref name="mask"/>.</summary>
    public static bool InMask(int layer, int mask) => (uint)layer < Count && (mask & (1 << layer)) != 0;

    /// <summary>Names a layer; a name already used elsewhere moves here, and an empty name clears the layer.</summary>
    public static void Define(int layer, string name)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(layer, Count);
        name ??= "";
        var existing = IndexOf(name);
        if (existing >= 0)
            Names[existing] = "";
        Names[layer] = name;
    }

    /// <summary>Back to the built-in table; part of the process-wide reset.</summary>
    public static void Reset()
    {
        Array.Fill(Names, "");
        Names[Default] = "Default";
        Names[IgnoreRaycast] = "Ignore Raycast";
        Names[UI] = "UI";
        Names[Water] = "Water";
        Names[Ground] = "Ground";
        Names[Building] = "Building";
        Names[Obstacle] = "Obstacle";
        Names[Character] = "Character";
        Names[View] = "View";
        Names[WorldView] = "WorldView";
        Names[MiniMap] = "MiniMap";
    }
}
