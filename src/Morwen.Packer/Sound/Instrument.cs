namespace Morwen.Packer.Sound;

/// <summary>A synth voice of a score. Times in seconds; levels 0..1; pan -1 left .. 1 right; detune in cents.</summary>
public sealed record Instrument(
    string Name,
    Waveform Wave,
    double Attack,
    double Decay,
    double Sustain,
    double Release,
    double Volume,
    double Pan,
    double Detune
);
