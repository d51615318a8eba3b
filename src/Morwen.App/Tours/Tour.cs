namespace Morwen.App.Tours;

/// <summary>A named list of steps, read from a tour file.</summary>
public sealed record Tour(string Name, string File, IReadOnlyList<TourStep> Steps);
