using Morwen.Engine.Mathematics;
using Morwen.Engine.Rendering;
using Morwen.Engine.Text;
using Morwen.Tests.Harness;

// Not ".Text": a namespace of that name would hide the assets tests' Text helper.
namespace Morwen.Tests.Engine.TextTests;

/// <summary>A fresh game (so the default font and its atlas are new) and helpers to lay texts out with it.</summary>
public sealed class TextFixture : IDisposable
{
    public const float Size = 20;

    private readonly TestGame game = TestGame.Start();

    public Font Font { get; } = Font.Default;
    public TestGame Game => game;

    public TextSettings Settings(float size = Size) =>
        new()
        {
            Font = Font,
            FontSize = size,
            Color = Color.White,
        };

    /// <summary>Lays out in a box of the given width whose top-left corner is at the origin.</summary>
    public TextLayout Lay(string text, float width = 1000, TextSettings? settings = null, float height = 1000)
    {
        var layout = new TextLayout();
        layout.Generate(text, settings ?? Settings(), new Rect(0, -height, width, height));
        return layout;
    }

    /// <summary>How wide a text is on one line: the advance the rule adds up.</summary>
    public float WidthOf(string text, float size = Size) =>
        Lay(text, settings: Settings(size) with { Wrapping = TextWrapping.Overflow }).PreferredWidth;

    public static int[] LineStarts(TextLayout layout)
    {
        var starts = new int[layout.Lines.Length];
        for (var i = 0; i < starts.Length; i++)
            starts[i] = layout.Lines[i].StartIndex;
        return starts;
    }

    public void Dispose() => game.Dispose();
}
