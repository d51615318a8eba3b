namespace Morwen.Runtime.Shell.Platform;

/// <summary>
/// The play-time and spending guard for young players: it decides whether the player may enter and how much
/// they may pay. Its callbacks may be called on any thread.
/// </summary>
public interface IPlayTimeGuard
{
    /// <summary>Code the callback gets when the player may enter the game.</summary>
    public const int MayEnterCode = 500;

    /// <summary>The callback gets (code, error text).</summary>
    void Init(PlayTimeGuardConfig config, Action<int, string> callback);

    void Startup(string identifier);

    void EnterGame();

    /// <summary>Answers with the status of a payment of <paramref name="amount"/>, or with an error text.</summary>
    void CheckPayLimit(long amount, Action<int> result, Action<string> error);

    void SubmitPayResult(long amount, Action success, Action<string> error);
}
