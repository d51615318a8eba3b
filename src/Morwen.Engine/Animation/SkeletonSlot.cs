using Morwen.Engine.Rendering;

namespace Morwen.Engine.Animation;

/// <summary>One slot of a posed skeleton: the part it shows now (or none) and its colour.</summary>
public sealed class SkeletonSlot
{
    internal SkeletonSlot(int index, SlotDefinition definition, SkeletonBone bone)
    {
        Index = index;
        Definition = definition;
        Bone = bone;
        Color = definition.Color;
    }

    public int Index { get; }
    public SlotDefinition Definition { get; }
    public SkeletonBone Bone { get; }

    public SkeletonPart? Part { get; set; }

    public Color Color { get; set; }
}
