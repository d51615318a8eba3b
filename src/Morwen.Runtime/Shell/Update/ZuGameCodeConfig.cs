using System.Text.Json;
using Morwen.Runtime.Core.Crypto;

namespace Morwen.Runtime.Shell.Update;

/// <summary>The decrypted version file: what the update server announces. A missing key leaves its field empty.</summary>
public sealed class ZuGameCodeConfig
{
    /// <summary>Bytes at the start of the file that are read past.</summary>
    public const int SkippedBytes = 4;

    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    /// <summary>The newest resource version, dotted.</summary>
    public string Version = "";

    /// <summary>Whether patches may be applied.</summary>
    public bool Hotfix;

    public bool IsAudit;

    /// <summary>Handed to the platform bridge.</summary>
    public string WebUrlPath = "";

    /// <summary>Base address of the patch list, the notes and the archives.</summary>
    public string PatchAndroidWebUrl = "";

    /// <summary>Address of the new application package.</summary>
    public string ApkDownPath = "";

    /// <summary>Reads a version file; throws <see cref="FormatException"/> for any fault of length, cipher or JSON.</summary>
    public static ZuGameCodeConfig Parse(byte[] file, string key)
    {
        if (file.Length < SkippedBytes)
            throw new FormatException($"the version file has {file.Length} bytes");
        NetDataAes.OnInitKey(key);
        byte[] plain;
        try
        {
            plain = NetDataAes.AesDecrypt(file[SkippedBytes..], key);
        }
        catch (Exception e) when (e is System.Security.Cryptography.CryptographicException or ArgumentException)
        {
            throw new FormatException(e.Message, e);
        }
        try
        {
            return JsonSerializer.Deserialize<ZuGameCodeConfig>(plain, Options)
                ?? throw new FormatException("the version file is empty");
        }
        catch (JsonException e)
        {
            throw new FormatException(e.Message, e);
        }
    }
}
