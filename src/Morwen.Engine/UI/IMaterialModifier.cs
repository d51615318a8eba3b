using Morwen.Engine.Rendering;

namespace Morwen.Engine.UI;

/// <summary>
/// A component beside a graphic that replaces the material it draws with (stencil masks, holes), asked in
/// component order whenever the graphic's material is rebuilt.
/// </summary>
public interface IMaterialModifier
{
    Material GetModifiedMaterial(Material baseMaterial);
}
