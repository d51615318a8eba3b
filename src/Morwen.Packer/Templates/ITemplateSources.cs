using Morwen.Engine.Assets;

namespace Morwen.Packer.Templates;

/// <summary>What a template compiler may ask the pack being built: where assets ended up, and other templates.</summary>
public interface ITemplateSources
{
    /// <summary>
    /// Resolves an asset path as written in a game source (relative to the game folder, such as
    /// "art/title/backdrop.svg#sky" for one slice of an atlas) to the bundle and listed asset name holding it.
    /// </summary>
    bool TryResolveAsset(string sourcePath, out AssetAddress address);

    /// <summary>
    /// The compiled form of another template (relative path such as "templates/ui/panel.yaml"); null when none.
    /// It may compile that source through <see cref="TemplateCompiler"/>, which refuses a template that includes itself.
    /// </summary>
    TemplateData? LoadNested(string templatePath);
}
