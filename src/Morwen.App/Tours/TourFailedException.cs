namespace Morwen.App.Tours;

/// <summary>A tour step that did not go as the tour says.</summary>
public sealed class TourFailedException(string file, int line, string reason) : Exception($"{file}:{line}: {reason}");
