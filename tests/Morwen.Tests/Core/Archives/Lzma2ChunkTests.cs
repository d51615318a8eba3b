using Morwen.Runtime.Core.Archives;

namespace Morwen.Tests.Core.Archives;

/// <summary>The chunk framing of LZMA2 streams, on streams of stored chunks written out byte by byte.</summary>
public sealed class Lzma2ChunkTests
{
    /// <summary>Decodes <paramref name="stream"/> as a folder of <paramref name="size"/> bytes.</summary>
    private static byte[] Decode(byte[] stream, int size)
    {
        var folder = new ArchiveFolder
        {
            Coder = FolderCoder.Lzma2,
            Properties = [16],
            UnpackSize = size,
            PackOffset = 0,
            PackSize = stream.Length,
        };
        var output = new MemoryOutput(size);
        FolderDecoder.Decode(new MemoryStream(stream), folder, output, default);
        Assert.Equal(size, output.Written);
        return output.Bytes;
    }

    [Fact]
    public void Stored_chunks_come_out_as_they_are_after_a_dictionary_reset()
    {
        // Reset and store "abc" (size less one, high byte first), store "d" after it, end.
        byte[] stream = [0x01, 0x00, 0x02, (byte)'a', (byte)'b', (byte)'c', 0x02, 0x00, 0x00, (byte)'d', 0x00];
        Assert.Equal("abcd"u8.ToArray(), Decode(stream, 4));
    }

    public static TheoryData<byte[], int> DamagedStreams =>
        new()
        {
            // A stored chunk with no dictionary reset before it.
            { [0x02, 0x00, 0x00, (byte)'a', 0x00], 1 },
            // No end byte.
            { [0x01, 0x00, 0x00, (byte)'a'], 1 },
            // The chunk is cut short.
            { [0x01, 0x00, 0x04, (byte)'a'], 5 },
            // A chunk larger than the folder.
            { [0x01, 0x00, 0x01, (byte)'a', (byte)'b', 0x00], 1 },
            // The end comes before the folder's size.
            { [0x01, 0x00, 0x00, (byte)'a', 0x00], 2 },
            // A control byte of no known kind.
            { [0x03, 0x00, 0x00, (byte)'a', 0x00], 1 },
            // After a stored chunk, a compressed one that keeps settings it was never given.
            { [0x01, 0x00, 0x00, (byte)'a', 0xA0, 0x00, 0x00, 0x00, 0x05, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00], 2 },
            // A compressed chunk whose range coder does not start with zero.
            { [0xE0, 0x00, 0x00, 0x00, 0x05, 0x5D, 0x07, 0x00, 0x00, 0x00, 0x00, 0x00], 1 },
        };

    [Theory]
    [MemberData(nameof(DamagedStreams))]
    public void A_damaged_chunk_stream_fails_as_damage(byte[] stream, int size) =>
        Assert.Throws<InvalidDataException>(() => Decode(stream, size));
}
