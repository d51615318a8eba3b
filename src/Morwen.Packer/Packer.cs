namespace Morwen.Packer;

/// <summary>
/// Turns a game folder into bundles: templates, atlases, sounds, texts and scripts, and the manifest "Res".
/// Packing again rewrites only the bundles whose inputs changed; a fault in any source writes nothing.
/// </summary>
public static class Packer
{
    /// <summary>Packs <paramref name="gameDir"/> into <paramref name="outDir"/>.</summary>
    /// <param name="templates">Compiles templates; by default the YAML compiler over the game's component types.</param>
    public static PackResult Pack(string gameDir, string outDir, ITemplateCompiler? templates = null) =>
        new PackRun(gameDir, outDir, templates ?? new YamlTemplateCompiler()).Run();
}
