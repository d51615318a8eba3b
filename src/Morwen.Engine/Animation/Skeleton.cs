using Morwen.Engine.Rendering;

namespace Morwen.Engine.Animation;

/// <summary>
/// One posed instance of a <see cref="SkeletonDefinition"/>: bones, slots in draw order, and the skin whose
/// parts the slots show. Parts are looked up in the skin first and then in the definition's default skin.
/// </summary>
public sealed class Skeleton
{
    private readonly SkeletonBone[] bones;
    private readonly SkeletonSlot[] slots;
    private readonly List<SkeletonSlot> drawOrder;

    public Skeleton(SkeletonDefinition definition)
    {
        definition.Validate();
        Definition = definition;
        bones = new SkeletonBone[definition.Bones.Count];
        for (var i = 0; i < bones.Length; i++)
        {
            var bone = definition.Bones[i];
            bones[i] = new SkeletonBone(bone, bone.Parent >= 0 ? bones[bone.Parent] : null);
        }
        slots = new SkeletonSlot[definition.Slots.Count];
        for (var i = 0; i < slots.Length; i++)
            slots[i] = new SkeletonSlot(i, definition.Slots[i], bones[definition.Slots[i].Bone]);
        drawOrder = [.. slots];
        SetSlotsToSetupPose();
        UpdateWorldTransform();
    }

    public SkeletonDefinition Definition { get; }
    public IReadOnlyList<SkeletonBone> Bones => bones;
    public IReadOnlyList<SkeletonSlot> Slots => slots;

    /// <summary>Slots back to front.</summary>
    public IReadOnlyList<SkeletonSlot> DrawOrder => drawOrder;

    /// <summary>The skin in use; null shows the default skin's parts only.</summary>
    public SkeletonSkin? Skin { get; private set; }

    /// <summary>Mirrors the whole skeleton: -1 flips it about its origin.</summary>
    public float ScaleX { get; set; } = 1;
    public float ScaleY { get; set; } = 1;

    /// <summary>Multiplies every slot's colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// Changes skin. Slots showing a part of the old skin switch to the new skin's part of that name; with no
    /// skin before, slots take their setup parts from the new one. Call <see cref="SetSlotsToSetupPose"/> to
    /// show exactly the setup parts of the new skin.
    /// </summary>
    public void SetSkin(SkeletonSkin? skin)
    {
        if (skin == Skin)
            return;
        if (skin is not null)
        {
            foreach (var slot in slots)
            {
                var name = Skin is not null ? slot.Part?.Name : slot.Definition.Part;
                if (!string.IsNullOrEmpty(name) && skin.GetPart(slot.Index, name) is { } part)
                    slot.Part = part;
            }
        }
        Skin = skin;
    }

    /// <summary>Changes to the definition's skin of that name; false (and no change) when it has none.</summary>
    public bool SetSkin(string skinName)
    {
        if (Definition.FindSkin(skinName) is not { } skin)
            return false;
        SetSkin(skin);
        return true;
    }

    public SkeletonPart? GetPart(int slot, string partName) =>
        Skin?.GetPart(slot, partName) ?? Definition.DefaultSkin?.GetPart(slot, partName);

    /// <summary>Shows part <paramref name="partName"/> (empty for none) on the named slot; false when either is unknown.</summary>
    public bool SetPart(string slotName, string partName)
    {
        var index = Definition.FindSlot(slotName);
        if (index < 0)
            return false;
        if (string.IsNullOrEmpty(partName))
        {
            slots[index].Part = null;
            return true;
        }
        if (GetPart(index, partName) is not { } part)
            return false;
        slots[index].Part = part;
        return true;
    }

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        foreach (var bone in bones)
            bone.SetToSetupPose();
    }

    /// <summary>Every slot shows its setup part of the current skin with its setup colour, in setup draw order.</summary>
    public void SetSlotsToSetupPose()
    {
        drawOrder.Clear();
        foreach (var slot in slots)
        {
            drawOrder.Add(slot);
            slot.Color = slot.Definition.Color;
            slot.Part = GetPart(slot.Index, slot.Definition.Part);
        }
    }

    /// <summary>Places every bone from its local pose, parents first.</summary>
    public void UpdateWorldTransform()
    {
        var root = Matrix3x2.CreateScale(ScaleX, ScaleY);
        foreach (var bone in bones)
            bone.UpdateWorld(root);
    }

    internal void FadeBonesToSetup(float alpha)
    {
        foreach (var bone in bones)
            bone.FadeToSetup(alpha);
    }
}
