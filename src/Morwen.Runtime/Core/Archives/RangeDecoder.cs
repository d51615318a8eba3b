using System.Buffers.Binary;
using System.Runtime.CompilerServices;

namespace Morwen.Runtime.Core.Archives;

/// <summary>
/// The arithmetic decoder under LZMA: bits with adaptive 11-bit probabilities, and bits of even odds. Reads from
/// a buffer that holds at least a symbol's worth of bytes past <see cref="Pos"/>, so no read here is checked;
/// the caller checks <see cref="Pos"/> against the real end between symbols.
/// </summary>
internal struct RangeDecoder
{
    private const int ProbabilityBits = 11;
    private const uint ProbabilityOne = 1 << ProbabilityBits;
    private const int MoveBits = 5;
    private const uint Top = 1 << 24;
    private const int InitBytes = 5;

    /// <summary>The starting probability: even odds.</summary>
    public const ushort Half = (ushort)(ProbabilityOne / 2);

    public byte[] Input;
    public int Pos;
    private uint range;
    private uint code;

    /// <summary>Starts on the five bytes at <paramref name="pos"/>; the first is always zero.</summary>
    public void Start(byte[] input, int pos)
    {
        if (input[pos] != 0)
            throw HeaderReader.Damaged("a compressed stream starts wrongly");
        Input = input;
        code = BinaryPrimitives.ReadUInt32BigEndian(input.AsSpan(pos + 1));
        range = uint.MaxValue;
        Pos = pos + InitBytes;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public uint Bit(ref ushort probability)
    {
        if (range < Top)
        {
            range <<= 8;
            code = (code << 8) | Input[Pos++];
        }
        var bound = (range >> ProbabilityBits) * probability;
        if (code < bound)
        {
            range = bound;
            probability += (ushort)((ProbabilityOne - probability) >> MoveBits);
            return 0;
        }
        range -= bound;
        code -= bound;
        probability -= (ushort)(probability >> MoveBits);
        return 1;
    }

    /// <summary>A <paramref name="bits"/>-bit number, high bit first, through a tree of probabilities.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public uint Tree(ushort[] probabilities, int offset, int bits)
    {
        uint node = 1;
        for (var i = 0; i < bits; i++)
            node = (node << 1) | Bit(ref probabilities[offset + (int)node]);
        return node - (1u << bits);
    }

    /// <summary>A <paramref name="bits"/>-bit number, low bit first, through a tree of probabilities.</summary>
    public uint ReverseTree(ushort[] probabilities, int offset, int bits)
    {
        uint node = 1;
        uint symbol = 0;
        for (var i = 0; i < bits; i++)
        {
            var bit = Bit(ref probabilities[offset + (int)node]);
            node = (node << 1) | bit;
            symbol |= bit << i;
        }
        return symbol;
    }

    /// <summary><paramref name="count"/> bits of even odds, high bit first.</summary>
    public uint Direct(int count)
    {
        uint result = 0;
        for (var i = 0; i < count; i++)
        {
            if (range < Top)
            {
                range <<= 8;
                code = (code << 8) | Input[Pos++];
            }
            range >>= 1;
            code -= range;
            var borrow = 0u - (code >> 31);
            code += range & borrow;
            result = (result << 1) + (borrow + 1);
        }
        return result;
    }
}
