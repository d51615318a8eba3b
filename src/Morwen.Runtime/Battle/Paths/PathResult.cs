namespace Morwen.Runtime.Battle.Paths;

/// <summary>The corner points of a finished search, whether it succeeded, and who hears it.</summary>
public struct PathResult(List<Vector3> path, bool success, Action<List<Vector3>, bool>? callBack)
{
    public List<Vector3> path = path;
    public bool success = success;
    public Action<List<Vector3>, bool>? callBack = callBack;
}
