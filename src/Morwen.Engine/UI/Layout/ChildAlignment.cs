namespace Morwen.Engine.UI;

/// <summary>Where a group puts its children inside the space they leave free, in reading order.</summary>
public enum ChildAlignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
