/*
 * Works out asset addresses from bundle plans alone, using the shared naming rules, so that one
 * source can refer to another by path. Add takes one plan at a time and files its addresses in a
 * single dictionary; an atlas plan goes to AddAtlas, which reads the folder's declaration, keeps
 * it in Atlases and files an address for each sprite. TryGet sees only what has been added so far,
 * so plans must be added before their assets are looked up.
 */
using Morwen.Packer.Art;
using Morwen.Packer.Templates;

namespace Morwen.Packer.Sources;

/// <summary>
/// Where every asset of the pack will live, known before anything is built: a source path (or
/// "art/folder/image.svg#sprite" for one sprite) to its bundle, listed name and type.
/// </summary>
public sealed class AssetIndex
{
    public const string SpriteType = "Sprite";
    public const string TextureType = "Texture";
    public const string AudioType = "AudioClip";
    public const string TextType = "TextAsset";
    public const string TemplateType = "Template";
    public const string SkeletonType = "SkeletonDefinition";
    public const string SkeletonExtension = "skeleton";
    public const string ClipType = "AnimationClip";
    public const string ClipExtension = "clip";
    public const string AnimatorType = "AnimatorGraph";
    public const string AnimatorExtension = "animator";
    public const string SpriteExtension = "sprite";
    public const string TemplateExtension = "template";
    public const string TableType = "TableAsset";
    public const string TableExtension = "table";

    /// <summary>
    /// Keys are compared by exact case, while the entry names they lead to are lower case.
    /// </summary>
    private readonly Dictionary<string, AssetAddress> addresses = new(StringComparer.Ordinal);

    /// <summary>The atlas plan of each art folder, by its source folder.</summary>
    public Dictionary<string, AtlasDeclaration> Atlases { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Gives false for a path not added, and also for the bare path of an image that is drawn as
    /// several sprites.
    /// </summary>
    public bool TryGet(string sourcePath, out AssetAddress address) => addresses.TryGetValue(sourcePath, out address);

    public void Add(BundlePlan plan, PackSettings settings)
    {
        if (plan.IsAtlas)
        {
            AddAtlas(plan, settings);
            return;
        }
        foreach (var file in plan.Files)
        {
            // The extension is the one the asset is listed under, not the source's: a .yaml score
            // is listed as "wav" because it is rendered. Text files fall to the last case and keep
            // their own.
            var (extension, type) = file.Kind switch
            {
                SourceKind.Script => ("lua", TextType),
                SourceKind.Template => (TemplateExtension, TemplateType),
                SourceKind.Score or SourceKind.Wave => ("wav", AudioType),
                SourceKind.Skeleton => (SkeletonExtension, SkeletonType),
                SourceKind.Clip => (ClipExtension, ClipType),
                SourceKind.AnimatorGraph => (AnimatorExtension, AnimatorType),
                SourceKind.Table => (TableExtension, TableType),
                _ => (file.Extension, TextType),
            };
            // A script is named by its dotted module, so "scripts/ui/login.lua" becomes
            // "assets/resourcesx/lua/ui.login.lua". Others join folder and stem: "sound/hit.yaml"
            // becomes "assets/resourcesx/explorer/sound/hit.wav".
            var entry =
                file.Kind == SourceKind.Script
                    ? AssetNaming.EntryOf(AssetNaming.LuaRoot + "/" + SourceScanner.ModuleOf(file.Path), extension)
                    : AssetNaming.EntryOf(plan.AssetFolder + "/" + file.AssetStem, extension);
            addresses[file.Path] = new AssetAddress(plan.Name, entry, type);
        }
    }

    private void AddAtlas(BundlePlan plan, PackSettings settings)
    {
        var atlas = AtlasDeclaration.Read(plan, settings);
        Atlases[plan.SourceFolder] = atlas;
        // The uses of each image are counted in full before any address is filed, since the first
        // sprite of an image can't tell whether more follow.
        var uses = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var sprite in atlas.Sprites)
            uses[sprite.Image.Path] = uses.GetValueOrDefault(sprite.Image.Path) + 1;
        foreach (var sprite in atlas.Sprites)
        {
            var address = new AssetAddress(
                plan.Name,
                AssetNaming.EntryOf(plan.AssetFolder + "/" + sprite.Name, SpriteExtension),
                SpriteType
            );
            // The "#" form is filed for every sprite. An image cut into two sprites has a count of
            // 2 and gets only these keys, as its bare path would be ambiguous.
            addresses[sprite.Image.Path + "#" + sprite.Name] = address;
            // An image drawn as one sprite only may be named without the sprite.
            if (uses[sprite.Image.Path] == 1)
                addresses[sprite.Image.Path] = address;
        }
    }
}
