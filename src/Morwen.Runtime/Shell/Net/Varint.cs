namespace Morwen.Runtime.Shell.Net;

/// <summary>
/// Base-128 integers of the wire: 7 bits a byte, least significant group first, the high bit set on every byte
/// but the last. Values are at most 32 bits wide, so at most five bytes.
/// </summary>
public static class Varint
{
    public const int MaxLength = 5;

    private const int GroupBits = 7;
    private const uint GroupMask = 0x7F;
    private const byte MoreFlag = 0x80;

    /// <summary>Bits of the fifth byte that would lie beyond 32 bits, the continuation flag included.</summary>
    private const byte FifthByteOverflow = 0xF0;

    /// <summary>Writes the value at the start of the span and returns the bytes written.</summary>
    public static int Write(Span<byte> destination, uint value)
    {
        var count = 0;
        while (value > GroupMask)
        {
            destination[count++] = (byte)(value | MoreFlag);
            value >>= GroupBits;
        }
        destination[count++] = (byte)value;
        return count;
    }

    public static int Length(uint value)
    {
        var count = 1;
        while (value > GroupMask)
        {
            value >>= GroupBits;
            count++;
        }
        return count;
    }

    /// <summary>Reads a value at the position and moves past it; fails on a cut or over-wide value.</summary>
    public static uint Read(ReadOnlySpan<byte> source, ref int position)
    {
        uint result = 0;
        for (var index = 0; index < MaxLength; index++)
        {
            if (position >= source.Length)
                throw new WireFormatException("A varint runs past the end of the data.");
            var next = source[position++];
            if (index == MaxLength - 1 && (next & FifthByteOverflow) != 0)
                throw new WireFormatException("A varint is wider than 32 bits.");
            result |= (next & GroupMask) << (index * GroupBits);
            if ((next & MoreFlag) == 0)
                break;
        }
        return result;
    }

    /// <summary>Signed to unsigned so that small magnitudes stay short: n ≥ 0 as 2n, n &lt; 0 as -2n - 1.</summary>
    public static uint ZigZag(int value) => (uint)((value << 1) ^ (value >> 31));

    public static int UnZigZag(uint value) => (int)(value >> 1) ^ -(int)(value & 1);
}
