namespace Morwen.Engine.Animation;

/// <summary>A component that the animation stage moves on once a frame, after the updates.</summary>
public interface IAnimated
{
    /// <summary>Advances by one frame of game time, in seconds; the component applies its own speed.</summary>
    void AdvanceFrame(float deltaSeconds, float unscaledDeltaSeconds);
}
