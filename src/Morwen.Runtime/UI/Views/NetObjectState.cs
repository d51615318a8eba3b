namespace Morwen.Runtime.UI.Views;

/// <summary>How far a view's asset has come.</summary>
public enum NetObjectState
{
    None = 0,
    Initial = 1,
    Loading = 2,
    Ready = 3,
}
