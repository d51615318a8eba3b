using Morwen.Engine.UI;

namespace Morwen.Runtime.UI.Widgets;

/// <summary>
/// An invisible UI graphic that still takes pointer raycasts over its rectangle: a full-size input blocker, or
/// a touch area over nothing drawn. Its mesh is always empty, so it costs no draw.
/// </summary>
public class NetEmptyRaycast : Graphic
{
    protected override void OnPopulateMesh(UiMesh target) => target.Clear();
}
