using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Engine.UI;

namespace Morwen.Runtime.UI.Widgets;

/// <summary>Turns every image of a subtree grey and back: a locked button with its icon and frame.</summary>
public sealed class NetImgGrey : Component
{
    /// <summary>Scratch of one switch.</summary>
    private static readonly List<Image> Images = [];

    /// <summary>Shared by every switch whose assets give no grey material.</summary>
    private static Material? standardGrey;

    public Material? GreyMaterial;

    /// <summary>The state last set, for <see cref="TestGrey"/>; scripts only ever set it.</summary>
    private bool grey;

    /// <summary>
    /// True gives every image below <see cref="GreyMaterial"/> (the engine's plain grey when none is set); false
    /// gives them their default back.
    /// </summary>
    public bool IsGrey
    {
        set
        {
            grey = value;
            if (value && !EngineObject.IsAlive(GreyMaterial))
                GreyMaterial = standardGrey is { IsDestroyed: false } m
                    ? m
                    : standardGrey = new Material(BuiltInShaders.Grey) { Name = "Grey" };
            Images.Clear();
            SceneObject.GetComponentsInChildren(Images, includeInactive: true);
            foreach (var image in Images)
                image.Material = value ? GreyMaterial : null;
            Images.Clear();
        }
    }

    /// <summary>A tool's preview of the art: flips the subtree between grey and its own look. Scripts never reach it.</summary>
    public void TestGrey() => IsGrey = !grey;
}
