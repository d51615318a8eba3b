namespace Morwen.Engine.Scene;

/// <summary>
/// Components that receive one per-frame callback, in the order they were enlisted. Removal during a walk
/// leaves a hole that the next walk closes, so a walk never skips or repeats a component.
/// </summary>
internal sealed class BehaviourList
{
    private readonly List<Component?> items = [];
    private int holes;

    public int Count => items.Count;

    public Component? this[int index] => items[index];

    public void Add(Component component) => items.Add(component);

    public void Remove(Component component)
    {
        var index = items.IndexOf(component);
        if (index < 0)
            return;
        items[index] = null;
        holes++;
    }

    /// <summary>Drops the holes; call only when no walk is running.</summary>
    public void Compact()
    {
        if (holes == 0)
            return;
        items.RemoveAll(static c => c is null);
        holes = 0;
    }

    public void Clear()
    {
        items.Clear();
        holes = 0;
    }
}
