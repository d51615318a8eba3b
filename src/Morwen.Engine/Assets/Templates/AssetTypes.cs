using Morwen.Engine.Audio;
using Morwen.Engine.Rendering;

namespace Morwen.Engine.Assets.Templates;

/// <summary>The asset types a template may name by type name; the runtime may add its own.</summary>
public static class AssetTypes
{
    private static readonly Dictionary<string, Type> ByName = new(StringComparer.Ordinal)
    {
        [nameof(Texture)] = typeof(Texture),
        [nameof(Sprite)] = typeof(Sprite),
        [nameof(AudioClip)] = typeof(AudioClip),
        [nameof(TextAsset)] = typeof(TextAsset),
        [nameof(Template)] = typeof(Template),
        [nameof(AssetBundleManifest)] = typeof(AssetBundleManifest),
        [nameof(Animation.SkeletonDefinition)] = typeof(Animation.SkeletonDefinition),
        [nameof(Animation.AnimationClip)] = typeof(Animation.AnimationClip),
        [nameof(Animation.AnimatorGraph)] = typeof(Animation.AnimatorGraph),
    };

    public static void Register(Type type)
    {
        lock (ByName)
            ByName[type.Name] = type;
    }

    public static Type? Find(string name)
    {
        lock (ByName)
            return ByName.GetValueOrDefault(name);
    }

    /// <summary>
    /// True when an asset of <paramref name="assetType"/> can fill a member of <paramref name="memberType"/>. An
    /// image fills a sprite member too: it loads as one sprite of the whole image.
    /// </summary>
    public static bool Fits(Type memberType, Type assetType) =>
        memberType.IsAssignableFrom(assetType) || (memberType == typeof(Sprite) && assetType == typeof(Texture));
}
