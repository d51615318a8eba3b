/*
 * Builds a 16-bit PCM WAV from float samples, and checks the header and chunks of an existing WAV
 * without converting it. Write puts down a fixed 44-byte header and then the samples, so each
 * offset in it is a constant. Check can't assume that layout: it walks the chunks from byte 12,
 * remembers what the format chunk says and returns at the first data chunk. Nothing is kept
 * between calls, and faults leave Check as a thrown PackError.
 */
using System.Buffers.Binary;

namespace Morwen.Packer.Sound;

/// <summary>RIFF WAVE: writes 16-bit PCM and checks files taken as they are.</summary>
public static class WaveFile
{
    public const int HeaderSize = 44;
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;

    /// <summary>Interleaved samples in -1..1 as 16-bit little-endian PCM.</summary>
    public static byte[] Write(float[] samples, int channels, int sampleRate)
    {
        var dataSize = samples.Length * 2;
        var bytes = new byte[HeaderSize + dataSize];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own 8-byte tag and size field: 200 bytes of samples give
        // 236, in a file of 244.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderSize - 8 + dataSize);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(span[20..], FormatPcm);
        BinaryPrimitives.WriteUInt16LittleEndian(span[22..], (ushort)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        // Bytes per second, then bytes per frame below: 16-bit stereo at 44100 gives 176400 and 4.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * channels * 2);
        BinaryPrimitives.WriteUInt16LittleEndian(span[32..], (ushort)(channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);
        for (var i = 0; i < samples.Length; i++)
        {
            // Clamping comes before the cast because a louder sample would not fit a short.
            // Scaling by 32767 on both sides maps -1 to -32767, so silence stays at exactly 0.
            var value = (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + i * 2)..], value);
        }
        return bytes;
    }

    /// <summary>What a checked file holds.</summary>
    public readonly record struct Layout(int Channels, int SampleRate, int BitsPerSample, int Frames);

    /// <summary>Accepts 16-bit PCM and 32-bit float files with a whole data chunk; anything else is a fault.</summary>
    public static Layout Check(ReadOnlySpan<byte> bytes, string file)
    {
        // The length test runs first, so the slices after it can't go out of range.
        if (bytes.Length < 12 || !bytes[..4].SequenceEqual("RIFF"u8) || !bytes[8..12].SequenceEqual("WAVE"u8))
            throw new PackError(file, 0, "not a RIFF WAVE file");
        int channels = 0,
            rate = 0,
            bits = 0;
        var offset = 12;
        // Fewer than 8 bytes left can't hold a chunk header, so such a remainder ends the walk.
        while (offset + 8 <= bytes.Length)
        {
            var id = bytes.Slice(offset, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes[(offset + 4)..]);
            var body = offset + 8;
            // The size is read as signed, so one of 2 GB or more shows up negative. The sum is
            // done in long because an int could overflow and pass the test.
            if (size < 0 || body + (long)size > bytes.Length)
                throw new PackError(file, 0, "a chunk runs past the end of the file");
            if (id.SequenceEqual("fmt "u8))
            {
                // The bit depth, the last field read, ends at byte 16 of the chunk.
                if (size < 16)
                    throw new PackError(file, 0, "the format chunk is too short");
                var format = BinaryPrimitives.ReadUInt16LittleEndian(bytes[body..]);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(bytes[(body + 2)..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(bytes[(body + 4)..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(bytes[(body + 14)..]);
                var usable = (format, bits) is (FormatPcm, 16) or (FormatFloat, 32) or (FormatExtensible, 16 or 32);
                if (!usable || channels is < 1 or > 8 || rate <= 0)
                    throw new PackError(
                        file,
                        0,
                        $"only 16-bit PCM or 32-bit float sound is taken (format {format}, {bits} bits)"
                    );
            }
            else if (id.SequenceEqual("data"u8))
            {
                // An accepted format chunk sets at least 1 channel, so 0 means none has been seen.
                // This also keeps the division below from dividing by zero.
                if (channels == 0)
                    throw new PackError(file, 0, "the data chunk comes before the format chunk");
                // 400 bytes of 16-bit stereo are 100 frames; a partial frame at the end is not
                // counted.
                return new Layout(channels, rate, bits, size / (channels * bits / 8));
            }
            // Chunks start on even offsets, so an odd size is followed by a pad byte: size 5 moves
            // on by 6.
            offset = body + size + (size & 1);
        }
        throw new PackError(file, 0, channels == 0 ? "no format chunk" : "no data chunk");
    }
}
