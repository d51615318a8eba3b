namespace Morwen.Runtime.Shell;

// Small conversions offered alongside the root object for download readouts and time stamps.
public sealed partial class NetGameCore
{
    public const float BytesPerMegabyte = 1048576f;

    /// <summary>Whole seconds from 1970-01-01 00:00:00 UTC to <paramref name="value"/> taken as UTC, the fraction
    /// cut off toward zero (so half a second before 1970 is 0, not -1).</summary>
    public static long GetUnixTimestamp(DateTime value) =>
        (value.ToUniversalTime().Ticks - DateTime.UnixEpoch.Ticks) / TimeSpan.TicksPerSecond;

    /// <summary>A byte count in megabytes.</summary>
    public float ByteToM(long byteCount) => byteCount / BytesPerMegabyte;
}
