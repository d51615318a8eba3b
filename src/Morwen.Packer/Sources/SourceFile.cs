namespace Morwen.Packer.Sources;

/// <summary>One file of the game folder.</summary>
/// <param name="Path">Relative to the game folder, with forward slashes, as faults name it.</param>
/// <param name="Hash">Hex SHA-256 of the bytes.</param>
public sealed record SourceFile(string Path, string FullPath, SourceKind Kind, string Hash)
{
    /// <summary>The folder part of <see cref="Path"/> ("" at the top).</summary>
    public string Folder => Path.LastIndexOf('/') is var slash and >= 0 ? Path[..slash] : "";

    public string FileName => Path[(Path.LastIndexOf('/') + 1)..];

    /// <summary>The file name without its last extension.</summary>
    public string Stem => System.IO.Path.GetFileNameWithoutExtension(FileName);

    /// <summary>The name its asset is listed under: the stem, without ".skeleton", ".clip" or ".animator" for those
    /// kinds; a table's asset is named after its row class ("Buff" gives "Config_Buff_SerializerSet").</summary>
    public string AssetStem =>
        Kind == SourceKind.Table
            ? Tables.TableCompiler.RowClassPrefix + Stem + Morwen.Runtime.Scripting.Tables.TableCatalog.AssetSuffix
        : SourceScanner.SuffixOf(Kind) is { Length: > 0 } suffix
        && Stem.EndsWith(suffix, StringComparison.OrdinalIgnoreCase)
            ? Stem[..^suffix.Length]
        : Stem;

    public string Extension => System.IO.Path.GetExtension(FileName).TrimStart('.').ToLowerInvariant();

    public byte[] ReadBytes() => File.ReadAllBytes(FullPath);
}
