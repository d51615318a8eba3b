using System.Text;
using Morwen.Engine.Rendering;
using Morwen.Engine.Text;
using Morwen.Engine.Timing;

namespace Morwen.Engine.Tweening;

/// <summary>
/// A text as it is typed: the first n visible characters, with every markup tag kept whole wherever it stands,
/// so the markup of the shown part stays balanced. Tags are what a text label takes as tags (an unclosed or
/// unknown one is ordinary text), so the typing agrees with what the label shows. A surrogate pair is one
/// character; a lone surrogate is one too. Texts without scrambling are kept once made, so a typing that loops
/// makes each of them only once.
/// </summary>
public sealed class TypedText
{
    private const string Letters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz";
    private const string Upper = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";
    private const string Lower = "abcdefghijklmnopqrstuvwxyz";
    private const string Digits = "0123456789";
    private const string AllCharacters = Letters + Digits;

    private readonly StringBuilder builder = new();
    private readonly TextMarkup markup = new();
    private string text = "";

    // For each UTF-16 unit: -1 inside a tag, else the number of the visible character it belongs to.
    private int[] units = [];
    private string?[] made = [];

    public string Text => text;

    /// <summary>Characters that are shown, tags left out.</summary>
    public int VisibleCount { get; private set; }

    /// <summary>Takes a new text; with <paramref name="richText"/> off, tags are ordinary characters.</summary>
    public void Set(string? value, bool richText)
    {
        text = value ?? "";
        if (units.Length < text.Length)
            units = new int[text.Length];
        var isMarkup = new bool[text.Length];
        if (richText)
            markup.Apply(text, true, Color.White, 1, isMarkup, new Color32[text.Length], new float[text.Length]);
        var visible = 0;
        for (var i = 0; i < text.Length; )
        {
            if (isMarkup[i])
            {
                units[i++] = -1;
                continue;
            }
            var width =
                char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]) ? 2 : 1;
            units.AsSpan(i, width).Fill(visible++);
            i += width;
        }
        VisibleCount = visible;
        made = new string?[visible + 1];
    }

    /// <summary>
    /// The text with its first <paramref name="count"/> visible characters; the rest are left out, or with a
    /// scramble mode, shown as random characters of that mode.
    /// </summary>
    public string Typed(int count, ScrambleMode scramble = ScrambleMode.None, string? customCharacters = null)
    {
        count = Math.Clamp(count, 0, VisibleCount);
        var pool = Pool(scramble, customCharacters);
        if (pool.Length == 0 || count == VisibleCount)
            return made[count] ??= Build(count, "");
        return Build(count, pool);
    }

    private string Build(int count, string pool)
    {
        if (count == VisibleCount && count == text.Length)
            return text;
        builder.Clear();
        var random = RandomSource.Shared;
        for (var i = 0; i < text.Length; i++)
        {
            var unit = units[i];
            if (unit < 0 || unit < count)
                builder.Append(text[i]);
            else if (pool.Length > 0 && (i == 0 || units[i - 1] != unit))
                builder.Append(pool[random.Range(0, pool.Length)]);
        }
        return builder.ToString();
    }

    private static string Pool(ScrambleMode mode, string? custom) =>
        mode switch
        {
            ScrambleMode.All => AllCharacters,
            ScrambleMode.Uppercase => Upper,
            ScrambleMode.Lowercase => Lower,
            ScrambleMode.Numerals => Digits,
            ScrambleMode.Custom => custom ?? "",
            _ => "",
        };
}
