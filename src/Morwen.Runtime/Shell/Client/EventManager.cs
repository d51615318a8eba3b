using Morwen.Runtime.Shell.Net;

namespace Morwen.Runtime.Shell.Client;

/// <summary>
/// A connection's callbacks: one per pending request id, and lists of route listeners in registration order
/// (the same callback may stand in a list twice). Not thread-safe: the connection guards the request table
/// with its own lock, and route listeners are touched only on the main thread.
/// </summary>
public sealed class EventManager
{
    private readonly Dictionary<uint, Action<Message>> _callBackMap = [];
    private readonly Dictionary<string, List<Action<Message>>> _eventMap = new(StringComparer.Ordinal);

    public int CallBackCount => _callBackMap.Count;

    public bool HasCallBack(uint id) => _callBackMap.ContainsKey(id);

    /// <summary>Replaces any callback under <paramref name="id"/>.</summary>
    public void SetCallBack(uint id, Action<Message> callback) => _callBackMap[id] = callback;

    public void RemoveCallBack(uint id) => _callBackMap.Remove(id);

    /// <summary>Removes and returns the callback under <paramref name="id"/>; null when there is none.</summary>
    public Action<Message>? TakeCallBack(uint id) => _callBackMap.Remove(id, out var callback) ? callback : null;

    /// <summary>Forgets every pending callback without calling it.</summary>
    public void ClearCallBacks() => _callBackMap.Clear();

    /// <summary>Appends a route listener; an empty name or a null callback is ignored.</summary>
    public void AddOnEvent(string? eventName, Action<Message>? callback)
    {
        if (string.IsNullOrEmpty(eventName) || callback is null)
            return;
        if (!_eventMap.TryGetValue(eventName, out var list))
        {
            list = [];
            _eventMap[eventName] = list;
        }
        list.Add(callback);
    }

    /// <summary>
    /// Calls the route's listeners from the first, reading the count again before each call: a listener added
    /// meanwhile is called in the same dispatch, and one that clears the route ends it.
    /// </summary>
    public void InvokeOnEvent(string route, Message message)
    {
        if (!_eventMap.TryGetValue(route, out var list))
            return;
        for (var i = 0; i < list.Count; i++)
            list[i](message);
    }

    public void RemoveEvents(string? eventName)
    {
        if (eventName is not null && _eventMap.Remove(eventName, out var list))
            list.Clear();
    }

    public void RemoveAllEvents()
    {
        foreach (var list in _eventMap.Values)
            list.Clear();
        _eventMap.Clear();
    }

    /// <summary>Both tables emptied; the connection's initiated close.</summary>
    public void Release()
    {
        ClearCallBacks();
        RemoveAllEvents();
    }
}
