namespace Morwen.Engine.UI.Controls;

/// <summary>What Enter does in an input field.</summary>
public enum InputLineType
{
    /// <summary>One line: Enter ends the edit.</summary>
    SingleLine,

    /// <summary>Lines wrap, and Enter ends the edit.</summary>
    MultiLineSubmit,

    /// <summary>Lines wrap, and Enter starts a new line.</summary>
    MultiLineNewline,
}
