/*
 * Builds test input in memory (zip bundles, PNG images and WAVE sounds) and writes bundles to a
 * temporary folder of its own. The static builders can be used alone, while an instance owns the
 * folder and, when disposed, also clears the engine's static bundle and request state.
 */
using System.IO.Compression;
using System.Text;
using SkiaSharp;

namespace Morwen.Tests.Engine.Assets;

/// <summary>Writes small bundles, images and sounds for tests into a folder that goes away afterwards.</summary>
internal sealed class BundleFixture : IDisposable
{
    public const string Prefix = "assets/resourcesx/explorer/";

    public string Folder { get; } = Directory.CreateTempSubdirectory("morwen-bundles-").FullName;

    /// <summary>Writes a zip of the given entries, in order, and returns its path.</summary>
    public string Write(string bundleName, params (string Name, byte[] Bytes)[] entries)
    {
        var path = Path.Combine(Folder, bundleName);
        File.WriteAllBytes(path, Zip(entries));
        return path;
    }

    public static byte[] Zip(params (string Name, byte[] Bytes)[] entries)
    {
        using var memory = new MemoryStream();
        // The archive writes its central directory when it is disposed, so this block has to end
        // before ToArray is called.
        using (var zip = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
            foreach (var (name, bytes) in entries)
            {
                // An archive in Create mode allows one open entry at a time; the stream is closed
                // at the end of each pass, before the next entry is created.
                using var stream = zip.CreateEntry(name).Open();
                stream.Write(bytes);
            }
        return memory.ToArray();
    }

    public static byte[] Text(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>A PNG of <paramref name="width"/> x <paramref name="height"/>: red in the top-left pixel, blue elsewhere.</summary>
    public static byte[] Png(int width, int height)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        bitmap.Erase(new SKColor(0, 0, 255, 255));
        // The single odd pixel lets a test tell which way up an image was read.
        bitmap.SetPixel(0, 0, new SKColor(255, 0, 0, 255));
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>A 16-bit PCM WAVE of the given interleaved samples.</summary>
    public static byte[] Wav16(int channels, int rate, params short[] samples)
    {
        var data = new byte[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++)
            BitConverter.TryWriteBytes(data.AsSpan(i * 2), samples[i]);
        return Wave(1, channels, rate, 16, data);
    }

    /// <summary>A 32-bit float WAVE of the given interleaved samples.</summary>
    public static byte[] WavFloat(int channels, int rate, params float[] samples)
    {
        var data = new byte[samples.Length * 4];
        for (var i = 0; i < samples.Length; i++)
            BitConverter.TryWriteBytes(data.AsSpan(i * 4), samples[i]);
        return Wave(3, channels, rate, 32, data);
    }

    /// <summary>
    /// Writes a 44-byte header followed by the samples. The data length is always even, at 2 or 4
    /// bytes a sample, so the pad byte that RIFF wants after an odd-sized chunk is never needed.
    /// </summary>
    private static byte[] Wave(short format, int channels, int rate, short bits, byte[] data)
    {
        using var memory = new MemoryStream();
        using var w = new BinaryWriter(memory);
        // The tags are written as bytes because BinaryWriter puts a length in front of a string.
        w.Write("RIFF"u8);
        // Counts everything after this field: "WAVE", the fmt chunk's header and body, the data
        // chunk's header and the samples. Four 16-bit samples give 36 + 8 = 44.
        w.Write(4 + 8 + 16 + 8 + data.Length);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write(format);
        w.Write((short)channels);
        w.Write(rate);
        // Bytes per second: 16-bit stereo at 4 frames a second gives 4 * 2 * 16 / 8 = 16.
        w.Write(rate * channels * bits / 8);
        w.Write((short)(channels * bits / 8));
        w.Write(bits);
        w.Write("data"u8);
        w.Write(data.Length);
        w.Write(data);
        return memory.ToArray();
    }

    public void Dispose()
    {
        // Bundles and requests are static and would leak into the next test. They are cleared
        // before the folder that holds the bundles' files is deleted.
        Morwen.Engine.Assets.AssetBundle.UnloadAll(true);
        Morwen.Engine.Assets.AssetRequests.Reset();
        Directory.Delete(Folder, recursive: true);
    }
}
