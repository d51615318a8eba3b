namespace Morwen.Packer.Sound;

/// <summary>A feedback delay over the whole mix; the delay is in beats, feedback and mix 0..1.</summary>
public sealed record Echo(double Delay, double Feedback, double Mix);
