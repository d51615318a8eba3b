using System.Security.Cryptography;
using System.Text;

namespace Morwen.Runtime.Core.Crypto;

/// <summary>Digests in the renderings that scripts and servers expect, and AES wrappers with the key first.</summary>
public static class ZuTools
{
    private const int Md5HexLength = 32;

    /// <summary>MD5 of the UTF-8 bytes as 32 lower-case hexadecimal digits.</summary>
    public static string Md5String(string source) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(source))).PadLeft(Md5HexLength, '0');

    /// <summary>MD5 with each byte in lower-case hexadecimal without padding, so 16 to 32 characters.</summary>
    /// <remarks>Servers compare against this short form: a byte below 16 is one digit. Do not pad it.</remarks>
    public static string Md5NewString(string source) => Unpadded(source, "x");

    /// <summary>As <see cref="Md5NewString"/>, in upper case.</summary>
    public static string MD5Encrypt32(string source) => Unpadded(source, "X");

    /// <summary>Base64 of the 16 MD5 bytes (24 characters).</summary>
    public static string MD5Encrypt64(string password) =>
        Convert.ToBase64String(MD5.HashData(Encoding.UTF8.GetBytes(password)));

    /// <summary>MD5 of a file as 32 lower-case digits; empty text when the file does not exist.</summary>
    public static string Md5File(string file)
    {
        if (!File.Exists(file))
            return "";
        try
        {
            using var stream = File.OpenRead(file);
            return Convert.ToHexStringLower(MD5.HashData(stream));
        }
        catch (Exception e)
        {
#pragma warning disable CA2201 // Callers catch this one general kind, whatever went wrong underneath.
            throw new Exception("md5file() fail, error:" + e.Message, e);
#pragma warning restore CA2201
        }
    }

    /// <summary>SHA-256 of the UTF-8 bytes as 64 lower-case digits; empty text for empty or missing text.</summary>
    public static string SHA5Value(string? value) =>
        string.IsNullOrEmpty(value) ? "" : Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(value)));

    public static string AesEncrypt(string key, string value) => NetDataAes.AesEncrypt(value, key);

    public static string AesDecrypt(string key, string value) => NetDataAes.AesDecrypt(value, key);

    private static string Unpadded(string source, string format)
    {
        var digest = MD5.HashData(Encoding.UTF8.GetBytes(source));
        var text = new StringBuilder(Md5HexLength);
        foreach (var b in digest)
            text.Append(b.ToString(format, System.Globalization.CultureInfo.InvariantCulture));
        return text.ToString();
    }
}
