namespace Morwen.Runtime.Shell.Client;

/// <summary>Where a connection stands.</summary>
public enum NetWorkState
{
    /// <summary>The TCP connect has been started and has not completed.</summary>
    CONNECTING = 0,

    /// <summary>The TCP connect succeeded and the protocol exists; requests pass once the handshake is accepted.</summary>
    CONNECTED = 1,

    DISCONNECTED = 2,
}
