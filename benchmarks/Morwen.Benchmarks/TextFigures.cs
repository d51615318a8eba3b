/*
 * Measures repeated layouts of one fixed text in one fixed box, as bytes allocated and as time.
 * Both figures take a new layout and settings from Prepare and reuse them for every run, so the
 * untimed first runs in Measure absorb one-time costs.
 */
using Morwen.Engine.Mathematics;
using Morwen.Engine.Text;

namespace Morwen.Benchmarks;

/// <summary>What laying a text out costs once its glyphs are in the atlas.</summary>
public sealed class TextFigures : IFigureSource
{
    private const int Runs = 2_000;

    // A chat-sized mixed text with tags, wrapped over several lines.
    private const string Sample =
        "<color=#e0b050>Jade Gate</color> 玉门关 opens at dawn; bring <size=30>three</size> keys, 三把钥匙, and the map.";

    private static readonly Rect Box = new(0, 0, 300, 400);

    public void Register(FigureRegistry figures)
    {
        figures.Add("text.bytes_per_layout", BytesPerLayout);
        figures.Add("text.microseconds_per_layout", MicrosecondsPerLayout);
    }

    private static (TextLayout Layout, TextSettings Settings) Prepare()
    {
        var settings = new TextSettings
        {
            Font = Font.Default,
            FontSize = 24,
            OutlineWidth = 2,
            PixelsPerUnit = 2,
        };
        return (new TextLayout(), settings);
    }

    private static double BytesPerLayout()
    {
        var (layout, settings) = Prepare();
        return Measure.BytesPerRun(() => layout.Generate(Sample, settings, Box), Runs);
    }

    private static double MicrosecondsPerLayout()
    {
        var (layout, settings) = Prepare();
        // BestSeconds gives the time of a whole round of 2,000 layouts, so it is divided by Runs
        // and scaled to microseconds: a round of 0.02 s gives 10.
        return Measure.BestSeconds(() => layout.Generate(Sample, settings, Box), Runs) / Runs * 1e6;
    }
}
