using System.Globalization;
using System.Text.RegularExpressions;

namespace Morwen.Runtime.Scripting;

// Text tools and input checks. Lengths count UTF-16 code units.
public static partial class NetLuaUtils
{
    /// <summary>Appended to a shortened title or name.</summary>
    public const string Ellipsis = "...";

    /// <summary>Digits only, to the very end of the text (a trailing line feed does not pass).</summary>
    private static readonly Regex Numbers = new(@"^\d+\z", RegexOptions.Singleline | RegexOptions.Compiled);

    /// <summary>Latin letters and digits only, to the very end of the text.</summary>
    private static readonly Regex LettersAndNumbers = new(
        @"^[A-Za-z0-9]+\z",
        RegexOptions.Singleline | RegexOptions.Compiled
    );

    /// <summary>A backslash, "u" and four word characters: an escaped character as the server sends it.</summary>
    private static readonly Regex Escapes = new(@"\\u(\w{4})", RegexOptions.Compiled);

    public static string OnReplace(string value, string source, string target) => value.Replace(source, target);

    /// <summary>Turns each "/n" into a line break, then fills "{0}", "{1}", ... from <paramref name="args"/>.</summary>
    public static string OnFormat(string value, params object?[] args) =>
        string.Format(CultureInfo.InvariantCulture, value.Replace("/n", "\n"), args);

    /// <summary>Each "\uXXXX" becomes its character; a sequence whose four characters are not all hex stays as it is.</summary>
    public static string DeCode(string str) =>
        Escapes.Replace(
            str,
            static m =>
                int.TryParse(m.Groups[1].ValueSpan, NumberStyles.AllowHexSpecifier, null, out var code)
                    ? ((char)code).ToString()
                    : m.Value
        );

    public static string VlaueToTrimEnd(string? value) => string.IsNullOrEmpty(value) ? "" : value.TrimEnd();

    /// <summary>"0" for 0 or below, else the number with a comma between groups of three digits.</summary>
    public static string GetIntToLevel(int data) =>
        data <= 0 ? "0" : string.Format(CultureInfo.InvariantCulture, "{0:##,###}", data);

    public static string? OnSubstring(string? content, int start, int length) =>
        string.IsNullOrEmpty(content) ? content : content.Substring(start, length);

    public static int OnStringLength(string? content) => string.IsNullOrEmpty(content) ? 0 : content.Length;

    /// <summary>The first <paramref name="length"/> characters and "..." when the text is longer, else the text.</summary>
    public static string OnTitleSubstring(string? textName, int length)
    {
        var text = textName ?? "";
        return text.Length > length ? text[..Math.Max(length, 0)] + Ellipsis : text;
    }

    public static bool ValueIsNum(string? value) => !string.IsNullOrEmpty(value) && Numbers.IsMatch(value);

    public static bool ValueIsNumAndEnCh(string? value) =>
        !string.IsNullOrEmpty(value) && LettersAndNumbers.IsMatch(value);

    public static float MathfLerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    /// <summary>The direction from <paramref name="y"/> to <paramref name="x"/> in the plane, as a 3-component vector.</summary>
    public static Vector3 CalculateDir(Vector2 x, Vector2 y) => new(x.X - y.X, x.Y - y.Y, 0);
}
