/*
 * Checks the digest helpers of ZuTools against the known MD5 and SHA-256 values of "abc", and how
 * they treat empty text, missing files and locked files. Files are written to a temporary folder
 * made for each test and deleted by Dispose.
 */
using Morwen.Runtime.Core.Crypto;

namespace Morwen.Tests.Core.Crypto;

public sealed class ZuToolsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("morwen-digest-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_md5_renderings_of_abc_differ_only_in_padding_case_and_base()
    {
        // MD5("abc") = 90 01 50 98 3c d2 4f b0 d6 96 3f 7d 28 e1 7f 72: the byte 01 shows whether digits are padded.
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", ZuTools.Md5String("abc"));
        // The byte 01 is written as the single digit 1, so this form has 31 characters instead of
        // 32.
        Assert.Equal("90150983cd24fb0d6963f7d28e17f72", ZuTools.Md5NewString("abc"));
        Assert.Equal("90150983CD24FB0D6963F7D28E17F72", ZuTools.MD5Encrypt32("abc"));
        // Base64 of the 16 digest bytes themselves, not of their hex text.
        Assert.Equal("kAFQmDzST7DWlj99KOF/cg==", ZuTools.MD5Encrypt64("abc"));
        // Texts are hashed as UTF-8: the same as a file holding those bytes.
        File.WriteAllText(Path.Combine(folder, "e.txt"), "é");
        // File.WriteAllText writes UTF-8 without a byte order mark, so the file holds just the two
        // bytes of the letter.
        Assert.Equal(ZuTools.Md5File(Path.Combine(folder, "e.txt")), ZuTools.Md5String("é"));
    }

    [Fact]
    public void Sha256_of_abc_and_of_nothing()
    {
        Assert.Equal("ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad", ZuTools.SHA5Value("abc"));
        // Empty and null text give an empty string, not the digest of zero bytes.
        Assert.Equal("", ZuTools.SHA5Value(""));
        Assert.Equal("", ZuTools.SHA5Value(null));
    }

    [Fact]
    public void A_file_digest_is_empty_for_a_missing_file()
    {
        var file = Path.Combine(folder, "patch.7z");
        Assert.Equal("", ZuTools.Md5File(file));
        File.WriteAllText(file, "abc");
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", ZuTools.Md5File(file));
    }

    [Fact]
    public void A_file_that_cannot_be_read_raises_with_the_reason()
    {
        var file = Path.Combine(folder, "patch.7z");
        File.WriteAllText(file, "abc");
        // FileShare.None makes a second open fail even within this process. The file exists, so
        // the empty result for a missing file does not apply, and the handle closes before Dispose
        // deletes the folder.
        using var held = new FileStream(file, FileMode.Open, FileAccess.ReadWrite, FileShare.None);

        var error = Assert.ThrowsAny<Exception>(() => ZuTools.Md5File(file));

        // The IOException is kept as the inner exception, and its message is repeated after a
        // fixed prefix in the outer one.
        var cause = Assert.IsAssignableFrom<IOException>(error.InnerException);
        Assert.Equal("md5file() fail, error:" + cause.Message, error.Message);
    }
}
