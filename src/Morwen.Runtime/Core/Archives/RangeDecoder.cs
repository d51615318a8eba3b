using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Morwen.Runtime.Core.Archives;

/// <summary>
/// The arithmetic decoder under LZMA: bits with adaptive 11-bit probabilities, and bits of even odds. Reads from
/// a buffer that holds at least a symbol's worth of bytes (<see cref="PackedInput.SymbolBytes"/>) past the
/// limit its caller checks <see cref="Pos"/> against between symbols, so reads here go unchecked. Probability
/// tables are passed by reference to their first entry, and the callers keep every index inside them.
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
            code = (code << 8) | Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(Input), Pos++);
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

    /// <summary>
    /// The same bit without a branch on its value, for bits that are close to even odds (literals, tree
    /// bits), where a mispredicted branch would cost more than the few extra operations.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public uint EvenBit(ref ushort probability)
    {
        if (range < Top)
        {
            range <<= 8;
            code = (code << 8) | Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(Input), Pos++);
        }
        int p = probability;
        var bound = (range >> ProbabilityBits) * (uint)p;
        var bit = code >= bound ? 1u : 0u;
        var mask = 0u - bit;
        range = (bound & ~mask) | ((range - bound) & mask);
        code -= bound & mask;
        p += (int)(((uint)((int)ProbabilityOne - p) >> MoveBits) & ~mask) - (int)((uint)(p >> MoveBits) & mask);
        probability = (ushort)p;
        return bit;
    }

    /// <summary>A <paramref name="bits"/>-bit number, high bit first, through a tree of probabilities.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public uint Tree(ref ushort probabilities, int bits)
    {
        uint node = 1;
        for (var i = 0; i < bits; i++)
            node = (node << 1) | EvenBit(ref Unsafe.Add(ref probabilities, node));
        return node - (1u << bits);
    }

    /// <summary>A <paramref name="bits"/>-bit number, low bit first, through a tree of probabilities.</summary>
    public uint ReverseTree(ref ushort probabilities, int bits)
    {
        uint node = 1;
        uint symbol = 0;
        for (var i = 0; i < bits; i++)
        {
            var bit = Bit(ref Unsafe.Add(ref probabilities, node));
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
                code = (code << 8) | Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(Input), Pos++);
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
