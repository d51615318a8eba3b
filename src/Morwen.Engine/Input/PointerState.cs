namespace Morwen.Engine.Input;

/// <summary>One pointer (the mouse or a finger) in this frame. Positions are window pixels from the bottom left.</summary>
public struct PointerState
{
    /// <summary>Where the pointer was last seen.</summary>
    public Vector2 Position;

    /// <summary>Where it last went down.</summary>
    public Vector2 PressPosition;

    /// <summary>Down at the end of this frame.</summary>
    public bool IsHeld;

    /// <summary>Went down during this frame (a press and release inside one frame sets both edges).</summary>
    public bool WentDown;

    public bool WentUp;

    /// <summary>Moved during this frame.</summary>
    public bool Moved;

    /// <summary>Seen at least once since start.</summary>
    public bool IsKnown;
}
