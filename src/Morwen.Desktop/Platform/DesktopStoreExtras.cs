/*
 * Serves three service interfaces with one object that holds no state, so a single instance can
 * fill all three roles. Calls that carry a user, a name or an event pass through Note to the log,
 * and Open logs a line of its own. Set-up, server and page calls do nothing, and SetCallback drops
 * its callback, so a caller must not wait for a reply.
 */
using Morwen.Engine.Diagnostics;
using Morwen.Runtime.Shell.Platform;

namespace Morwen.Desktop.Platform;

/// <summary>
/// The store's community page, player analytics and the general analytics on the desktop: calls are logged,
/// nothing is sent, and the page has no news.
/// </summary>
public sealed class DesktopStoreExtras : IMomentsService, IPlayerAnalytics, IEventAnalytics
{
    public void Init(string clientId) { }

    public void SetCallback(Action<int, string> callback) { }

    public void FetchNotification() { }

    public void Open(bool portrait) => Log.Info("community page: not on the desktop");

    public void Close() { }

    public void Init(string clientId, string channel, string gameVersion, bool inChina) { }

    public void EnableAdvertiserIdCollection(bool enabled) { }

    public void SetUser(string user) => Note($"user {user}");

    public void SetName(string name) => Note($"name {name}");

    public void SetServer(string server) { }

    /// <summary>
    /// The log gets the name alone; the properties are never read, so null is accepted.
    /// </summary>
    public void TrackEvent(string name, IReadOnlyDictionary<string, object> properties) => Note($"event {name}");

    public void ClearUser() { }

    public void Start(string appKey, string channel) { }

    public void Event(string eventId) => Note($"event {eventId}");

    public void Event(string eventId, string label) => Note($"event {eventId} {label}");

    public void Event(string eventId, IReadOnlyDictionary<string, string> attributes) => Note($"event {eventId}");

    /// <summary>
    /// The attributes are left out but the value is kept: event buy with value 3 is logged as
    /// "event buy 3".
    /// </summary>
    public void Event(string eventId, IReadOnlyDictionary<string, string> attributes, int value) =>
        Note($"event {eventId} {value}");

    public void PageBegin(string viewId) { }

    public void PageEnd(string viewId) { }

    private static void Note(string what) => Log.Info($"analytics (kept here, nothing is sent): {what}");
}
