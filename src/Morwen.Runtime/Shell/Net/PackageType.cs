namespace Morwen.Runtime.Shell.Net;

/// <summary>Kind of one package on the game server's TCP stream: the first byte of its header.</summary>
public enum PackageType
{
    PKG_HANDSHAKE = 1,
    PKG_HANDSHAKE_ACK = 2,
    PKG_HEARTBEAT = 3,
    PKG_DATA = 4,
    PKG_KICK = 5,
}
