namespace Morwen.Runtime.Shell.Net;

/// <summary>One package waiting in the send queue.</summary>
/// <param name="Size">Package length in bytes.</param>
/// <param name="Data">Holds the package from offset 0; usually longer than <paramref name="Size"/>.</param>
/// <param name="Pooled">The buffer came from the send pools and goes back there once written.</param>
public readonly record struct SendData(int Size, byte[] Data, bool Pooled);
