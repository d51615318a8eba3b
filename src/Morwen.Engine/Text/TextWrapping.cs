namespace Morwen.Engine.Text;

/// <summary>What a line does at the rectangle's right edge.</summary>
public enum TextWrapping
{
    /// <summary>Breaks at spaces, and between Chinese characters; a word wider than the line breaks anywhere.</summary>
    Wrap,

    /// <summary>Runs on past the edge; only line feeds start new lines.</summary>
    Overflow,
}
