namespace Morwen.App.Tours;

/// <summary>One text of a source file, which must occur in it exactly once, replaced by another.</summary>
public sealed record TourEdit(string File, string From, string To);
