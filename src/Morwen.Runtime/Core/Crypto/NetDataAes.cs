using System.Security.Cryptography;
using System.Text;

namespace Morwen.Runtime.Core.Crypto;

/// <summary>
/// The data cipher: AES in ECB mode with PKCS#7 padding, keyed by the UTF-8 bytes of a key text, with a
/// process-wide data key that decrypts the version file. Errors of the cipher reach the caller.
/// </summary>
/// <remarks>
/// ECB and the raw key text are what the version file and the scripts' stored data were made with, so they
/// stay. Decryption with a key shares one cipher object: main thread only.
/// </remarks>
public static class NetDataAes
{
    /// <summary>Reused by every decryption that takes key bytes; key, mode and padding are set on each call.</summary>
    private static readonly Aes decipher = Aes.Create();

    /// <summary>The data key; empty until <see cref="OnInitKey"/>, and a decryption with it then fails.</summary>
    public static byte[] NormalKey { get; private set; } = [];

    /// <summary>Sets the data key to the text's UTF-8 bytes, which must number 16, 24 or 32.</summary>
    public static void OnInitKey(string key) => NormalKey = Encoding.UTF8.GetBytes(key);

    /// <summary>Base64 of the encrypted UTF-8 bytes of the text.</summary>
    public static string AesEncrypt(string encryptString, string encryptKey) =>
        Convert.ToBase64String(AesEncrypt(Encoding.UTF8.GetBytes(encryptString), encryptKey));

    public static byte[] AesEncrypt(byte[] encryptByte, string encryptKey)
    {
        using var cipher = Aes.Create();
        cipher.Key = Encoding.UTF8.GetBytes(encryptKey);
        return cipher.EncryptEcb(encryptByte, PaddingMode.PKCS7);
    }

    /// <summary>Decrypts Base64 text and reads the result as UTF-8.</summary>
    public static string AesDecrypt(string decryptString, string decryptKey) =>
        Encoding.UTF8.GetString(AesDecrypt(Convert.FromBase64String(decryptString), decryptKey));

    public static byte[] AesDecrypt(byte[] decryptByte, string decryptKey) =>
        AesDecrypt(decryptByte, Encoding.UTF8.GetBytes(decryptKey));

    public static byte[] AesDecrypt(byte[] decryptByte, byte[] keyArray)
    {
        decipher.Key = keyArray;
        decipher.Mode = CipherMode.ECB;
        decipher.Padding = PaddingMode.PKCS7;
        return decipher.DecryptEcb(decryptByte, PaddingMode.PKCS7);
    }

    /// <summary>Decrypts with the data key.</summary>
    public static byte[] AesDecrypt(byte[] decryptByte) => AesDecrypt(decryptByte, NormalKey);

    internal static void Reset() => NormalKey = [];
}
