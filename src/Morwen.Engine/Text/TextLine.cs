namespace Morwen.Engine.Text;

/// <summary>
/// One laid-out line: the index in the source text of its first character (after any tag that opens it
/// when the line was wrapped), the y of its top edge in the text's local space, its height and the width of
/// what it shows (trailing spaces not counted).
/// </summary>
public readonly record struct TextLine(int StartIndex, float Top, float Height, float Width);
