using Morwen.Packer.Yaml;

namespace Morwen.Packer;

/// <summary>The packer's part of the game's settings.yaml (the "pack" mapping); other parts belong to the app.</summary>
public sealed record PackSettings(float PixelsPerUnit, int AtlasPadding, int AtlasMaxSize)
{
    public const string FileName = "settings.yaml";
    public const float DefaultPixelsPerUnit = 100f;
    public const int DefaultPadding = 2;
    public const int DefaultMaxSize = 4096;

    /// <summary>Largest atlas side allowed; desktop drivers take at least this much.</summary>
    public const int LargestMaxSize = 8192;

    public static readonly PackSettings Default = new(DefaultPixelsPerUnit, DefaultPadding, DefaultMaxSize);

    /// <summary>Reads the settings; an absent file or an absent "pack" mapping gives the defaults.</summary>
    public static PackSettings Read(string? text)
    {
        if (text is null)
            return Default;
        var root = YamlReading.LoadMapping(text, FileName);
        if (YamlReading.MappingOrNull(root, "pack", FileName) is not { } pack)
            return Default;
        YamlReading.ExpectKeys(pack, FileName, "pixelsPerUnit", "atlasPadding", "atlasMaxSize");
        return new PackSettings(
            (float)YamlReading.Number(pack, "pixelsPerUnit", FileName, DefaultPixelsPerUnit, 1, 10000),
            YamlReading.Integer(pack, "atlasPadding", FileName, DefaultPadding, 0, 64),
            YamlReading.Integer(pack, "atlasMaxSize", FileName, DefaultMaxSize, 64, LargestMaxSize)
        );
    }

    /// <summary>A text that changes whenever a setting does, for the incremental state.</summary>
    public string Fingerprint() =>
        string.Create(
            System.Globalization.CultureInfo.InvariantCulture,
            $"{PixelsPerUnit}/{AtlasPadding}/{AtlasMaxSize}"
        );
}
