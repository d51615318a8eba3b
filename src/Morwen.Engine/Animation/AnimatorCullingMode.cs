namespace Morwen.Engine.Animation;

/// <summary>What an animator does while no camera sees any renderer on or below its object.</summary>
public enum AnimatorCullingMode
{
    AlwaysAnimate,

    /// <summary>Time, transitions and events go on; the pose is not written.</summary>
    CullUpdateTransforms,

    /// <summary>Nothing moves until it is seen again.</summary>
    CullCompletely,
}
