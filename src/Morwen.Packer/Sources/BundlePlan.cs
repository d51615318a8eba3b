namespace Morwen.Packer.Sources;

/// <summary>One bundle to make: its file name, the source folder it comes from and the files it is made of.</summary>
/// <param name="AssetFolder">The folder part of its assets' paths, such as "Explorer/Art/Title" or "Lua".</param>
public sealed record BundlePlan(string Name, string SourceFolder, string AssetFolder, List<SourceFile> Files)
{
    public bool IsAtlas => Files.Count > 0 && Files[0].Kind == SourceKind.Art;
}
