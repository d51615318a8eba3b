namespace Morwen.App.Cli;

public static class ExitCodes
{
    public const int Success = 0;

    /// <summary>The run failed: a bad source, no display or OpenGL, an error logged that nobody expected.</summary>
    public const int Failure = 1;

    /// <summary>The command line itself was wrong.</summary>
    public const int Usage = 2;
}
