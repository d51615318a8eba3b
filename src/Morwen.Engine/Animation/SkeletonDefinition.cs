using Morwen.Engine.Scene;

namespace Morwen.Engine.Animation;

/// <summary>
/// The shared description of a cut-out character: bones (parents first), slots in draw order, named skins of
/// parts and named motions. A skin named "default" holds the parts every skin falls back on.
/// </summary>
public sealed class SkeletonDefinition : EngineObject
{
    public const string DefaultSkinName = "default";

    public SkeletonDefinition(string name = "Skeleton") => Name = name;

    public List<BoneDefinition> Bones { get; } = [];
    public List<SlotDefinition> Slots { get; } = [];
    public List<SkeletonSkin> Skins { get; } = [];
    public List<SkeletonMotion> Motions { get; } = [];

    public SkeletonSkin? DefaultSkin => FindSkin(DefaultSkinName);

    public int FindBone(string name) => IndexOf(Bones, name, static b => b.Name);

    public int FindSlot(string name) => IndexOf(Slots, name, static s => s.Name);

    public SkeletonSkin? FindSkin(string name)
    {
        foreach (var skin in Skins)
            if (skin.Name == name)
                return skin;
        return null;
    }

    public SkeletonMotion? FindMotion(string name)
    {
        if (string.IsNullOrEmpty(name))
            return null;
        foreach (var motion in Motions)
            if (motion.Name == name)
                return motion;
        return null;
    }

    /// <summary>Throws <see cref="FormatException"/> when a bone's parent does not come before it or a slot names no bone.</summary>
    public void Validate()
    {
        for (var i = 0; i < Bones.Count; i++)
            if (Bones[i].Parent >= i || Bones[i].Parent < -1)
                throw new FormatException($"bone {Bones[i].Name} must come after its parent");
        foreach (var slot in Slots)
            if ((uint)slot.Bone >= (uint)Bones.Count)
                throw new FormatException($"slot {slot.Name} is on no bone");
    }

    private static int IndexOf<T>(List<T> items, string name, Func<T, string> nameOf)
    {
        for (var i = 0; i < items.Count; i++)
            if (nameOf(items[i]) == name)
                return i;
        return -1;
    }
}
