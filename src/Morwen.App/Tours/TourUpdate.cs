namespace Morwen.App.Tours;

/// <summary>
/// A version an update step publishes. A patch changes the tour's copy of the game's sources (texts replaced in
/// place, files copied in from the tour's own folder) and carries every bundle that changes; a package update
/// changes no source and announces a new package instead. A broken patch has its archive damaged after it is
/// listed, so its download fails the digest check.
/// </summary>
public sealed record TourUpdate(string Version)
{
    public string Notes { get; init; } = "";
    public bool Package { get; init; }
    public bool Broken { get; init; }
    public IReadOnlyList<TourEdit> Edits { get; init; } = [];
    public IReadOnlyList<TourCopy> Copies { get; init; } = [];
}
