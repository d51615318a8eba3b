using Morwen.Engine.Rendering;

namespace Morwen.Engine.UI;

/// <summary>
/// A material modifier whose material writes the stencil for what lies below its object (a hole cut into an
/// overlay). Once the object's children are drawn, the canvas draws the graphic again with
/// <see cref="GetRestoreMaterial"/>, so the stencil is as it was for whatever comes after.
/// </summary>
public interface IStencilRestore
{
    /// <summary>The material that takes the write out again, or null when nothing was written.</summary>
    Material? GetRestoreMaterial();
}
