namespace Morwen.App.Cli;

/// <summary>A failure the user can act on: reported as one line, with a non-zero exit and no stack trace.</summary>
public sealed class AppFailure(string message) : Exception(message);
