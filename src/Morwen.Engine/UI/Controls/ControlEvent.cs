using Morwen.Engine.Diagnostics;

namespace Morwen.Engine.UI.Controls;

/// <summary>
/// Listeners of a control's event, called in the order added. A listener that throws is logged and the rest
/// are still called; listeners added or removed during a call take effect from the next one.
/// </summary>
public sealed class ControlEvent
{
    private readonly List<Action> listeners = [];
    private Action[] calling = [];

    public int Count => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        var count = ControlEventCopy.Snapshot(listeners, ref calling);
        for (var i = 0; i < count; i++)
        {
            try
            {
                calling[i]();
            }
            catch (Exception e)
            {
                Log.Error("a control's listener failed", e);
            }
        }
        Array.Clear(calling, 0, count);
    }
}
