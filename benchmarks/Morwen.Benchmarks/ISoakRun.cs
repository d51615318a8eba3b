namespace Morwen.Benchmarks;

/// <summary>
/// One long session of the sample game with no renderer, on the stepped clock, played as a player plays it. A
/// step that cannot be played (a window that does not open, a text that never comes) throws; errors the game
/// logs are left for the figures to count.
/// </summary>
public interface ISoakRun : IDisposable
{
    /// <summary>Unscaled game time since the session started, in seconds.</summary>
    double GameSeconds { get; }

    /// <summary>
    /// One round, from the login view back to it: in, battles won and lost, every window home opens (opened, used
    /// a little, left by Escape or its back button), the game server dropping the connection and the client
    /// joining again, and out.
    /// </summary>
    void PlayRound();

    /// <summary>
    /// Restarts the game through its own path: a new content version is published, found from home and
    /// confirmed; the game tears down its world, boots its scripts again and shows the login view.
    /// </summary>
    void Restart();

    /// <summary>Runs the script runtime's full collection, as the game's own collection requests do.</summary>
    void CollectScripts();

    int Battles { get; }
    int BattlesWon { get; }

    /// <summary>Windows opened from home, each counted once a visit.</summary>
    int Windows { get; }

    int Reconnects { get; }
    int Restarts { get; }
}
