namespace Morwen.Engine.Input;

/// <summary>
/// Events in the order they happened, waiting for the next frame. The window, tours and tests all feed this
/// one queue, so a quick click between two frames is never lost. Any thread may add; the frame drains.
/// </summary>
public sealed class InputQueue
{
    private readonly Lock gate = new();
    private List<InputEvent> incoming = [];
    private List<InputEvent> draining = [];

    public int Pending
    {
        get
        {
            lock (gate)
                return incoming.Count;
        }
    }

    public void Enqueue(in InputEvent e)
    {
        lock (gate)
            incoming.Add(e);
    }

    /// <summary>Takes every waiting event; the list stays valid until the next drain.</summary>
    public IReadOnlyList<InputEvent> Drain()
    {
        lock (gate)
        {
            (incoming, draining) = (draining, incoming);
            incoming.Clear();
        }
        return draining;
    }
}
