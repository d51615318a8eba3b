namespace Morwen.Engine.UI.Controls;

/// <summary>Copies listeners into a reused array before a call, so listeners may change the list meanwhile.</summary>
internal static class ControlEventCopy
{
    public static int Snapshot<T>(List<T> listeners, ref T[] calling)
    {
        var count = listeners.Count;
        if (calling.Length < count)
            calling = new T[Math.Max(count, calling.Length * 2)];
        listeners.CopyTo(calling);
        return count;
    }
}
