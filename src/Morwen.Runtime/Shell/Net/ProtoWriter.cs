/*
 * Appends varints, little-endian floating-point values and length-prefixed data to one array that
 * grows on demand. Each write takes a span from Room, fills it and then advances Length. Written
 * is a view of that array, so use it before writing again.
 */
using System.Buffers.Binary;
using System.Text;

namespace Morwen.Runtime.Shell.Net;

/// <summary>A growing byte buffer that encoded messages are written into before they are copied out exactly.</summary>
internal sealed class ProtoWriter
{
    private const int InitialSize = 256;

    private byte[] bytes = new byte[InitialSize];

    public int Length { get; private set; }

    public ReadOnlySpan<byte> Written => bytes.AsSpan(0, Length);

    public void WriteVarint(uint value) => Length += Varint.Write(Room(Varint.MaxLength), value);

    public void WriteFloat(float value)
    {
        BinaryPrimitives.WriteSingleLittleEndian(Room(sizeof(float)), value);
        Length += sizeof(float);
    }

    public void WriteDouble(double value)
    {
        BinaryPrimitives.WriteDoubleLittleEndian(Room(sizeof(double)), value);
        Length += sizeof(double);
    }

    public void WriteString(string text)
    {
        // The prefix counts UTF-8 bytes, not characters: "é" is stated as 2.
        var count = Encoding.UTF8.GetByteCount(text);
        WriteVarint((uint)count);
        Length += Encoding.UTF8.GetBytes(text, Room(count));
    }

    /// <summary>A varint length, then the bytes.</summary>
    public void WriteLengthPrefixed(ReadOnlySpan<byte> data)
    {
        WriteVarint((uint)data.Length);
        data.CopyTo(Room(data.Length));
        Length += data.Length;
    }

    /// <summary>
    /// Leaves Length alone; the caller advances it. Growth doubles the array or takes the exact
    /// need if larger: with 250 of 256 bytes used, a request for 10 gives 512 and one for 1000
    /// gives 1250.
    /// </summary>
    private Span<byte> Room(int count)
    {
        if (Length + count > bytes.Length)
            Array.Resize(ref bytes, Math.Max(bytes.Length * 2, Length + count));
        return bytes.AsSpan(Length, count);
    }
}
