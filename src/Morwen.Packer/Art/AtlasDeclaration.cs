/*
 * Turns the files of one art folder into a checked, ordered list of sprites. Read separates the
 * atlas file from the images, passes each declared entry to ReadSprite, then adds a default sprite
 * for each image that no entry used. The joined list is sorted and goes through CheckNames, as a
 * clash can arise between a declared sprite and an undeclared image. The first fault is thrown as
 * a PackError, so a caller gets a complete declaration or none. Images are not opened here, so a
 * sprite without a declared size carries null.
 */
using Morwen.Packer.Sources;
using Morwen.Packer.Yaml;
using YamlDotNet.RepresentationModel;

namespace Morwen.Packer.Art;

/// <summary>
/// The sprites of one art folder: those its atlas.yaml declares, then one for each image it does not name,
/// called after the image's file.
/// </summary>
public sealed class AtlasDeclaration
{
    /// <summary>
    /// Inclusive limit for each side of a declared size; a sprite that takes its image's own size
    /// is not measured against it here.
    /// </summary>
    public const int MaxSpriteSide = 8192;

    private AtlasDeclaration(string atlasName, int padding, List<DeclaredSprite> sprites)
    {
        AtlasName = atlasName;
        Padding = padding;
        Sprites = sprites;
    }

    /// <summary>The texture's asset name: the folder's last segment, lower case.</summary>
    public string AtlasName { get; }

    public int Padding { get; }

    /// <summary>In ordinal order of name.</summary>
    public List<DeclaredSprite> Sprites { get; }

    public static AtlasDeclaration Read(BundlePlan plan, PackSettings settings)
    {
        SourceFile? atlasFile = null;
        var images = new Dictionary<string, SourceFile>(StringComparer.Ordinal);
        foreach (var file in plan.Files)
        {
            // Images are keyed by full file name with case kept, so a declaration of 'Hero.png'
            // does not find 'hero.png'.
            if (file.FileName == SourceScanner.AtlasFile)
                atlasFile = file;
            else
                images[file.FileName] = file;
        }
        var folder = plan.SourceFolder;
        // Without a slash LastIndexOf gives -1, so the slice starts at 0 and takes the whole
        // folder; 'art/Icons' gives 'icons'.
        var atlasName = folder[(folder.LastIndexOf('/') + 1)..].ToLowerInvariant();
        var sprites = new List<DeclaredSprite>();
        var padding = settings.AtlasPadding;
        // Holds the image files used by declarations, so that the later loop does not add them
        // again. Several declarations may share one image, as this set only filters the undeclared
        // ones.
        var named = new HashSet<string>(StringComparer.Ordinal);
        if (atlasFile is not null)
        {
            var path = atlasFile.Path;
            var root = YamlReading.LoadMapping(File.ReadAllText(atlasFile.FullPath), path);
            YamlReading.ExpectKeys(root, path, "padding", "sprites");
            // The padding from the settings is the fallback, so a folder without an atlas file and
            // one that leaves the key out end up with the same value.
            padding = YamlReading.Integer(root, "padding", path, padding, 0, 64);
            if (YamlReading.MappingOrNull(root, "sprites", path) is { } list)
            {
                foreach (var (key, value) in list.Children)
                {
                    var sprite = ReadSprite(key, value, path, images, settings);
                    named.Add(sprite.Image.FileName);
                    sprites.Add(sprite);
                }
            }
        }
        foreach (var (fileName, image) in images)
        {
            if (!named.Contains(fileName))
                sprites.Add(
                    new DeclaredSprite(
                        image.Stem,
                        image,
                        null,
                        null,
                        Centre,
                        settings.PixelsPerUnit,
                        [0, 0, 0, 0],
                        image.Path,
                        0
                    )
                );
        }
        // Ordinal order puts capitals first, as in 'Hero', 'Iron', 'hero', so names that differ
        // only by case need not be neighbours; CheckNames therefore looks names up rather than
        // comparing adjacent ones.
        sprites.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));
        CheckNames(sprites);
        return new AtlasDeclaration(atlasName, padding, sprites);
    }

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    private static DeclaredSprite ReadSprite(
        YamlNode key,
        YamlNode value,
        string path,
        Dictionary<string, SourceFile> images,
        PackSettings settings
    )
    {
        var name = YamlReading.KeyName(key, path);
        var line = YamlReading.LineOf(key);
        if (name.Length == 0 || name.IndexOfAny(['/', '\\', '#', '.']) >= 0)
            throw new PackError(path, line, $"'{name}' is not a sprite name (no '/', '\\', '#' or '.')");
        // A key with nothing after it parses as an empty scalar, which counts as an empty mapping,
        // so 'hero:' alone declares a sprite with all defaults. Other scalars and lists give null
        // and are refused below.
        var map = value as YamlMappingNode ?? (value is YamlScalarNode { Value: null or "" } ? [] : null);
        if (map is null)
            throw new PackError(path, YamlReading.LineOf(value), $"sprite '{name}' must be a mapping");
        YamlReading.ExpectKeys(map, path, "file", "size", "pivot", "pixelsPerUnit", "border");
        var fileName = YamlReading.TextOrNull(map, "file", path);
        SourceFile? image;
        // An explicit file must exist under exactly that name. Otherwise the .svg is tried before
        // the .png. If both hero.svg and hero.png exist, a plain 'hero' entry takes the SVG; the
        // PNG stays unnamed, becomes a sprite called 'hero' too, and CheckNames stops on the
        // clash.
        if (fileName is not null)
        {
            if (!images.TryGetValue(fileName, out image))
                throw new PackError(
                    path,
                    YamlReading.LineOf(YamlReading.Find(map, "file")!),
                    $"no image '{fileName}' beside it"
                );
        }
        else if (!images.TryGetValue(name + ".svg", out image) && !images.TryGetValue(name + ".png", out image))
            throw new PackError(path, line, $"no image '{name}.svg' or '{name}.png' for sprite '{name}'");
        var size = YamlReading.Numbers(map, "size", path, 2);
        // Both stay null or both are set, so a size is never half declared.
        int? width = null,
            height = null;
        if (size is not null)
        {
            // Tested before the casts so that they lose nothing: 64.5 leaves a remainder of 0.5
            // and is refused. NaN passes the range comparisons but fails on the remainder, since
            // NaN differs from 0.
            if (
                size[0] < 1
                || size[1] < 1
                || size[0] > MaxSpriteSide
                || size[1] > MaxSpriteSide
                || size[0] % 1 != 0
                || size[1] % 1 != 0
            )
                throw new PackError(
                    path,
                    YamlReading.LineOf(YamlReading.Find(map, "size")!),
                    $"size must be whole pixels from 1 to {MaxSpriteSide}"
                );
            width = (int)size[0];
            height = (int)size[1];
        }
        // No range is tested here, so a pivot outside 0 to 1, beyond the sprite's edges, is
        // accepted.
        var pivot = YamlReading.Numbers(map, "pivot", path, 2) is { } p
            ? new Vector2((float)p[0], (float)p[1])
            : Centre;
        var ppu = (float)YamlReading.Number(map, "pixelsPerUnit", path, settings.PixelsPerUnit, 0.01, 100000);
        var border = new int[4];
        // Without a border key the array keeps its four zeros, which means no slices.
        if (YamlReading.Numbers(map, "border", path, 4) is { } b)
        {
            for (var i = 0; i < 4; i++)
            {
                if (b[i] < 0 || b[i] % 1 != 0)
                    throw new PackError(
                        path,
                        YamlReading.LineOf(YamlReading.Find(map, "border")!),
                        "border must be whole pixels, 0 or more"
                    );
                border[i] = (int)b[i];
            }
        }
        return new DeclaredSprite(name, image, width, height, pivot, ppu, border, path, line);
    }

    private static void CheckNames(List<DeclaredSprite> sprites)
    {
        var seen = new Dictionary<string, DeclaredSprite>(StringComparer.OrdinalIgnoreCase);
        foreach (var sprite in sprites)
        {
            if (!seen.TryGetValue(sprite.Name, out var first))
            {
                seen[sprite.Name] = sprite;
                continue;
            }
            // Blame the declaration rather than an image that was only named after its file.
            var blamed = sprite.DeclaredAt > 0 ? sprite : first;
            throw new PackError(
                blamed.DeclaredIn,
                blamed.DeclaredAt,
                $"two sprites are named '{sprite.Name}' (names ignore case)"
            );
        }
    }
}
