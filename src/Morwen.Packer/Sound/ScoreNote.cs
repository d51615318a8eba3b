namespace Morwen.Packer.Sound;

/// <summary>One pitch played by one instrument, in beats from the start of the score.</summary>
public sealed record ScoreNote(double Start, double Beats, double Frequency, Instrument Instrument);
