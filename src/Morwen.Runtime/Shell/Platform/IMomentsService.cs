namespace Morwen.Runtime.Shell.Platform;

/// <summary>A store's community page: it opens over the game and reports news through one callback.</summary>
public interface IMomentsService
{
    /// <summary>Code the callback gets when there is news to fetch.</summary>
    public const int NewsCode = 30100;

    /// <summary>Code the callback gets when polling should stop.</summary>
    public const int StopCode = 30000;

    void Init(string clientId);

    /// <summary>The callback (code, message) may be called on any thread.</summary>
    void SetCallback(Action<int, string> callback);

    void FetchNotification();

    void Open(bool portrait);

    void Close();
}
