namespace Morwen.Desktop;

/// <summary>
/// The window or its drawing context could not be made. The message is one line meant for the player; the
/// caller decides whether to fall back to off-screen pictures or to exit non-zero.
/// </summary>
public sealed class DesktopStartException(DesktopStartFailure failure, string message) : Exception(message)
{
    public DesktopStartFailure Failure { get; } = failure;
}
