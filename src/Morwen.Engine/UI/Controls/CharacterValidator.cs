namespace Morwen.Engine.UI.Controls;

/// <summary>
/// Decides whether a typed or pasted character goes into a field: returns it (or a replacement), or the null
/// character to refuse it. <paramref name="index"/> is where it would go in <paramref name="text"/>.
/// </summary>
public delegate char CharacterValidator(string text, int index, char added);
