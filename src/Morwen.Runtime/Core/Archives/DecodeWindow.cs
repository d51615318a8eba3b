namespace Morwen.Runtime.Core.Archives;

/// <summary>
/// The history a decoder copies matches from, which is also where it writes its output. It grows from a small
/// buffer up to its full size as bytes arrive, so a header that claims a huge dictionary costs memory only for
/// what really decodes; once full it wraps. Decoded bytes go to the output when the buffer is full and at the end.
/// </summary>
internal sealed class DecodeWindow
{
    private const int FirstCapacity = 1 << 20;

    private readonly IFolderOutput output;
    private int flushed;

    /// <param name="size">Bytes of history kept: the dictionary size, or less when the data is smaller.</param>
    public DecodeWindow(int size, IFolderOutput output)
    {
        Size = size;
        this.output = output;
        Buffer = GC.AllocateUninitializedArray<byte>(Math.Min(size, FirstCapacity));
    }

    public int Size { get; }

    public byte[] Buffer { get; private set; }

    /// <summary>Where the next byte goes.</summary>
    public int Pos { get; set; }

    /// <summary>Bytes decoded since the dictionary was last reset.</summary>
    public long Total { get; set; }

    /// <summary>How far back a match may reach.</summary>
    public long Valid => Math.Min(Total, Size);

    public int Room => Buffer.Length - Pos;

    /// <summary>Forgets the history: later matches may reach only bytes decoded after this.</summary>
    public void ResetDictionary() => Total = 0;

    /// <summary>Appends bytes taken as they are, as stored chunks do.</summary>
    public void Append(ReadOnlySpan<byte> data)
    {
        while (!data.IsEmpty)
        {
            if (Room == 0)
                Flush();
            var take = Math.Min(data.Length, Room);
            data[..take].CopyTo(Buffer.AsSpan(Pos));
            Pos += take;
            Total += take;
            data = data[take..];
        }
    }

    /// <summary>Hands the bytes not yet handed on to the output; a full buffer then grows or wraps.</summary>
    public void Flush()
    {
        if (Pos > flushed)
            output.Write(Buffer.AsSpan(flushed, Pos - flushed));
        flushed = Pos;
        if (Pos < Buffer.Length)
            return;
        if (Buffer.Length < Size)
        {
            var grown = GC.AllocateUninitializedArray<byte>((int)Math.Min((long)Buffer.Length * 2, Size));
            Buffer.AsSpan().CopyTo(grown);
            Buffer = grown;
            return;
        }
        Pos = 0;
        flushed = 0;
    }
}
