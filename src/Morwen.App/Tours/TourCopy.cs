namespace Morwen.App.Tours;

/// <summary>A source file replaced by a file of the tour's own folder.</summary>
public sealed record TourCopy(string File, string From);
