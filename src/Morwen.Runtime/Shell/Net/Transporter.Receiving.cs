using System.Net.Sockets;

namespace Morwen.Runtime.Shell.Net;

public sealed partial class Transporter
{
    /// <summary>The receive thread: one read of up to a chunk at a time, each processed before the next.</summary>
    private void receive()
    {
        try
        {
            while (!IsClosed)
            {
                var read = socket.Receive(stateObject.buffer, 0, StateObject.BufferSize, SocketFlags.None);
                if (IsClosed)
                    return;
                if (read == 0)
                {
                    onDisconnect("Disconnected by server");
                    return;
                }
                processBytes(stateObject.buffer, 0, read);
            }
        }
        catch (Exception error)
        {
            // Once closed, a read cut off by the socket's close is expected and quiet.
            if (!IsClosed)
                onDisconnect(error.Message);
        }
    }

    /// <summary>
    /// Assembles packages from received bytes and hands on each completed one, in order. A header may end a
    /// read: an empty body completes at once. Fails for a package longer than the assembly buffer.
    /// </summary>
    internal void processBytes(byte[] bytes, int offset, int limit)
    {
        while (true)
        {
            switch (State)
            {
                case TransportState.readHead:
                    if (offset >= limit || !ReadHead(bytes, ref offset, limit))
                        return;
                    break;
                case TransportState.readBody:
                    if (!ReadBody(bytes, ref offset, limit))
                        return;
                    break;
                default:
                    return;
            }
        }
    }

    /// <summary>True once the header is complete and the body is being read.</summary>
    private bool ReadHead(byte[] bytes, ref int offset, int limit)
    {
        if (!Fill(bytes, ref offset, limit, headBuffer, HeadLength))
            return false;
        pkgLength = (headBuffer[1] << 16) | (headBuffer[2] << 8) | headBuffer[3];
        size = pkgLength + HeadLength;
        if (size > MaxPackageLength)
            throw new WireFormatException($"A package of {size} bytes is longer than the receive buffer.");
        Array.Copy(headBuffer, buffer, HeadLength);
        bufferOffset = HeadLength;
        Interlocked.CompareExchange(ref transportState, (int)TransportState.readBody, (int)TransportState.readHead);
        return true;
    }

    /// <summary>True once the package was handed on and the next header is awaited.</summary>
    private bool ReadBody(byte[] bytes, ref int offset, int limit)
    {
        if (!Fill(bytes, ref offset, limit, buffer, size))
            return false;
        messageProcesser(buffer, size);
        pkgLength = 0;
        bufferOffset = 0;
        return Interlocked.CompareExchange(
                ref transportState,
                (int)TransportState.readHead,
                (int)TransportState.readBody
            ) == (int)TransportState.readBody;
    }

    /// <summary>Copies received bytes on towards <paramref name="target"/>; true once it holds <paramref name="wanted"/>.</summary>
    private bool Fill(byte[] bytes, ref int offset, int limit, byte[] target, int wanted)
    {
        var take = Math.Min(wanted - bufferOffset, limit - offset);
        Array.Copy(bytes, offset, target, bufferOffset, take);
        offset += take;
        bufferOffset += take;
        return bufferOffset == wanted;
    }
}
