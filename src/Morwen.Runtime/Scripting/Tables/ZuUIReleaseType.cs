namespace Morwen.Runtime.Scripting.Tables;

/// <summary>When a window's object and bundle are released.</summary>
public enum ZuUIReleaseType
{
    SwitchSceneRelease = 0,
    NoRelease = 1,
    HideRelease = 2,
    TimelyRelease = 3,
}
