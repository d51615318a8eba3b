namespace Morwen.Packer.Templates;

/// <summary>Where an asset lives in the packed game: its bundle, its listed name and its type name.</summary>
public readonly record struct AssetAddress(string Bundle, string AssetName, string Type);
