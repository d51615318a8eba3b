namespace Morwen.Engine.Text;

/// <summary>No usable font file was found; the message is one line that says what to install or set.</summary>
public sealed class FontNotFoundException(string message) : Exception(message);
