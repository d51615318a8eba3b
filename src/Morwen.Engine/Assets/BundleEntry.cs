using Morwen.Engine.Scene;

namespace Morwen.Engine.Assets;

/// <summary>One file of a bundle: its listed name and, once loaded, the assets decoded from it.</summary>
internal sealed class BundleEntry
{
    public BundleEntry(string listedName, int index)
    {
        ListedName = listedName;
        Index = index;
        var slash = listedName.LastIndexOf('/');
        FileName = listedName[(slash + 1)..];
        var dot = FileName.LastIndexOf('.');
        BaseName = dot < 0 ? FileName : FileName[..dot];
        Extension = dot < 0 ? "" : FileName[dot..].ToLowerInvariant();
        Stem = listedName[..(listedName.Length - Extension.Length)];
        Folder = slash < 0 ? "" : listedName[..slash];
    }

    /// <summary>The name as the bundle lists it, such as "assets/resourcesx/explorer/ui/coin.png".</summary>
    public string ListedName { get; }

    /// <summary>Position in the zip directory, for reading its bytes.</summary>
    public int Index { get; }

    public string FileName { get; }

    /// <summary>The file name without its extension, the name assets decoded from it carry.</summary>
    public string BaseName { get; }

    /// <summary>Lower case, with its dot; empty when the name has none.</summary>
    public string Extension { get; }

    /// <summary>The listed name without its extension, to find entries beside it.</summary>
    public string Stem { get; }

    /// <summary>Assets decoded from the entry; null until it is first loaded.</summary>
    public List<EngineObject>? Assets { get; set; }

    /// <summary>The listed name up to its last slash; empty at the top.</summary>
    public string Folder { get; }

    /// <summary>Sprite names its atlas sidecar lists, in its order; empty when it is not an atlas.</summary>
    public List<string> SpriteNames { get; } = [];

    public bool HoldsSprite(ReadOnlySpan<char> name)
    {
        foreach (var sprite in SpriteNames)
            if (name.Equals(sprite, StringComparison.OrdinalIgnoreCase))
                return true;
        return false;
    }

    public bool Matches(ReadOnlySpan<char> name) =>
        name.Equals(ListedName, StringComparison.OrdinalIgnoreCase)
        || name.Equals(FileName, StringComparison.OrdinalIgnoreCase)
        || name.Equals(BaseName, StringComparison.OrdinalIgnoreCase);
}
