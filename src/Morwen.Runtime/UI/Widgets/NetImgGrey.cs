using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Engine.UI;

namespace Morwen.Runtime.UI.Widgets;

/// <summary>Turns every image of a subtree grey and back: a locked button with its icon and frame.</summary>
public sealed class NetImgGrey : Component
{
    /// <summary>Scratch of one switch.</summary>
    private static readonly List<Image> Images = [];

    public Material? GreyMaterial;

    /// <summary>True gives every image below <see cref="GreyMaterial"/>; false gives them their default back.</summary>
    public bool IsGrey
    {
        set
        {
            Images.Clear();
            SceneObject.GetComponentsInChildren(Images, includeInactive: true);
            foreach (var image in Images)
                image.Material = value ? GreyMaterial : null;
            Images.Clear();
        }
    }
}
