namespace Morwen.Engine.Text;

/// <summary>What a source character is to layout.</summary>
internal enum CharKind : byte
{
    /// <summary>Drawn from a glyph of the font: one quad.</summary>
    Glyph,

    /// <summary>U+0020: advances, breaks lines, and makes no quad.</summary>
    Space,

    /// <summary>Ends the line: an empty quad.</summary>
    LineFeed,

    /// <summary>Advances like four spaces: an empty quad.</summary>
    Tab,

    /// <summary>The second half of a surrogate pair, drawn by the first: an empty quad, no advance.</summary>
    Continuation,

    /// <summary>Part of a colour or size tag: no quad, no advance.</summary>
    Markup,
}
