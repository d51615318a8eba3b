namespace Morwen.Engine.Storage;

/// <summary>The desktop systems whose per-user folders differ.</summary>
public enum HostSystem
{
    Linux,
    Windows,
    MacOS,
}
