namespace Morwen.Runtime.Core.Archives;

/// <summary>Takes the decoded bytes of folders in order, in pieces of any size.</summary>
internal interface IFolderOutput
{
    void Write(ReadOnlySpan<byte> data);
}
