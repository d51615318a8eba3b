namespace Morwen.Runtime.MiniGames.SlidingBlocks;

/// <summary>The results of the last won puzzle, for scripts to read after the win.</summary>
public static class Store
{
    /// <summary>The scene stage scripts open the puzzle in.</summary>
    public const int SceneStage = 2;

    /// <summary>Whole seconds the won game took.</summary>
    public static int Time { get; set; }

    public static int Steps { get; set; }
}
