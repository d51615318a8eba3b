namespace Morwen.Engine.Text;

public sealed partial class TextLayout
{
    private const int TabSpaces = 4;

    // Sorts each character, finds its glyph and advance, and the widest line before wrapping.
    private void Measure(Font font)
    {
        var spaceAdvance = font.AdvanceOf(font.Resolve(' '));
        float x = 0,
            shown = 0,
            widest = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            var kind = KindOf(i, c);
            kinds[i] = kind;
            var size = sizes[i];
            advances[i] = 0;
            if (kind == CharKind.Glyph)
            {
                var codePoint =
                    char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])
                        ? char.ConvertToUtf32(c, text[i + 1])
                        : c;
                glyphRefs[i] = font.Resolve(codePoint);
                advances[i] = font.AdvanceOf(glyphRefs[i]) * size;
            }
            else if (kind == CharKind.Space)
                advances[i] = spaceAdvance * size;
            else if (kind == CharKind.Tab)
                advances[i] = spaceAdvance * size * TabSpaces;
            x += advances[i];
            if (kind is CharKind.Glyph or CharKind.Tab)
                shown = x;
            if (kind == CharKind.LineFeed)
            {
                widest = Math.Max(widest, shown);
                x = shown = 0;
            }
        }
        PreferredWidth = Math.Max(widest, shown);
    }

    private CharKind KindOf(int i, char c)
    {
        if (isMarkup[i])
            return CharKind.Markup;
        return c switch
        {
            ' ' => CharKind.Space,
            '\n' => CharKind.LineFeed,
            '\t' => CharKind.Tab,
            _ when char.IsLowSurrogate(c) && i > 0 && char.IsHighSurrogate(text[i - 1]) => CharKind.Continuation,
            _ => CharKind.Glyph,
        };
    }

    /// <summary>
    /// Splits the text into lines in one pass. A break may fall before the first character after spaces, and
    /// on either side of a CJK character; when a character overflows, the line ends at the latest of those,
    /// or right before the character when there is none. Spaces hang past the edge and never start a line.
    /// </summary>
    private void BreakLines()
    {
        var wrap = settings.Wrapping == TextWrapping.Wrap;
        var limit = rect.Width;
        int lineStart = 0,
            breakAt = -1;
        float x = 0,
            shown = 0,
            xAtBreak = 0,
            shownAtBreak = 0;
        var afterSpace = false;
        var hasShown = false;
        var previous = '\0';
        for (var i = 0; i < text.Length; i++)
        {
            var kind = kinds[i];
            if (kind is CharKind.Markup or CharKind.Continuation)
                continue;
            if (kind == CharKind.LineFeed)
            {
                AddLine(lineStart, shown);
                (lineStart, breakAt, x, shown, afterSpace, hasShown) = (i + 1, -1, 0, 0, false, false);
                continue;
            }
            var advance = advances[i];
            if (kind == CharKind.Space)
            {
                x += advance;
                afterSpace = hasShown;
                continue;
            }
            var c = text[i];
            if (hasShown && (afterSpace || LineBreaking.MayBreakBetween(previous, c)))
                (breakAt, xAtBreak, shownAtBreak) = (i, x, shown);
            afterSpace = false;
            if (wrap && hasShown && x + advance > limit)
            {
                if (breakAt > lineStart)
                {
                    AddLine(lineStart, shownAtBreak);
                    // What follows the break moves down whole; its width starts the new line.
                    (lineStart, x, shown) = (breakAt, x - xAtBreak, Math.Max(0, shown - xAtBreak));
                    hasShown = breakAt < i;
                }
                if (hasShown && x + advance > limit)
                {
                    AddLine(lineStart, shown);
                    (lineStart, x, shown) = (i, 0, 0);
                }
                breakAt = -1;
            }
            x += advance;
            shown = x;
            hasShown = true;
            previous = c;
        }
        AddLine(lineStart, shown);
    }
}
