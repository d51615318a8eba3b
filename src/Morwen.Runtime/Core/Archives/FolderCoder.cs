namespace Morwen.Runtime.Core.Archives;

/// <summary>The single coders this extractor decodes itself; any other folder goes to the general path.</summary>
internal enum FolderCoder
{
    Copy,
    Lzma,
    Lzma2,
}
