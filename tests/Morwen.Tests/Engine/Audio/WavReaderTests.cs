/*
 * Feeds WavReader sounds made by BundleFixture and checks the samples, format and length it
 * returns, then damages such files to check that it refuses them.
 */
using Morwen.Engine.Audio;
using static Morwen.Tests.Engine.Assets.BundleFixture;

namespace Morwen.Tests.Engine.Audio;

public sealed class WavReaderTests
{
    [Fact]
    public void Sixteen_bit_and_float_sounds_read_as_interleaved_floats_with_their_length()
    {
        // Samples are divided by 32768, so 16384 becomes 0.5. Six samples in two channels are 3
        // frames, which last 0.75 s at 4 frames a second.
        var pcm = WavReader.Read(Wav16(2, 4, short.MinValue, 16384, -16384, 0, 8192, 8192), "pcm");
        Assert.Equal([-1f, 0.5f, -0.5f, 0f, 0.25f, 0.25f], pcm.Samples);
        Assert.Equal((2, 4, 3), (pcm.Channels, pcm.SampleRate, pcm.Frames));
        Assert.Equal(0.75f, pcm.Length);

        var floats = WavReader.Read(WavFloat(1, 44100, 0.125f, -0.75f, 1f), "float");
        Assert.Equal([0.125f, -0.75f, 1f], floats.Samples);
        Assert.Equal((1, 44100), (floats.Channels, floats.SampleRate));
    }

    [Fact]
    public void Other_formats_and_cut_files_are_refused()
    {
        var eightBit = Wav16(1, 8000, 1, 2);
        eightBit[34] = 8; // bits per sample
        // The header still promises 8 bytes of samples, but only 2 are left.
        var cut = Wav16(1, 8000, 1, 2, 3, 4)[..^6];

        Assert.Throws<InvalidDataException>(() => WavReader.Read(eightBit, "x"));
        Assert.Throws<InvalidDataException>(() => WavReader.Read(cut, "x"));
        Assert.Throws<InvalidDataException>(() => WavReader.Read("RIFF0000WAVE"u8, "x"));
        Assert.Throws<InvalidDataException>(() => WavReader.Read("not a sound"u8, "x"));
    }
}
