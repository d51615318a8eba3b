using CsCheck;

namespace Morwen.Tests.Harness;

/// <summary>Damaged copies of good input, for the codecs' and files' error paths.</summary>
public static class MutatedBytes
{
    /// <summary>The bytes with one to four positions overwritten and perhaps the end cut off, down to <paramref name="shortest"/>.</summary>
    public static Gen<byte[]> Of(byte[] valid, int shortest = 1) =>
        Gen.Select(
            Gen.Select(Gen.Int[0, valid.Length - 1], Gen.Byte).Array[1, 4],
            Gen.Int[shortest, valid.Length],
            (changes, keep) =>
            {
                var bytes = valid[..keep];
                foreach (var (at, value) in changes)
                    if (at < bytes.Length)
                        bytes[at] = value;
                return bytes;
            }
        );
}
