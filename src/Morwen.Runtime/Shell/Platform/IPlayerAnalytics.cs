namespace Morwen.Runtime.Shell.Platform;

/// <summary>A store's player analytics: who plays, on which server, and named events with properties.</summary>
public interface IPlayerAnalytics
{
    void Init(string clientId, string channel, string gameVersion, bool inChina);

    void EnableAdvertiserIdCollection(bool enabled);

    void SetUser(string user);

    void SetName(string name);

    void SetServer(string server);

    void TrackEvent(string name, IReadOnlyDictionary<string, object> properties);

    void ClearUser();
}
