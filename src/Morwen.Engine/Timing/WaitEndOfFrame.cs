namespace Morwen.Engine.Timing;

/// <summary>Yielded by a routine to go on after this frame has been drawn, before destruction.</summary>
public sealed class WaitEndOfFrame
{
    public static readonly WaitEndOfFrame Instance = new();

    private WaitEndOfFrame() { }
}
