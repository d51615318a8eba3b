namespace Morwen.Benchmarks;

/// <summary>Raised by a measurement that cannot run here; the runner prints why instead of a number.</summary>
public sealed class FigureSkippedException(string reason) : Exception(reason);
