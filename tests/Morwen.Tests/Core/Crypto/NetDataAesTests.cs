/*
 * Checks AES as offered by NetDataAes and ZuTools: against a known answer, in round trips, and on
 * bad keys or cipher text. ZuTools works on text and carries the cipher as base64, while
 * NetDataAes also takes raw bytes. Its AesDecrypt without a key argument uses the key last given
 * to OnInitKey, so that test needs a start in which no key is set.
 */
using System.Security.Cryptography;
using Morwen.Runtime.Core.Crypto;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Core.Crypto;

public sealed class NetDataAesTests : IDisposable
{
    private readonly TestGame game = TestGame.Start();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Encryption_is_plain_ecb_with_the_key_texts_bytes()
    {
        // The AES-128 example of the standard: its key as text, its block, then one block of padding.
        var key = new string(Enumerable.Range(0, 16).Select(i => (char)i).ToArray());
        var block = Convert.FromHexString("00112233445566778899aabbccddeeff");
        var cipher = NetDataAes.AesEncrypt(block, key);
        // Padding is added even to a full block, so 16 bytes become 32, and only the first 16 can
        // match the standard's example.
        Assert.Equal(32, cipher.Length);
        Assert.Equal("69c4e0d86a7b0430d8cdb78070b4c55a", Convert.ToHexStringLower(cipher[..16]));
        Assert.Equal(block, NetDataAes.AesDecrypt(cipher, key));
    }

    /// <summary>
    /// Sizes count UTF-8 bytes, not characters: 16, 24, and 32 for the last key, whose four Chinese
    /// characters take three bytes each beside 20 ASCII ones.
    /// </summary>
    [Theory]
    [InlineData("0123456789abcdef")]
    [InlineData("0123456789abcdef01234567")]
    [InlineData("钥匙钥匙0123456789abcdefghij")]
    public void Text_comes_back_through_base64_for_every_key_size(string key)
    {
        const string plain = "版本 1.2.3 {\"url\":\"https://example.invalid\"}";
        var cipher = ZuTools.AesEncrypt(key, plain);
        Assert.Equal(plain, ZuTools.AesDecrypt(key, cipher));
        Assert.Equal(plain, NetDataAes.AesDecrypt(cipher, key));
    }

    [Fact]
    public void The_data_key_decrypts_once_set_and_fails_before()
    {
        const string key = "fedcba9876543210";
        var cipher = NetDataAes.AesEncrypt("version"u8.ToArray(), key);
        Assert.ThrowsAny<CryptographicException>(() => NetDataAes.AesDecrypt(cipher));
        NetDataAes.OnInitKey(key);
        Assert.Equal("version"u8.ToArray(), NetDataAes.AesDecrypt(cipher));
    }

    [Fact]
    public void Bad_keys_and_bad_cipher_text_raise_the_ciphers_errors()
    {
        const string key = "fedcba9876543210";
        var cipher = ZuTools.AesEncrypt(key, "hello");
        Assert.ThrowsAny<CryptographicException>(() => ZuTools.AesEncrypt("short", "hello"));
        // Fifteen bytes are valid base64 but not a whole number of 16-byte blocks.
        Assert.ThrowsAny<CryptographicException>(() => ZuTools.AesDecrypt(key, Convert.ToBase64String(new byte[15])));
        Assert.Throws<FormatException>(() => ZuTools.AesDecrypt(key, "not base64!"));
        // A wrong key of valid length shows only as broken padding after decryption. ECB uses no
        // random start value, so this pair gives the same outcome on each run.
        Assert.ThrowsAny<CryptographicException>(() => ZuTools.AesDecrypt("0123456789abcdef", cipher));
    }
}
