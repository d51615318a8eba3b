namespace Morwen.Packer.Templates;

/// <summary>A <c>ref</c> in the source: where it points and what its member needs.</summary>
internal readonly record struct PendingReference(string Path, string? ComponentName, Type MemberType, int Line);
