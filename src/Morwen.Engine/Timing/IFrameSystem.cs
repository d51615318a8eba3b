namespace Morwen.Engine.Timing;

/// <summary>A part of the engine that does its work once a frame in one or more stages.</summary>
public interface IFrameSystem
{
    /// <summary>Runs this system's work for <paramref name="stage"/>; called only for stages it was added to.</summary>
    void RunStage(FrameStage stage);
}
