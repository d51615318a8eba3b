namespace Morwen.Packer.Sound;

/// <summary>A score ready to render: tempo in beats per minute, length in beats, notes in start order.</summary>
public sealed record Score(double Tempo, double Length, bool Loop, double Gain, Echo? Echo, List<ScoreNote> Notes)
{
    public double SecondsPerBeat => 60.0 / Tempo;
}
