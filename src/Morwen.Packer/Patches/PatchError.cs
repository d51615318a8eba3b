namespace Morwen.Packer.Patches;

/// <summary>A patch could not be made from what was given; nothing was written.</summary>
public sealed class PatchError(string message) : Exception(message);
