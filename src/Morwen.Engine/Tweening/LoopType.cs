namespace Morwen.Engine.Tweening;

/// <summary>What a tween does at the end of each loop but the last.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start value and plays again.</summary>
    Restart,

    /// <summary>Plays backwards to the start value, then forwards again, and so on.</summary>
    Yoyo,

    /// <summary>Plays again from where the last loop ended, adding the same change each loop.</summary>
    Incremental,
}
