namespace Morwen.Engine.UI.Controls;

/// <summary>What a scroll view does when its content is moved past its edges.</summary>
public enum ScrollMovement
{
    /// <summary>The content goes anywhere.</summary>
    Unrestricted,

    /// <summary>The content can be pulled past an edge against a growing resistance and springs back.</summary>
    Elastic,

    /// <summary>The content stops at the edges.</summary>
    Clamped,
}
