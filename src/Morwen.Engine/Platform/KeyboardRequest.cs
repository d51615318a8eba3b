namespace Morwen.Engine.Platform;

/// <summary>What a field being edited asks of the on-screen keyboard.</summary>
/// <param name="Text">The field's text as editing starts.</param>
/// <param name="MultiLine">Whether Enter makes a new line rather than ending the edit.</param>
/// <param name="Secure">A password: the keyboard neither shows nor learns what is typed.</param>
/// <param name="Digits">A keypad for numbers is enough.</param>
public readonly record struct KeyboardRequest(string Text, bool MultiLine, bool Secure, bool Digits);
