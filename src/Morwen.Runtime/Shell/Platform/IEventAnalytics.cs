namespace Morwen.Runtime.Shell.Platform;

/// <summary>A general analytics service: named events, with a label, attributes or a value, and page times.</summary>
public interface IEventAnalytics
{
    void Start(string appKey, string channel);

    void Event(string eventId);

    void Event(string eventId, string label);

    void Event(string eventId, IReadOnlyDictionary<string, string> attributes);

    void Event(string eventId, IReadOnlyDictionary<string, string> attributes, int value);

    void PageBegin(string viewId);

    void PageEnd(string viewId);
}
