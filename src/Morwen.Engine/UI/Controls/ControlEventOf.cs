using Morwen.Engine.Diagnostics;

namespace Morwen.Engine.UI.Controls;

/// <summary>
/// Listeners of a control's event that carries a value (a toggle's state, a slider's value, a field's text),
/// with the same rules as <see cref="ControlEvent"/>.
/// </summary>
public sealed class ControlEvent<T>
{
    private readonly List<Action<T>> listeners = [];
    private Action<T>[] calling = [];

    public int Count => listeners.Count;

    public void AddListener(Action<T> listener) => listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        var count = ControlEventCopy.Snapshot(listeners, ref calling);
        for (var i = 0; i < count; i++)
        {
            try
            {
                calling[i](value);
            }
            catch (Exception e)
            {
                Log.Error("a control's listener failed", e);
            }
        }
        Array.Clear(calling, 0, count);
    }
}
