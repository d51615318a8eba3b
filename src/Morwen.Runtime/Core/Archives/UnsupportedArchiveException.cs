namespace Morwen.Runtime.Core.Archives;

/// <summary>
/// Raised while reading a header, before anything is written, for a valid archive that uses a coder or feature
/// the fast path does not decode; the caller then extracts it the general way.
/// </summary>
internal sealed class UnsupportedArchiveException(string what) : Exception($"not decoded here: {what}");
