namespace Morwen.Engine.UI;

/// <summary>What a content size fitter sizes its rectangle to along one axis.</summary>
public enum FitMode
{
    /// <summary>Leaves the size alone.</summary>
    Unconstrained,
    MinSize,
    PreferredSize,
}
