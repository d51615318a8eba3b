namespace Morwen.Runtime.Core;

// The payload of the event being dispatched, for scripts to read.
public static partial class NetEngineTools
{
    /// <summary>
    /// Set by a sender just before it dispatches a value, so that scripts can read the payload of the event at
    /// hand. The bus itself never writes it, and a few senders leave it as it was.
    /// </summary>
    public static object? Msg;
}
