namespace Morwen.Engine.Animation;

/// <summary>Whether a clip player moves on while no camera sees its renderers.</summary>
public enum ClipCullingType
{
    AlwaysAnimate,
    BasedOnRenderers,
}
