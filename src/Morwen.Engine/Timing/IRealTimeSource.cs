namespace Morwen.Engine.Timing;

/// <summary>Where the clock reads real time and how it waits; tests replace it so nothing depends on the wall.</summary>
public interface IRealTimeSource
{
    /// <summary>Seconds since an arbitrary fixed moment; never goes back.</summary>
    double Seconds { get; }

    /// <summary>Blocks the calling thread for about this many seconds.</summary>
    void Sleep(double seconds);
}
