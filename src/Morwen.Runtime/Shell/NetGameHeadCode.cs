using System.Text.Json;
using Morwen.Engine.Assets;
using Morwen.Engine.Diagnostics;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Shell;

/// <summary>
/// The launch settings: the shipped version, where the version file lies, the key text of the version file and
/// the data cipher, and the preference key of the installed version. The application registers them as the
/// built-in text asset "HeadCode" (a JSON object whose keys are the field names) from the game's settings
/// file, so no key is ever built into the program.
/// </summary>
public sealed class NetGameHeadCode : ZuBaseDataSerializer
{
    public const string AssetName = "HeadCode";

    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    /// <summary>Channel number; nothing reads it.</summary>
    public int Channel;

    /// <summary>Version shipped inside the package, major.minor.patch.</summary>
    public string Version = "";

    /// <summary>Key text of the version file and of the data cipher; its UTF-8 bytes are the key.</summary>
    public string HeadCodePassword = "";

    /// <summary>Base address of the version file.</summary>
    public string HeadCodeWebUrl = "";

    /// <summary>Base address used instead of <see cref="HeadCodeWebUrl"/> when not empty.</summary>
    public string HeadCodePreWebUrl = "";

    /// <summary>Preference key under which the installed version text is stored.</summary>
    public string GameVersionKey = "";

    /// <summary>Nothing reads it.</summary>
    public string ZipPasswordKey = "";

    /// <summary>The launch settings from the built-in resources; null, logged, when they are missing or unreadable.</summary>
    public static NetGameHeadCode? Load()
    {
        var asset = BuiltinResources.Load<TextAsset>(AssetName);
        if (asset is null)
        {
            Log.Error($"the built-in resource {AssetName} is missing");
            return null;
        }
        try
        {
            return FromJson(asset.Bytes);
        }
        catch (FormatException e)
        {
            Log.Error($"the built-in resource {AssetName} does not read: {e.Message}");
            return null;
        }
    }

    /// <summary>Reads the stored form; a missing key leaves its field empty. Throws <see cref="FormatException"/>.</summary>
    public static NetGameHeadCode FromJson(ReadOnlySpan<byte> json)
    {
        try
        {
            return JsonSerializer.Deserialize<NetGameHeadCode>(json, Options)
                ?? throw new FormatException("it is empty");
        }
        catch (JsonException e)
        {
            throw new FormatException(e.Message, e);
        }
    }

    /// <summary>The stored form, as the application registers it.</summary>
    public byte[] ToJson() => JsonSerializer.SerializeToUtf8Bytes(this, Options);
}
