namespace Morwen.Runtime.Shell.Net;

/// <summary>Header of one assembled package; the body is copied out only for the handshake reply.</summary>
public sealed class Package(PackageType type, int length)
{
    public PackageType type { get; } = type;

    /// <summary>Body length in bytes.</summary>
    public int length { get; } = length;

    public byte[]? body { get; set; }
}
