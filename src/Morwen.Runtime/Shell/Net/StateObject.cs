namespace Morwen.Runtime.Shell.Net;

/// <summary>The chunk that each socket read fills.</summary>
public sealed class StateObject
{
    public const int BufferSize = 1024;

    public byte[] buffer { get; } = new byte[BufferSize];
}
