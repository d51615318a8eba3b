namespace Morwen.Engine.Timing;

/// <summary>
/// Something a routine can yield and wait on: a web request, a bundle load, a condition. Polled once a frame
/// in the routine stage; the routine goes on in the first frame after the one it yielded in where this is no
/// longer waiting.
/// </summary>
public interface IRoutineWait
{
    bool IsWaiting { get; }
}
