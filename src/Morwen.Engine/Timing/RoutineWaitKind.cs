namespace Morwen.Engine.Timing;

/// <summary>What a suspended routine is waiting for.</summary>
internal enum RoutineWaitKind
{
    NextFrame,
    Seconds,
    RealSeconds,
    EndOfFrame,
    Poll,
    Routine,
}
