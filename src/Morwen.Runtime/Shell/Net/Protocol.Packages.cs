/*
 * Acts on each assembled package by the connection's state: a handshake reply while handshaking,
 * heartbeats and data while working, a kick whenever the connection has not ended. The handshake
 * reply sets up the message protocol and the heartbeat service before the state becomes working,
 * and the later packages rely on both. Packages that do not fit the state are ignored.
 */
namespace Morwen.Runtime.Shell.Net;

public sealed partial class Protocol
{
    /// <summary>The package handler, on the receive thread; a failure ends the connection.</summary>
    internal void processMessage(byte[] bytes, int size)
    {
        if (State == ProtocolState.closed || Volatile.Read(ref ended) != 0)
            return;
        var package = PackageProtocol.decode(bytes, size);
        switch (package.type)
        {
            case PackageType.PKG_HANDSHAKE when State == ProtocolState.handshaking:
                PackageProtocol.decode(package, bytes, size);
                processHandshakeData(package.body!);
                break;
            case PackageType.PKG_HEARTBEAT when State == ProtocolState.working:
                _heartBeatService?.resetTimeout();
                break;
            case PackageType.PKG_DATA when State == ProtocolState.working:
                // Decodes in place from the assembly buffer, past the header, without copying the
                // body out first.
                var message = _messageProtocol!.decode(bytes, PackageProtocol.HeadLength, package.length);
                if (message is not null && State != ProtocolState.closed)
                    _connection.processMessage(this, message);
                break;
            case PackageType.PKG_KICK:
                OnKick();
                break;
        }
    }

    private void processHandshakeData(byte[] body)
    {
        var reply = HandshakeReply.Parse(body);
        _messageProtocol = new MessageProtocol(reply.Dict, reply.Client, reply.Server);
        var heartBeat = new HeartBeatService(reply.HeartbeatInterval, this, frameTimes);
        heartBeat.start();
        _heartBeatService = heartBeat;
        _handshake.ack();
        // Only a connection still handshaking moves to working; if the state changed meanwhile, it
        // is left as it is and no callback runs.
        if (
            Interlocked.CompareExchange(ref _state, (int)ProtocolState.working, (int)ProtocolState.handshaking)
            != (int)ProtocolState.handshaking
        )
            return;
        _handshake.invokeCallback(reply.User);
        // The state is read again because it may have changed during the callback.
        if (State == ProtocolState.working)
            _connection._onConnectSucceed(this);
    }
}
