namespace Morwen.Runtime.Core.Archives;

/// <summary>Collects decoded bytes into an array of a size known up front, as for a stored header.</summary>
internal sealed class MemoryOutput(int size) : IFolderOutput
{
    public byte[] Bytes { get; } = new byte[size];

    public int Written { get; private set; }

    public void Write(ReadOnlySpan<byte> data)
    {
        if (data.Length > Bytes.Length - Written)
            throw HeaderReader.Damaged("a folder decodes to more than its size");
        data.CopyTo(Bytes.AsSpan(Written));
        Written += data.Length;
    }
}
