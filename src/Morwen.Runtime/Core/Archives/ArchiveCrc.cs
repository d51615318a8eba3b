using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Morwen.Runtime.Core.Archives;

/// <summary>
/// The CRC-32 archives store for their headers and files (reflected polynomial 0xEDB88320), eight bytes a step
/// through eight tables so that checking a large patch costs little next to writing it.
/// </summary>
internal static class ArchiveCrc
{
    private const uint Polynomial = 0xEDB88320;
    private const int TableCount = 8;
    private const int TableSize = 256;

    private static readonly uint[] Tables = BuildTables();

    /// <summary>The CRC of <paramref name="data"/> alone.</summary>
    public static uint Of(ReadOnlySpan<byte> data) => Finish(Update(Start, data));

    /// <summary>The running value before any byte.</summary>
    public const uint Start = 0xFFFFFFFF;

    /// <summary>The stored CRC from a running value.</summary>
    public static uint Finish(uint running) => ~running;

    /// <summary>Runs the CRC on over <paramref name="data"/>.</summary>
    public static uint Update(uint crc, ReadOnlySpan<byte> data)
    {
        // Every table index is a byte plus a whole table's offset, so the look-ups need no range checks.
        ref var t = ref MemoryMarshal.GetArrayDataReference(Tables);
        var i = 0;
        for (; i + TableCount <= data.Length; i += TableCount)
        {
            var low = BinaryPrimitives.ReadUInt32LittleEndian(data[i..]) ^ crc;
            var high = BinaryPrimitives.ReadUInt32LittleEndian(data[(i + 4)..]);
            crc =
                Unsafe.Add(ref t, 7 * TableSize + (int)(low & 0xFF))
                ^ Unsafe.Add(ref t, 6 * TableSize + (int)((low >> 8) & 0xFF))
                ^ Unsafe.Add(ref t, 5 * TableSize + (int)((low >> 16) & 0xFF))
                ^ Unsafe.Add(ref t, 4 * TableSize + (int)(low >> 24))
                ^ Unsafe.Add(ref t, 3 * TableSize + (int)(high & 0xFF))
                ^ Unsafe.Add(ref t, 2 * TableSize + (int)((high >> 8) & 0xFF))
                ^ Unsafe.Add(ref t, 1 * TableSize + (int)((high >> 16) & 0xFF))
                ^ Unsafe.Add(ref t, (int)(high >> 24));
        }
        for (; i < data.Length; i++)
            crc = Unsafe.Add(ref t, (int)((crc ^ data[i]) & 0xFF)) ^ (crc >> 8);
        return crc;
    }

    private static uint[] BuildTables()
    {
        var tables = new uint[TableCount * TableSize];
        for (uint n = 0; n < TableSize; n++)
        {
            var c = n;
            for (var bit = 0; bit < 8; bit++)
                c = (c & 1) != 0 ? Polynomial ^ (c >> 1) : c >> 1;
            tables[n] = c;
        }
        for (var k = 1; k < TableCount; k++)
        for (var n = 0; n < TableSize; n++)
        {
            var previous = tables[(k - 1) * TableSize + n];
            tables[k * TableSize + n] = tables[previous & 0xFF] ^ (previous >> 8);
        }
        return tables;
    }
}
