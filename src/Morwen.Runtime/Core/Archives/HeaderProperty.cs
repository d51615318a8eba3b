/*
 * Ids as stored in the header, so their numbers are fixed by the format and must not be
 * renumbered; gaps such as 0x12 to 0x14 have no name here.
 */
namespace Morwen.Runtime.Core.Archives;

/// <summary>The ids that start each part of an archive header.</summary>
internal enum HeaderProperty
{
    End = 0x00,
    Header = 0x01,
    ArchiveProperties = 0x02,
    AdditionalStreamsInfo = 0x03,
    MainStreamsInfo = 0x04,
    FilesInfo = 0x05,
    PackInfo = 0x06,
    UnpackInfo = 0x07,
    SubStreamsInfo = 0x08,
    Size = 0x09,
    Crc = 0x0A,
    Folder = 0x0B,
    CodersUnpackSize = 0x0C,
    NumUnpackStream = 0x0D,
    EmptyStream = 0x0E,
    EmptyFile = 0x0F,
    Anti = 0x10,
    Name = 0x11,
    WinAttributes = 0x15,
    EncodedHeader = 0x17,
    Dummy = 0x19,
}
