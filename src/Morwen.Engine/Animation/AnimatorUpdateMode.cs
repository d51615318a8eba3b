namespace Morwen.Engine.Animation;

/// <summary>Which frame time moves an animator on.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Game time, which follows the time scale.</summary>
    Normal,
    UnscaledTime,
}
