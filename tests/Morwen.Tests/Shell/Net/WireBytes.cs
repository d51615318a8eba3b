namespace Morwen.Tests.Shell.Net;

/// <summary>Bytes written out by hand as hex, spaces allowed, for comparing with what the codecs make.</summary>
internal static class WireBytes
{
    public static byte[] Hex(string text) => Convert.FromHexString(text.Replace(" ", ""));

    public static string Show(ReadOnlySpan<byte> bytes) => Convert.ToHexString(bytes);
}
