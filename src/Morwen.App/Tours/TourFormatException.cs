namespace Morwen.App.Tours;

/// <summary>A tour file that cannot be played as written.</summary>
public sealed class TourFormatException(string file, int line, string reason) : Exception($"{file}:{line}: {reason}");
