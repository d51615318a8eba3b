using System.Globalization;
using Morwen.Engine.Scene;
using Morwen.Engine.Text;
using Morwen.Engine.UI;
using Morwen.Engine.UI.Controls;

namespace Morwen.App.Gallery;

/// <summary>Shows a slider's value: a filled bar follows its share of the range, and a label its number.</summary>
public sealed class SliderReadout : Component
{
    public Slider? Slider { get; set; }

    /// <summary>A filled image whose amount follows the slider; may be left out.</summary>
    public Image? Bar { get; set; }

    public UiText? Label { get; set; }

    /// <summary>Text of the label; "{0}" stands for the value as a whole percentage of the range.</summary>
    public string Format { get; set; } = "{0}%";

    private const float Percent = 100;

    protected override void Awake()
    {
        if (!EngineObject.IsAlive(Slider))
            return;
        Slider!.ValueChanged.AddListener(Show);
        Show(Slider.Value);
    }

    private void Show(float value)
    {
        var share = Slider!.NormalizedValue;
        if (EngineObject.IsAlive(Bar))
            Bar!.FillAmount = share;
        if (EngineObject.IsAlive(Label))
            Label!.Text = string.Format(CultureInfo.InvariantCulture, Format, MathF.Round(share * Percent));
    }
}
