/*
 * Decode sends a folder down one of three paths: stored bytes pass straight from the packed input
 * to the output, while the two LZMA kinds decode into a DecodeWindow that hands bytes on as it
 * fills. Both LZMA paths count down from the folder's unpacked size through Run, and finish with a
 * Flush, without which the tail still in the window would never be written. Damage surfaces as an
 * exception midway, so the output may already hold part of the folder.
 */
using System.Buffers.Binary;

namespace Morwen.Runtime.Core.Archives;

/// <summary>Decodes one folder of an archive, front to back, into an output.</summary>
internal static class FolderDecoder
{
    /// <summary>
    /// One settings byte and a four-byte dictionary size; the range coder's opening bytes also
    /// number five, so Lzma uses this for both.
    /// </summary>
    private const int LzmaPropertiesSize = 5;

    /// <summary>The smallest history kept, so that even a tiny folder has a usable window.</summary>
    private const int MinWindow = 1 << 12;

    // Control bytes of LZMA2 chunks.
    private const int ChunkEnd = 0x00;
    private const int StoredWithReset = 0x01;
    private const int Stored = 0x02;
    private const int CompressedFlag = 0x80;
    /// <summary>
    /// The resets build on each other and are tested with &gt;=: from 0xA0 the state, from 0xC0
    /// also new settings, from 0xE0 also the dictionary.
    /// </summary>
    private const int StateReset = 0xA0;
    private const int NewProperties = 0xC0;
    private const int DictionaryReset = 0xE0;
    private const int ChunkSizeHighMask = 0x1F;

    /// <summary>The largest dictionary an LZMA2 setting byte can name.</summary>
    private const int Lzma2DictionaryCodeMax = 40;

    public static void Decode(Stream file, ArchiveFolder folder, IFolderOutput output, CancellationToken cancel)
    {
        var input = new PackedInput(file, folder.PackOffset, folder.PackSize, cancel);
        switch (folder.Coder)
        {
            case FolderCoder.Copy:
                Copy(input, folder.UnpackSize, output);
                break;
            case FolderCoder.Lzma:
                Lzma(input, folder, output);
                break;
            default:
                Lzma2(input, folder, output);
                break;
        }
    }

    /// <summary>The dictionary size LZMA2 names by one byte: 2 or 3 times a power of two, from 4 KiB.</summary>
    public static long Lzma2Dictionary(byte code)
    {
        if (code > Lzma2DictionaryCodeMax)
            throw HeaderReader.Damaged("the LZMA2 dictionary size is out of range");
        if (code == Lzma2DictionaryCodeMax)
            return uint.MaxValue;
        // Code 0 gives 2 << 11 = 4096, code 1 gives 3 << 11 = 6144, and code 39 gives 3 << 30,
        // which needs the long.
        return (2L | (code & 1L)) << (code / 2 + 11);
    }

    /// <summary>
    /// No match can reach back further than the folder's own data, so a 64 MiB dictionary over
    /// 10,000 bytes needs a window of only 10,000.
    /// </summary>
    private static DecodeWindow Window(long dictionary, long unpackSize, IFolderOutput output) =>
        new((int)Math.Max(Math.Min(Math.Min(dictionary, unpackSize), Array.MaxLength), MinWindow), output);

    private static void Copy(PackedInput input, long size, IFolderOutput output)
    {
        while (size > 0)
        {
            input.Need(1);
            var take = (int)Math.Min(size, input.End - input.Pos);
            output.Write(input.Buffer.AsSpan(input.Pos, take));
            input.Pos += take;
            size -= take;
        }
    }

    private static void Lzma(PackedInput input, ArchiveFolder folder, IFolderOutput output)
    {
        if (folder.Properties.Length < LzmaPropertiesSize)
            throw HeaderReader.Damaged("LZMA settings are short");
        var dictionary = BinaryPrimitives.ReadUInt32LittleEndian(folder.Properties.AsSpan(1));
        var window = Window(dictionary, folder.UnpackSize, output);
        var decoder = new LzmaDecoder(window);
        decoder.SetProperties(folder.Properties[0]);
        decoder.ResetState();
        var left = folder.UnpackSize;
        if (left == 0)
            return;
        input.Need(LzmaPropertiesSize);
        decoder.StartInput(input.Buffer, input.Pos);
        while (left > 0)
        {
            // The decoder holds the read position while it runs, so it is handed over before Fill
            // and taken back after, in case Fill changed it.
            input.Pos = decoder.InputPosition;
            input.Fill(PackedInput.SymbolBytes);
            decoder.InputPosition = input.Pos;
            left -= Run(decoder, window, left, input.SafeLimit);
            // Decode tests its input limit only between symbols, so an overrun shows up only
            // afterwards.
            if (decoder.InputPosition > input.End)
                throw HeaderReader.Damaged("a compressed stream runs past its data");
        }
        window.Flush();
    }

    /// <summary>Decodes up to <paramref name="left"/> bytes, at most to the window's end; returns how many.</summary>
    private static int Run(LzmaDecoder decoder, DecodeWindow window, long left, int inLimit)
    {
        // Flush can replace the buffer or set Pos to 0, so it must come before start is read.
        if (window.Room == 0)
            window.Flush();
        var start = window.Pos;
        // The limit is a buffer position, not a count: Pos 1000, left 300 and room 50 give 1050. A
        // match cut there resumes on the next call.
        decoder.Decode(start + (int)Math.Min(left, window.Room), inLimit);
        return window.Pos - start;
    }

    private static void Lzma2(PackedInput input, ArchiveFolder folder, IFolderOutput output)
    {
        if (folder.Properties.Length < 1)
            throw HeaderReader.Damaged("LZMA2 settings are missing");
        var window = Window(Lzma2Dictionary(folder.Properties[0]), folder.UnpackSize, output);
        var decoder = new LzmaDecoder(window);
        var left = folder.UnpackSize;
        // A first chunk of 0x01 clears only this flag, so the first compressed chunk after it must
        // still bring settings.
        var needDictionary = true;
        var needProperties = true;
        while (true)
        {
            int control = input.ReadByte();
            if (control == ChunkEnd)
                break;
            if (control == StoredWithReset || control >= DictionaryReset)
            {
                window.ResetDictionary();
                needDictionary = false;
            }
            else if (needDictionary)
            {
                throw HeaderReader.Damaged("an LZMA2 stream does not start with a fresh dictionary");
            }
            if (control < CompressedFlag)
            {
                if (control > Stored)
                    throw HeaderReader.Damaged("an LZMA2 chunk has an unknown kind");
                left -= StoredChunk(input, window, left);
                continue;
            }
            // The control byte's low five bits sit above the 16 stored ones: 0xE1, 0x00, 0x00
            // gives 65536 + 1 = 65537.
            var unpacked = ((control & ChunkSizeHighMask) << 16) + ReadSize(input);
            var packed = ReadSize(input);
            if (control >= NewProperties)
            {
                decoder.SetProperties(input.ReadByte());
                needProperties = false;
                decoder.ResetState();
            }
            else if (needProperties)
            {
                throw HeaderReader.Damaged("an LZMA2 chunk comes before its settings");
            }
            else if (control >= StateReset)
            {
                decoder.ResetState();
            }
            if (unpacked > left)
                throw HeaderReader.Damaged("an LZMA2 chunk is larger than its folder");
            left -= CompressedChunk(input, window, decoder, unpacked, packed);
        }
        if (left != 0)
            throw HeaderReader.Damaged("an LZMA2 stream ends before its size");
        window.Flush();
    }

    /// <summary>A chunk size as stored: two bytes, high first, one less than the size.</summary>
    private static int ReadSize(PackedInput input)
    {
        // High byte 0x01 and low byte 0xFF give 511 + 1 = 512; two zeros give 1, so no chunk is
        // empty.
        var high = input.ReadByte();
        return ((high << 8) | input.ReadByte()) + 1;
    }

    private static int StoredChunk(PackedInput input, DecodeWindow window, long left)
    {
        var size = ReadSize(input);
        if (size > left)
            throw HeaderReader.Damaged("an LZMA2 chunk is larger than its folder");
        for (var rest = size; rest > 0; )
        {
            input.Need(1);
            var take = Math.Min(rest, input.End - input.Pos);
            // Stored bytes go through the window, not straight to the output, because later
            // matches may copy from them.
            window.Append(input.Buffer.AsSpan(input.Pos, take));
            input.Pos += take;
            rest -= take;
        }
        return size;
    }

    private static int CompressedChunk(
        PackedInput input,
        DecodeWindow window,
        LzmaDecoder decoder,
        int unpacked,
        int packed
    )
    {
        // The whole chunk is requested up front, at most 65536 bytes, so the loop below never
        // refills.
        input.Need(packed);
        var end = input.Pos + packed;
        // Each chunk restarts the range coder, while the learned probabilities carry over unless a
        // reset was asked for.
        decoder.StartInput(input.Buffer, input.Pos);
        for (var rest = unpacked; rest > 0; )
        {
            var made = Run(decoder, window, rest, end);
            if (decoder.InputPosition > end)
                throw HeaderReader.Damaged("an LZMA2 chunk runs past its data");
            rest -= made;
        }
        // Leftover match bytes would otherwise spill into the next chunk's output.
        if (decoder.InsideMatch)
            throw HeaderReader.Damaged("an LZMA2 chunk ends inside a match");
        // The next control byte is found by the declared size, even if the decoder stopped short
        // of it.
        input.Pos = end;
        return unpacked;
    }
}
