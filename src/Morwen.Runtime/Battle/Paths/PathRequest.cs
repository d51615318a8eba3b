namespace Morwen.Runtime.Battle.Paths;

/// <summary>A path wanted from one world point to another, and who hears the corner points.</summary>
public struct PathRequest(Vector3 pathStart, Vector3 pathEnd, Action<List<Vector3>, bool>? callBack)
{
    public Vector3 pathStart = pathStart;
    public Vector3 pathEnd = pathEnd;
    public Action<List<Vector3>, bool>? callBack = callBack;
}
