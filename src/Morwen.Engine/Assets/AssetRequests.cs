namespace Morwen.Engine.Assets;

/// <summary>
/// The queue of pending asset requests. The frame loop calls <see cref="Update"/> once a frame, before routines
/// run, so a routine waiting on a request sees it done in the frame after it was made, unless that frame's
/// share of loading (<see cref="Priority"/>) was already spent on older requests.
/// </summary>
public static class AssetRequests
{
    private static readonly Queue<AssetRequest> Pending = new();

    /// <summary>
    /// How many requests one frame finishes at each priority. Counted, not timed, so that a run on the stepped
    /// clock loads the same things in the same frames on any machine.
    /// </summary>
    public static int RequestsPerFrame(LoadingPriority priority) =>
        priority switch
        {
            LoadingPriority.Low => 4,
            LoadingPriority.BelowNormal => 16,
            LoadingPriority.Normal => 64,
            _ => int.MaxValue,
        };

    /// <summary>The share of each frame given to finishing requests; <see cref="LoadingPriority.Normal"/> after a reset.</summary>
    public static LoadingPriority Priority { get; set; } = LoadingPriority.Normal;

    /// <summary>Requests made and not yet done.</summary>
    public static int Count => Pending.Count;

    internal static void Enqueue(AssetRequest request) => Pending.Enqueue(request);

    /// <summary>
    /// Finishes the requests made before this call, oldest first, up to the frame's share; the rest wait for the
    /// next call. Requests made by completion callbacks wait too, so one frame's work stays bounded.
    /// </summary>
    public static void Update()
    {
        var count = Math.Min(Pending.Count, RequestsPerFrame(Priority));
        for (; count > 0 && Pending.Count > 0; count--)
            Pending.Dequeue().Complete();
    }

    /// <summary>Drops every pending request unfinished and restores the normal priority; for resetting the process between runs.</summary>
    public static void Reset()
    {
        Pending.Clear();
        Priority = LoadingPriority.Normal;
    }
}
