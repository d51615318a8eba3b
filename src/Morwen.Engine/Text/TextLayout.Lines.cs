namespace Morwen.Engine.Text;

public sealed partial class TextLayout
{
    private float[] lineSizes = new float[8];
    private int brokenLineCount;

    /// <summary>Gives each line the height of its largest character and stacks them from 0 downwards.</summary>
    private void MeasureLines(Font font)
    {
        if (lineSizes.Length < lineCount)
            lineSizes = new float[Math.Max(lineCount, lineSizes.Length * 2)];
        var spacing = float.IsFinite(settings.LineSpacing) ? settings.LineSpacing : 1;
        float top = 0,
            bottom = 0;
        for (var line = 0; line < lineCount; line++)
        {
            var end = EndOf(line);
            var largest = 0f;
            for (var i = lines[line].StartIndex; i < end; i++)
                if (kinds[i] != CharKind.Markup)
                    largest = Math.Max(largest, sizes[i]);
            if (largest == 0)
                largest = settings.FontSize;
            lineSizes[line] = largest;
            var height = font.LineHeight * largest;
            lines[line] = lines[line] with { Top = top, Height = height };
            bottom = top - height;
            top -= height * spacing;
        }
        PreferredHeight = Math.Max(0, -bottom);
    }

    // Drops lines from the last while the block is taller than the rectangle.
    private void Truncate()
    {
        brokenLineCount = lineCount;
        if (settings.VerticalOverflow != TextVerticalOverflow.Truncate)
            return;
        // A hair of slack, so a rectangle sized to the text's own preferred height keeps every line.
        const float Slack = 1e-3f;
        while (lineCount > 0 && BlockHeight(lineCount) > rect.Height + Slack)
            lineCount--;
    }

    private float BlockHeight(int count) =>
        count == 0 ? 0 : Math.Max(0, lines[count - 1].Height - lines[count - 1].Top);

    /// <summary>The index after a line's last character: the next line's start, dropped lines included.</summary>
    private int EndOf(int line) => line + 1 < brokenLineCount ? lines[line + 1].StartIndex : text.Length;
}
