/*
 * Turns the bytes of a WAVE file into an AudioClip. Read checks the RIFF header, walks the chunks
 * and keeps the format fields and the data bytes. Decoding waits until the walk ends, so the two
 * chunks may come in either order, and a later one of the same kind replaces the earlier. The
 * format tag and bit depth then choose ReadPcm16 or ReadFloat32; other pairs throw.
 */
using System.Buffers.Binary;

namespace Morwen.Engine.Audio;

/// <summary>Reads RIFF WAVE sounds: 16-bit integer PCM and 32-bit float, any channel count and rate.</summary>
public static class WavReader
{
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;
    private const int RiffHeaderSize = 12;
    private const int ChunkHeaderSize = 8;
    private const int FormatChunkMinSize = 16;

    // The sub-format's first two bytes in an extensible header carry the plain format tag.
    private const int ExtensibleSubFormatOffset = 24;

    /// <summary>Scale of 16-bit samples to -1..1.</summary>
    private const float PcmScale = 1f / 32768f;

    /// <summary>Decodes a whole file; throws <see cref="InvalidDataException"/> when it is not one this reads.</summary>
    public static AudioClip Read(ReadOnlySpan<byte> file, string name)
    {
        if (
            file.Length < RiffHeaderSize
            || !file[..4].SequenceEqual("RIFF"u8)
            || !file.Slice(8, 4).SequenceEqual("WAVE"u8)
        )
            throw new InvalidDataException("not a WAVE file");
        ushort format = 0,
            channels = 0,
            bits = 0;
        var rate = 0;
        ReadOnlySpan<byte> data = default;
        // Tells an empty data chunk, which gives a clip of zero frames, from a missing one, which
        // throws.
        var hasData = false;
        var at = RiffHeaderSize;
        // Fewer than 8 bytes left cannot hold a chunk header, so they end the walk without an
        // error.
        while (at + ChunkHeaderSize <= file.Length)
        {
            var id = file.Slice(at, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(file.Slice(at + 4, 4));
            var body = at + ChunkHeaderSize;
            // The unsigned size is compared as a long, so one above int.MaxValue is rejected here,
            // before the casts to int below.
            if (size > file.Length - body)
                throw new InvalidDataException("a chunk runs past the end");
            var chunk = file.Slice(body, (int)size);
            if (id.SequenceEqual("fmt "u8))
            {
                // The last field read below, the bit depth, takes bytes 14 and 15.
                if (chunk.Length < FormatChunkMinSize)
                    throw new InvalidDataException("format chunk is too short");
                format = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
                // An extensible chunk under 26 bytes keeps its extensible tag, which the switch
                // below rejects.
                if (format == FormatExtensible && chunk.Length >= ExtensibleSubFormatOffset + 2)
                    format = BinaryPrimitives.ReadUInt16LittleEndian(chunk[ExtensibleSubFormatOffset..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                data = chunk;
                hasData = true;
            }
            // Chunks are padded to an even length.
            at = body + (int)size + (int)(size & 1);
        }
        // Channels stay 0 when no format chunk was found; the remainder below would then divide by
        // zero.
        if (channels == 0 || rate <= 0)
            throw new InvalidDataException("no usable format chunk");
        if (!hasData)
            throw new InvalidDataException("no data chunk");
        var samples = (format, bits) switch
        {
            (FormatPcm, 16) => ReadPcm16(data),
            (FormatFloat, 32) => ReadFloat32(data),
            _ => throw new InvalidDataException($"format {format} with {bits} bits is not supported"),
        };
        // A trailing partial frame is dropped.
        var whole = samples.Length - samples.Length % channels;
        // Seven stereo samples become six here.
        if (whole != samples.Length)
            Array.Resize(ref samples, whole);
        return new AudioClip(name, samples, channels, rate);
    }

    private static float[] ReadPcm16(ReadOnlySpan<byte> data)
    {
        // Integer division ignores an odd last byte: 5 bytes give 2 samples.
        var samples = new float[data.Length / 2];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(data[(i * 2)..]) * PcmScale;
        return samples;
    }

    private static float[] ReadFloat32(ReadOnlySpan<byte> data)
    {
        var samples = new float[data.Length / 4];
        // Values are kept as stored, with no scaling or clamping to -1..1.
        for (var i = 0; i < samples.Length; i++)
            samples[i] = BinaryPrimitives.ReadSingleLittleEndian(data[(i * 4)..]);
        return samples;
    }
}
