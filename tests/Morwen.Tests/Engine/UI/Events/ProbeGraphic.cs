using Morwen.Engine.Rendering;
using Morwen.Engine.UI;

namespace Morwen.Tests.Engine.UI.Events;

/// <summary>A graphic whose hit test counts its calls, can refuse, and can run something inside the test.</summary>
public sealed class ProbeGraphic : Graphic
{
    public int Tests { get; private set; }

    public bool Hit { get; set; } = true;

    public Action? During { get; set; }

    public bool Empty { get; set; }

    public override bool Raycast(Vector2 screenPoint, Camera? eventCamera)
    {
        Tests++;
        During?.Invoke();
        return Hit && base.Raycast(screenPoint, eventCamera);
    }

    protected override void OnPopulateMesh(UiMesh target)
    {
        if (Empty)
            target.Clear();
        else
            base.OnPopulateMesh(target);
    }
}
