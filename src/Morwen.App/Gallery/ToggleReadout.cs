using Morwen.Engine.Scene;
using Morwen.Engine.Text;
using Morwen.Engine.UI.Controls;

namespace Morwen.App.Gallery;

/// <summary>Writes one of two texts into a label as a toggle turns on and off.</summary>
public sealed class ToggleReadout : Component
{
    public Toggle? Toggle { get; set; }
    public UiText? Label { get; set; }
    public string OnText { get; set; } = "On";
    public string OffText { get; set; } = "Off";

    protected override void Awake()
    {
        if (!EngineObject.IsAlive(Toggle))
            return;
        Toggle!.ValueChanged.AddListener(Show);
        Show(Toggle.IsOn);
    }

    private void Show(bool on)
    {
        if (EngineObject.IsAlive(Label))
            Label!.Text = on ? OnText : OffText;
    }
}
