using System.Globalization;
using Morwen.Engine.Rendering;

namespace Morwen.Engine.Text;

/// <summary>
/// Reads colour and size tags: <c>&lt;color=#rrggbb&gt;</c> or a colour name, <c>&lt;size=N&gt;</c>, and their
/// closing tags. A tag takes effect only with its partner (a closing tag of its kind after it, innermost
/// first); an unclosed tag, a stray closing tag and anything else in angle brackets is shown as text. So a
/// text never loses characters to a tag that does nothing. Buffers are kept, so parsing allocates nothing
/// once they have grown.
/// </summary>
internal sealed class TextMarkup
{
    private const string ColorOpen = "<color=";
    private const string ColorClose = "</color>";
    private const string SizeOpen = "<size=";
    private const string SizeClose = "</size>";

    /// <summary>The longest tag looked for; a longer run after '&lt;' is text, which keeps parsing linear.</summary>
    private const int MaxTagLength = 64;

    private MarkupTag[] tags = new MarkupTag[16];
    private int[] colorOpen = new int[8];
    private int[] sizeOpen = new int[8];
    private Color[] colorStack = new Color[8];
    private float[] sizeStack = new float[8];
    private int tagCount;

    /// <summary>
    /// Marks each character of <paramref name="text"/> as markup or not, and gives the others their colour
    /// and size: the innermost tag's, else the base. A tag's colour keeps the base alpha as a factor.
    /// </summary>
    public void Apply(
        ReadOnlySpan<char> text,
        bool richText,
        Color baseColor,
        float baseSize,
        Span<bool> markup,
        Span<Color32> colors,
        Span<float> sizes
    )
    {
        tagCount = 0;
        if (richText)
        {
            FindTags(text);
            PairTags();
        }
        var baseColor32 = baseColor.ToColor32();
        int colorDepth = 0,
            sizeDepth = 0,
            next = 0;
        for (var i = 0; i < text.Length; i++)
        {
            while (next < tagCount && !tags[next].Paired)
                next++;
            if (next < tagCount && tags[next].Start == i)
            {
                ref var tag = ref tags[next++];
                for (var j = 0; j < tag.Length; j++)
                    markup[i + j] = true;
                if (tag.Kind == MarkupKind.Color)
                    colorDepth = tag.Closing ? colorDepth - 1 : Push(ref colorStack, colorDepth, tag.Color);
                else
                    sizeDepth = tag.Closing ? sizeDepth - 1 : Push(ref sizeStack, sizeDepth, tag.Size);
                i += tag.Length - 1;
                continue;
            }
            markup[i] = false;
            colors[i] =
                colorDepth == 0
                    ? baseColor32
                    : (colorStack[colorDepth - 1] with { A = colorStack[colorDepth - 1].A * baseColor.A }).ToColor32();
            sizes[i] = sizeDepth == 0 ? baseSize : sizeStack[sizeDepth - 1];
        }
    }

    private void FindTags(ReadOnlySpan<char> text)
    {
        var at = text.IndexOf('<');
        while (at >= 0 && at < text.Length)
        {
            var rest = text[at..];
            var end = rest[..Math.Min(rest.Length, MaxTagLength)].IndexOf('>');
            if (end > 0 && TryRead(rest[..(end + 1)], out var tag))
            {
                tag.Start = at;
                AddTag(tag);
                at += end + 1;
            }
            else
                at++;
            var nextOpen = text[at..].IndexOf('<');
            at = nextOpen < 0 ? -1 : at + nextOpen;
        }
    }

    private static bool TryRead(ReadOnlySpan<char> candidate, out MarkupTag tag)
    {
        tag = new MarkupTag { Length = candidate.Length };
        if (candidate.SequenceEqual(ColorClose) || candidate.SequenceEqual(SizeClose))
        {
            tag.Closing = true;
            tag.Kind = candidate.SequenceEqual(ColorClose) ? MarkupKind.Color : MarkupKind.Size;
            return true;
        }
        if (candidate.StartsWith(ColorOpen))
        {
            tag.Kind = MarkupKind.Color;
            return TryValue(candidate[ColorOpen.Length..^1], out var value) && TagColors.TryParse(value, out tag.Color);
        }
        if (candidate.StartsWith(SizeOpen))
        {
            tag.Kind = MarkupKind.Size;
            return TryValue(candidate[SizeOpen.Length..^1], out var value)
                && float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out tag.Size)
                && float.IsFinite(tag.Size)
                && tag.Size > 0;
        }
        return false;
    }

    // A value has no blanks; quotes around it are allowed and dropped.
    private static bool TryValue(ReadOnlySpan<char> value, out ReadOnlySpan<char> unquoted)
    {
        if (value.Length >= 2 && value[0] == '"' && value[^1] == '"')
            value = value[1..^1];
        unquoted = value;
        if (value.IsEmpty)
            return false;
        foreach (var c in value)
            if (char.IsWhiteSpace(c) || c == '<')
                return false;
        return true;
    }

    private void AddTag(in MarkupTag tag)
    {
        if (tagCount == tags.Length)
            Array.Resize(ref tags, tags.Length * 2);
        tags[tagCount++] = tag;
    }

    // A closing tag pairs with the latest unpaired opening tag of its kind.
    private void PairTags()
    {
        int colors = 0,
            sizes = 0;
        for (var i = 0; i < tagCount; i++)
        {
            ref var tag = ref tags[i];
            ref var stack = ref tag.Kind == MarkupKind.Color ? ref colorOpen : ref sizeOpen;
            ref var depth = ref tag.Kind == MarkupKind.Color ? ref colors : ref sizes;
            if (!tag.Closing)
                depth = Push(ref stack, depth, i);
            else if (depth > 0)
            {
                tag.Paired = true;
                tags[stack[--depth]].Paired = true;
            }
        }
    }

    private static int Push<T>(ref T[] stack, int depth, T value)
    {
        if (depth == stack.Length)
            Array.Resize(ref stack, stack.Length * 2);
        stack[depth] = value;
        return depth + 1;
    }
}
