using System.Buffers.Binary;

namespace Morwen.Runtime.Core.Archives;

/// <summary>
/// Reads the fields of an archive header from memory. Every read is checked against the end, and every count is
/// bounded by the bytes left, so a damaged header fails with <see cref="InvalidDataException"/> before any
/// allocation it names.
/// </summary>
internal sealed class HeaderReader(byte[] data)
{
    private const int NumberMaxBytes = 8;

    private int position;

    public int Left => data.Length - position;

    public byte ReadByte()
    {
        if (position >= data.Length)
            throw Damaged("the header ends early");
        return data[position++];
    }

    /// <summary>
    /// A variable-length number: the leading one bits of the first byte tell how many little-endian bytes follow,
    /// and the rest of the first byte gives the high bits.
    /// </summary>
    public ulong ReadNumber()
    {
        int first = ReadByte();
        ulong value = 0;
        var mask = 0x80;
        for (var i = 0; i < NumberMaxBytes; i++)
        {
            if ((first & mask) == 0)
                return value | ((ulong)(first & (mask - 1)) << (8 * i));
            value |= (ulong)ReadByte() << (8 * i);
            mask >>= 1;
        }
        return value;
    }

    /// <summary>A count of things that each take at least a byte of the header that is left.</summary>
    public int ReadCount()
    {
        var value = ReadNumber();
        if (value > (ulong)Left)
            throw Damaged("a count is larger than the header");
        return (int)value;
    }

    /// <summary>A size in bytes; sizes above <paramref name="limit"/> are damage.</summary>
    public long ReadSize(long limit)
    {
        var value = ReadNumber();
        if (value > (ulong)limit)
            throw Damaged("a size is larger than the archive allows");
        return (long)value;
    }

    public uint ReadUInt32()
    {
        var bytes = Take(sizeof(uint));
        return BinaryPrimitives.ReadUInt32LittleEndian(bytes);
    }

    /// <summary>The next <paramref name="count"/> bytes.</summary>
    public ReadOnlySpan<byte> Take(long count)
    {
        if (count < 0 || count > Left)
            throw Damaged("a field runs past the header");
        var span = data.AsSpan(position, (int)count);
        position += (int)count;
        return span;
    }

    /// <summary><paramref name="count"/> flags packed high bit first.</summary>
    public bool[] ReadBits(int count)
    {
        var bits = new bool[count];
        var current = 0;
        for (var i = 0; i < count; i++)
        {
            if ((i & 7) == 0)
                current = ReadByte();
            bits[i] = (current & (0x80 >> (i & 7))) != 0;
        }
        return bits;
    }

    /// <summary>A byte saying all <paramref name="count"/> flags are set, or else the flags themselves.</summary>
    public bool[] ReadOptionalBits(int count)
    {
        if (ReadByte() == 0)
            return ReadBits(count);
        var all = new bool[count];
        Array.Fill(all, true);
        return all;
    }

    public static InvalidDataException Damaged(string why) => new($"damaged archive: {why}");
}
