namespace Morwen.Engine.Text;

/// <summary>
/// Where one source character was placed: the pen's x before it, its advance (0 for tags) and its line
/// (-1 when its line was dropped), in the text's local space. Carets and selections are drawn from these.
/// </summary>
public readonly record struct TextCharacter(float X, float Advance, int Line);
