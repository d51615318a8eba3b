namespace Morwen.Runtime.UI.Views;

/// <summary>The action last asked of a view, or the one it has finished.</summary>
public enum NetHandleState
{
    None = 0,
    Preload = 1,
    Show = 2,
    Hide = 3,
}
