using System.Collections.Concurrent;

namespace Morwen.Runtime.Shell.Net;

/// <summary>
/// The package frame (type byte, 24-bit big-endian body length, body) and the two process-wide pools of send
/// buffers that outgoing packages are built in.
/// </summary>
public static class PackageProtocol
{
    public const int HeadLength = 4;

    /// <summary>Bodies up to this length are built in a small buffer.</summary>
    public const int SmallBodyLimit = 500;

    public const int SmallBufferSize = 512;
    public const int LargeBufferSize = 4096;

    /// <summary>The longest body a client package may carry.</summary>
    public const int MaxBodyLength = LargeBufferSize - HeadLength;

    /// <summary>The longest body the 24-bit length can state.</summary>
    public const int MaxStatedLength = 0xFFFFFF;

    /// <summary>Free small send buffers.</summary>
    public static readonly ConcurrentQueue<byte[]> PackageMsg = new();

    /// <summary>Free large send buffers.</summary>
    public static readonly ConcurrentQueue<byte[]> PackageMaxMsg = new();

    private static readonly byte[] Heartbeat = [(byte)PackageType.PKG_HEARTBEAT, 0, 0, 0];

    /// <summary>The fixed heartbeat package.</summary>
    public static ReadOnlySpan<byte> HEARTBEAT => Heartbeat;

    /// <summary>Writes type and length into the first four bytes.</summary>
    public static void WriteHead(Span<byte> destination, PackageType type, int bodyLength)
    {
        if ((uint)bodyLength > MaxStatedLength)
            throw new WireFormatException("A package body is longer than its header can state.");
        destination[0] = (byte)type;
        destination[1] = (byte)(bodyLength >> 16);
        destination[2] = (byte)(bodyLength >> 8);
        destination[3] = (byte)bodyLength;
    }

    /// <summary>Builds a package of <paramref name="size"/> body bytes in a pooled buffer.</summary>
    /// <param name="length">Package length, header included.</param>
    public static byte[] encode(PackageType type, byte[] body, int size, out int length)
    {
        if (size > MaxBodyLength)
            throw new WireFormatException("Message is too long!");
        var data = OnMakeData(size);
        WriteHead(data, type, size);
        Array.Copy(body, 0, data, HeadLength, size);
        length = size + HeadLength;
        return data;
    }

    /// <summary>A package in a new array of its exact length, for senders that do not use the pools.</summary>
    public static byte[] Build(PackageType type, ReadOnlySpan<byte> body)
    {
        var package = new byte[HeadLength + body.Length];
        WriteHead(package, type, body.Length);
        body.CopyTo(package.AsSpan(HeadLength));
        return package;
    }

    /// <summary>The heartbeat package itself, which is never pooled.</summary>
    public static byte[] encode(PackageType type) =>
        type == PackageType.PKG_HEARTBEAT ? Heartbeat : throw new ArgumentException("Only heartbeats have no body.");

    /// <summary>Type and body length of an assembled package.</summary>
    public static Package decode(byte[] buffer, int size)
    {
        if (size < HeadLength)
            throw new WireFormatException("A package is shorter than its header.");
        var length = (buffer[1] << 16) | (buffer[2] << 8) | buffer[3];
        if (length != size - HeadLength)
            throw new WireFormatException("A package's length disagrees with its header.");
        return new Package((PackageType)buffer[0], length);
    }

    /// <summary>Copies the body out of the assembly buffer.</summary>
    public static void decode(Package package, byte[] buffer, int size) =>
        package.body = buffer.AsSpan(HeadLength, size - HeadLength).ToArray();

    /// <summary>A free buffer that holds a package of this body size.</summary>
    public static byte[] OnMakeData(int size)
    {
        var small = size <= SmallBodyLimit;
        var pool = small ? PackageMsg : PackageMaxMsg;
        return pool.TryDequeue(out var data) ? data : new byte[small ? SmallBufferSize : LargeBufferSize];
    }

    /// <summary>Gives a written buffer back to the pool of its size.</summary>
    public static void OnEnqueueData(byte[] data)
    {
        if (data.Length == SmallBufferSize)
            PackageMsg.Enqueue(data);
        else if (data.Length == LargeBufferSize)
            PackageMaxMsg.Enqueue(data);
    }
}
