using System.Text.Json;
using System.Text.Json.Serialization;
using Morwen.Runtime.Core.Crypto;

namespace Morwen.Packer.Patches;

/// <summary>
/// The encrypted version file: four bytes that clients read past, then AES cipher text (ECB, PKCS#7, keyed by
/// the UTF-8 bytes of the key text) of a UTF-8 JSON object whose keys are the field names below.
/// </summary>
public sealed class VersionFile
{
    /// <summary>The four leading bytes; clients skip them unread, so they only mark the file for people.</summary>
    public static ReadOnlySpan<byte> Marker => "MVF1"u8;

    public const string Extension = ".byte";

    private static readonly JsonSerializerOptions Options = new()
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.Never,
    };

    public string Version { get; set; } = "";
    public bool Hotfix { get; set; }
    public bool IsAudit { get; set; }
    public string WebUrlPath { get; set; } = "";
    public string PatchAndroidWebUrl { get; set; } = "";
    public string ApkDownPath { get; set; } = "";

    public byte[] Encrypt(string key)
    {
        var plain = JsonSerializer.SerializeToUtf8Bytes(this, Options);
        var cipher = NetDataAes.AesEncrypt(plain, key);
        var file = new byte[Marker.Length + cipher.Length];
        Marker.CopyTo(file);
        cipher.CopyTo(file.AsSpan(Marker.Length));
        return file;
    }

    /// <summary>Reads a version file back; the cipher's and the parser's errors reach the caller.</summary>
    public static VersionFile Decrypt(byte[] file, string key)
    {
        if (file.Length < Marker.Length)
            throw new FormatException("a version file is longer than its marker");
        var plain = NetDataAes.AesDecrypt(file[Marker.Length..], key);
        return JsonSerializer.Deserialize<VersionFile>(plain, Options) ?? throw new FormatException("it is empty");
    }
}
