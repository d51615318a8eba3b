namespace Morwen.Engine.Web;

public enum WebRequestOutcome
{
    /// <summary>Not sent, or no answer yet.</summary>
    Pending,

    /// <summary>An answer with a status below 400.</summary>
    Succeeded,

    /// <summary>An answer with an error status (400 or above); its body is still readable.</summary>
    ErrorStatus,

    /// <summary>No answer: the address was bad, or the connection failed or broke.</summary>
    ConnectionFailed,
    TimedOut,
    Aborted,
}
