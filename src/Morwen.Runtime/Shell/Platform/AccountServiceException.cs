namespace Morwen.Runtime.Shell.Platform;

/// <summary>A failure of the account service, with its code.</summary>
public sealed class AccountServiceException(int code, string message) : Exception(message)
{
    /// <summary>The player closed the login screen.</summary>
    public const int CancelledCode = 80002;

    public int Code { get; } = code;
}
