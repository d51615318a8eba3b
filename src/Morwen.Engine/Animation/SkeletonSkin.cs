namespace Morwen.Engine.Animation;

/// <summary>
/// A named set of parts, each for one slot under a part name. Skins merge: adding one skin to another puts
/// its parts in, a part of the same slot and name replacing the one there, so later skins win.
/// </summary>
public sealed class SkeletonSkin(string name)
{
    private readonly Dictionary<(int Slot, string Name), SkeletonPart> parts = [];
    private readonly List<(int Slot, SkeletonPart Part)> order = [];

    public string Name { get; } = name;

    public int Count => order.Count;

    /// <summary>Parts in the order they were first put in, with their slots.</summary>
    public IReadOnlyList<(int Slot, SkeletonPart Part)> Parts => order;

    public void SetPart(int slot, SkeletonPart part)
    {
        var key = (slot, part.Name);
        if (parts.ContainsKey(key))
        {
            for (var i = 0; i < order.Count; i++)
                if (order[i].Slot == slot && order[i].Part.Name == part.Name)
                    order[i] = (slot, part);
        }
        else
            order.Add((slot, part));
        parts[key] = part;
    }

    public SkeletonPart? GetPart(int slot, string partName) =>
        string.IsNullOrEmpty(partName) ? null : parts.GetValueOrDefault((slot, partName));

    /// <summary>Puts every part of <paramref name="other"/> in, over parts of the same slot and name.</summary>
    public void AddSkin(SkeletonSkin other)
    {
        if (other == this)
            return;
        foreach (var (slot, part) in other.order)
            SetPart(slot, part);
    }

    public void Clear()
    {
        parts.Clear();
        order.Clear();
    }
}
