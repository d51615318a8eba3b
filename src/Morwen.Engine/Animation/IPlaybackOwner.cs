namespace Morwen.Engine.Animation;

/// <summary>
/// What plays clips, so that firing events can tell when a receiver changed playback under it (a new play,
/// a disabled or destroyed object) and stop.
/// </summary>
internal interface IPlaybackOwner
{
    /// <summary>Counts plays, stops and state changes; events of an older count are not fired.</summary>
    int Epoch { get; }

    bool IsActiveAndEnabled { get; }
}
