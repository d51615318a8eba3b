using Morwen.Engine.Assets;
using Morwen.Engine.Rendering;

namespace Morwen.Runtime.UI.Guide;

/// <summary>The guide's own assets: its five overlay templates and the banner's icons.</summary>
internal interface IGuideAssets
{
    /// <summary>Loads a template at a path below "Explorer/"; the answer is null for a missing one.</summary>
    void LoadTemplate(string path, Action<Template?> answer);

    /// <summary>Loads a sprite, marked so that a later release may unload it.</summary>
    void LoadSprite(string path, Action<Sprite?> answer);
}
