namespace Morwen.Engine.Assets;

/// <summary>
/// How many asset requests the main thread finishes each frame: more while a loading screen
/// covers the game, less while the game is being played.
/// </summary>
public enum LoadingPriority
{
    Low,
    BelowNormal,
    Normal,
    High,
}
