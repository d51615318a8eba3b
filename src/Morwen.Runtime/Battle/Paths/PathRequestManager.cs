using Morwen.Engine.Scene;

namespace Morwen.Runtime.Battle.Paths;

/// <summary>
/// Serves path requests with the <see cref="PathFinding"/> on its own object. A request is answered before
/// <see cref="RequestPath"/> returns.
/// </summary>
public sealed class PathRequestManager : Component
{
    /// <summary>
    /// The manager of the battle field on show. Each field has its own grid, and a field kept while hidden must
    /// not answer for another, so a manager takes this over when enabled and gives it up when disabled.
    /// </summary>
    public static PathRequestManager? instance;

    public PathFinding? pathFinding;

    private Action<PathResult>? finish;

    /// <summary>
    /// Searches at once and calls the request's callback with the corner points and success. With no manager,
    /// path finder or grid the callback still hears failure and an empty list.
    /// </summary>
    public static void RequestPath(PathRequest request)
    {
        var manager = instance;
        var finder = manager is { IsDestroyed: false } ? manager.pathFinding : null;
        if (manager is null || finder is null || finder.IsDestroyed || finder.heapGrid is null)
        {
            request.callBack?.Invoke([], false);
            return;
        }
        finder.FindPath(request, manager.finish ??= manager.FinishFindingPath);
    }

    /// <summary>Hands a result to its callback, when it has one.</summary>
    public void FinishFindingPath(PathResult result) => result.callBack?.Invoke(result.path, result.success);

    protected override void Awake() => pathFinding = GetComponent<PathFinding>();

    protected override void OnEnable() => instance = this;

    protected override void OnDisable()
    {
        if (instance == this)
            instance = null;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
