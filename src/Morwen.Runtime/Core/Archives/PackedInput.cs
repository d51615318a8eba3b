namespace Morwen.Runtime.Core.Archives;

/// <summary>
/// Reads one folder's packed bytes from the archive file through a large buffer. Past the bytes read there is
/// always a stretch of zeros, so a decoder may read a whole symbol before it checks where it stands.
/// </summary>
internal sealed class PackedInput
{
    /// <summary>The most bytes the range decoder takes for one symbol.</summary>
    public const int SymbolBytes = 64;

    private const int Padding = 2 * SymbolBytes;
    private const int LargestCapacity = 1 << 20;

    /// <summary>Room for the largest LZMA2 chunk (64 KiB packed) with its control bytes, whatever is kept.</summary>
    private const int SmallestCapacity = 1 << 17;

    private readonly Stream file;
    private readonly CancellationToken cancel;
    private readonly int capacity;
    private long left;

    public PackedInput(Stream file, long offset, long size, CancellationToken cancel)
    {
        this.file = file;
        this.cancel = cancel;
        left = size;
        file.Position = offset;
        capacity = (int)Math.Clamp(size, SmallestCapacity, LargestCapacity);
        Buffer = new byte[capacity + Padding];
    }

    public byte[] Buffer { get; }

    public int Pos { get; set; }

    /// <summary>End of the bytes read so far.</summary>
    public int End { get; private set; }

    /// <summary>Whether every packed byte is in the buffer.</summary>
    public bool AllRead => left == 0;

    /// <summary>How far a decoder may go before it must come back for more.</summary>
    public int SafeLimit => AllRead ? End : End - SymbolBytes;

    /// <summary>Makes at least <paramref name="count"/> bytes (at most the buffer) ready from <see cref="Pos"/>, or all that is left.</summary>
    public void Fill(int count)
    {
        cancel.ThrowIfCancellationRequested();
        if (End - Pos >= count || left == 0)
            return;
        var kept = Math.Max(End - Pos, 0);
        Buffer.AsSpan(Pos, kept).CopyTo(Buffer);
        Pos = 0;
        End = kept;
        while (End < capacity && left > 0)
        {
            var read = file.Read(Buffer, End, (int)Math.Min(capacity - End, left));
            if (read == 0)
                throw HeaderReader.Damaged("the packed data is cut short");
            End += read;
            left -= read;
        }
        Array.Clear(Buffer, End, Padding);
    }

    /// <summary>Makes <paramref name="count"/> bytes ready or fails: they are all part of the data.</summary>
    public void Need(int count)
    {
        Fill(count);
        if (End - Pos < count)
            throw HeaderReader.Damaged("the packed data ends early");
    }

    public byte ReadByte()
    {
        Need(1);
        return Buffer[Pos++];
    }
}
