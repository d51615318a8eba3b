namespace Morwen.Benchmarks;

/// <summary>One session of the game as the start figure drives it: frame by frame until the login view shows.</summary>
public interface IStartRun : IDisposable
{
    /// <summary>Runs and draws one frame.</summary>
    void Frame();

    /// <summary>A frame that shows the login view has been drawn.</summary>
    bool FirstViewShown { get; }
}
