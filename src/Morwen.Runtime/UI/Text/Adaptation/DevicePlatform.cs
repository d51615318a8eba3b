namespace Morwen.Runtime.UI.Text.Adaptation;

/// <summary>Which keyboard rule the chat panel follows.</summary>
public enum DevicePlatform
{
    /// <summary>No device keyboard to measure: the desktop, which simulates one.</summary>
    Other,
    Android,
    Ios,
}
