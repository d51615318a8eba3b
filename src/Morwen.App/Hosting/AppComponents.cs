using Morwen.Engine.Assets.Templates;

namespace Morwen.App.Hosting;

/// <summary>
/// Makes every component that the sample game's templates name known to templates: the runtime's and the
/// app's own (the gallery's wiring). Both packing and running call it first; calling it again does nothing.
/// </summary>
public static class AppComponents
{
    public static void Register()
    {
        ComponentTypes.Shared.AddAssembly(typeof(Morwen.Runtime.Core.NetEngineTools).Assembly);
        ComponentTypes.Shared.AddAssembly(typeof(AppComponents).Assembly);
    }
}
