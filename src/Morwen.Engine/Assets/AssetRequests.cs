namespace Morwen.Engine.Assets;

/// <summary>
/// The queue of pending asset requests. The frame loop calls <see cref="Update"/> once a frame, before routines
/// run, so a routine waiting on a request sees it done in the frame after it was made.
/// </summary>
public static class AssetRequests
{
    private static readonly Queue<AssetRequest> Pending = new();

    /// <summary>Requests made and not yet done.</summary>
    public static int Count => Pending.Count;

    internal static void Enqueue(AssetRequest request) => Pending.Enqueue(request);

    /// <summary>
    /// Finishes every request made before this call, oldest first. Requests made by completion callbacks wait for
    /// the next call, so one frame's work stays bounded.
    /// </summary>
    public static void Update()
    {
        for (var count = Pending.Count; count > 0 && Pending.Count > 0; count--)
            Pending.Dequeue().Complete();
    }

    /// <summary>Drops every pending request unfinished; for resetting the process between runs.</summary>
    public static void Reset() => Pending.Clear();
}
