namespace Morwen.Packer.Sound;

/// <summary>The tone of a synth voice.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
    Noise,

    /// <summary>A plucked string: a noise burst ringing through a short, slowly damped delay line.</summary>
    Pluck,
}
