namespace Morwen.Engine.Tweening;

/// <summary>How a path joins its points.</summary>
public enum PathType
{
    /// <summary>Straight lines from point to point.</summary>
    Linear,

    /// <summary>A smooth curve through every point (Catmull-Rom).</summary>
    CatmullRom,
}
