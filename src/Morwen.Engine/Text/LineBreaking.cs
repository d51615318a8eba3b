namespace Morwen.Engine.Text;

/// <summary>Where a line may break besides after spaces: on either side of a Chinese (or other CJK) character.</summary>
internal static class LineBreaking
{
    public static bool MayBreakBetween(char before, char after) => IsCjk(before) || IsCjk(after);

    /// <summary>
    /// Ideographs, kana, hangul, CJK punctuation (with U+3000) and full-width forms: text that sets no spaces
    /// between words, so a line may end after any of them.
    /// </summary>
    public static bool IsCjk(char c) =>
        c
            is >= '\u2E80'
                and <= '\u9FFF'
                or >= '\uAC00'
                and <= '\uD7AF'
                or >= '\uF900'
                and <= '\uFAFF'
                or >= '\uFE30'
                and <= '\uFE4F'
                or >= '\uFF00'
                and <= '\uFFEF';
}
