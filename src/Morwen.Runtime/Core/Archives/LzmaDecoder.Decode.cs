using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Morwen.Runtime.Core.Archives;

internal sealed partial class LzmaDecoder
{
    /// <summary>Matches up to this long are copied byte by byte; longer ones as spans.</summary>
    private const int ShortCopy = 16;

    /// <summary>
    /// Decodes until the window reaches <paramref name="outLimit"/> (at most its buffer's end) or the input
    /// position passes <paramref name="inLimit"/>, whichever comes first.
    /// </summary>
    public void Decode(int outLimit, int inLimit)
    {
        var rc = range;
        var buffer = window.Buffer;
        var pos = window.Pos;
        var total = window.Total;
        long size = window.Size;
        if (pendingLength > 0)
        {
            var n = Math.Min(pendingLength, outLimit - pos);
            CopyMatch(buffer, pos, rep0, n);
            pos += n;
            total += n;
            pendingLength -= n;
        }
        while (pos < outLimit && rc.Pos <= inLimit)
        {
            var posState = (int)total & posStateMask;
            var valid = total < size ? total : size;
            if (rc.Bit(ref isMatch[(state << PosStateBitsMax) + posState]) == 0)
            {
                buffer[pos] = DecodeLiteral(ref rc, buffer, pos, total, valid);
                pos++;
                total++;
                state =
                    state < 4 ? 0
                    : state < 10 ? state - 3
                    : state - 6;
                continue;
            }
            uint length;
            if (rc.Bit(ref isRep[state]) != 0)
            {
                if (valid == 0)
                    throw HeaderReader.Damaged("a repeat comes before any data");
                if (rc.Bit(ref isRepG0[state]) == 0)
                {
                    if (rc.Bit(ref isRep0Long[(state << PosStateBitsMax) + posState]) == 0)
                    {
                        // One byte from the latest distance.
                        if (rep0 >= valid)
                            throw HeaderReader.Damaged("a match reaches before the data");
                        state = state < LiteralStates ? 9 : 11;
                        buffer[pos] = buffer[Back(buffer, pos, rep0)];
                        pos++;
                        total++;
                        continue;
                    }
                }
                else
                {
                    uint distance;
                    if (rc.Bit(ref isRepG1[state]) == 0)
                    {
                        distance = rep1;
                    }
                    else
                    {
                        if (rc.Bit(ref isRepG2[state]) == 0)
                        {
                            distance = rep2;
                        }
                        else
                        {
                            distance = rep3;
                            rep3 = rep2;
                        }
                        rep2 = rep1;
                    }
                    rep1 = rep0;
                    rep0 = distance;
                }
                length = DecodeLength(ref rc, repLength, posState);
                state = state < LiteralStates ? 8 : 11;
            }
            else
            {
                rep3 = rep2;
                rep2 = rep1;
                rep1 = rep0;
                length = DecodeLength(ref rc, matchLength, posState);
                state = state < LiteralStates ? 7 : 10;
                // Distances are rare next to bits: the decoder goes through the field so that the local one stays
                // in registers everywhere else.
                range = rc;
                rep0 = DecodeDistance(length);
                rc = range;
                if (rep0 == EndMarker)
                    throw HeaderReader.Damaged("a compressed stream ends before its size");
            }
            if (rep0 >= valid)
                throw HeaderReader.Damaged("a match reaches before the data");
            var full = (int)length + MatchMinLength;
            var copied = Math.Min(full, outLimit - pos);
            CopyMatch(buffer, pos, rep0, copied);
            pos += copied;
            total += copied;
            pendingLength = full - copied;
        }
        range = rc;
        window.Pos = pos;
        window.Total = total;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private byte DecodeLiteral(ref RangeDecoder rc, byte[] buffer, int pos, long total, long valid)
    {
        var previous = valid == 0 ? 0 : buffer[(pos == 0 ? buffer.Length : pos) - 1];
        var coder =
            LiteralCoderSize
            * ((((int)total & literalPosMask) << literalContextBits) + (previous >> (8 - literalContextBits)));
        // The coder index is below the table's size by its construction: context bits within their maxima.
        ref var probabilities = ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(literal), coder);
        uint symbol = 1;
        if (state < LiteralStates)
        {
            do symbol = (symbol << 1) | rc.EvenBit(ref Unsafe.Add(ref probabilities, symbol));
            while (symbol < 0x100);
            return (byte)symbol;
        }
        // After a match the byte at the latest distance steers the coder until the first bit that differs.
        if (rep0 >= valid)
            throw HeaderReader.Damaged("a match reaches before the data");
        uint matchByte = buffer[Back(buffer, pos, rep0)];
        do
        {
            var matchBit = (matchByte >> 7) & 1;
            matchByte <<= 1;
            var bit = rc.EvenBit(ref Unsafe.Add(ref probabilities, ((1 + matchBit) << 8) + symbol));
            symbol = (symbol << 1) | bit;
            if (matchBit != bit)
            {
                while (symbol < 0x100)
                    symbol = (symbol << 1) | rc.EvenBit(ref Unsafe.Add(ref probabilities, symbol));
                break;
            }
        } while (symbol < 0x100);
        return (byte)symbol;
    }

    /// <summary>A match length less the minimum: 0-7, 8-15 or 16-271.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint DecodeLength(ref RangeDecoder rc, ushort[] coder, int posState)
    {
        if (rc.Bit(ref coder[0]) == 0)
            return rc.Tree(ref coder[LengthLow + (posState << LengthLowBits)], LengthLowBits);
        if (rc.Bit(ref coder[1]) == 0)
            return LengthLowCount + rc.Tree(ref coder[LengthMid + (posState << LengthLowBits)], LengthLowBits);
        return 2 * LengthLowCount + rc.Tree(ref coder[LengthHigh], LengthHighBits);
    }

    /// <summary>A match distance less one: a slot by length, then its low bits modelled or plain.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private uint DecodeDistance(uint length)
    {
        ref var rc = ref range;
        var lengthState = (int)Math.Min(length, LengthToPosStates - 1);
        var slot = rc.Tree(ref posSlot[lengthState << PosSlotBits], PosSlotBits);
        if (slot < 4)
            return slot;
        var directBits = (int)(slot >> 1) - 1;
        var distance = (2 | (slot & 1)) << directBits;
        if (slot < EndPosModelIndex)
            return distance + rc.ReverseTree(ref Unsafe.Add(ref specPos[0], (int)(distance - slot) - 1), directBits);
        distance += rc.Direct(directBits - AlignBits) << AlignBits;
        return distance + rc.ReverseTree(ref align[0], AlignBits);
    }

    /// <summary>Where the byte <paramref name="distance"/> + 1 back from <paramref name="pos"/> sits.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Back(byte[] buffer, int pos, uint distance)
    {
        var at = pos - (int)distance - 1;
        return at < 0 ? at + buffer.Length : at;
    }

    /// <summary>
    /// Copies <paramref name="length"/> bytes from <paramref name="distance"/> + 1 back. A source that overlaps
    /// its copy repeats, as it must, and one that wraps is taken in two parts.
    /// </summary>
    private static void CopyMatch(byte[] buffer, int pos, uint distance, int length)
    {
        var from = Back(buffer, pos, distance);
        if (length <= ShortCopy && from + length <= buffer.Length)
        {
            // Forward, byte after byte: an overlapping source repeats its pattern.
            for (var i = 0; i < length; i++)
                buffer[pos + i] = buffer[from + i];
            return;
        }
        var gap = (int)distance + 1;
        if (gap == 1)
        {
            buffer.AsSpan(pos, length).Fill(buffer[from]);
            return;
        }
        while (length > 0)
        {
            var n = Math.Min(Math.Min(length, gap), buffer.Length - from);
            buffer.AsSpan(from, n).CopyTo(buffer.AsSpan(pos, n));
            pos += n;
            from += n;
            if (from == buffer.Length)
                from = 0;
            length -= n;
        }
    }
}
