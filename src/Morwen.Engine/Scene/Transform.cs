namespace Morwen.Engine.Scene;

/// <summary>
/// Position, rotation and scale of a scene object in a tree. Play happens in x-y with y up and z forward;
/// transforms are fully 3D and allow negative and zero scale. Matrices are row-vector (v * M), as in
/// System.Numerics.
/// </summary>
public class Transform : Component
{
    private readonly List<Transform> children = [];
    private Transform? parent;
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private bool worldDirty = true;

    /// <summary>Bumped on every change of this transform or an ancestor; lets caches of world values notice.</summary>
    public int Version { get; private set; }

    public Transform? Parent => parent;
    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    /// <summary>The object at the top of this transform's tree.</summary>
    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parent is not null)
                t = t.parent;
            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = Quaternion.Normalize(value);
            if (!float.IsFinite(localRotation.W))
                localRotation = Quaternion.Identity;
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkDirty();
        }
    }

    /// <summary>Local rotation as Euler angles in degrees, applied z, then x, then y; read back in [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => EulerAngles.FromQuaternion(localRotation);
        set => LocalRotation = EulerAngles.ToQuaternion(value);
    }

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            if (worldDirty)
                RecomputeWorld();
            return localToWorld;
        }
    }

    public Matrix4x4 WorldToLocalMatrix =>
        Matrix4x4.Invert(LocalToWorldMatrix, out var inverse) ? inverse : ZeroScaleInverse();

    public Vector3 Position
    {
        get => LocalToWorldMatrix.Translation;
        set => LocalPosition = parent is null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => parent is null ? localRotation : parent.Rotation * localRotation;
        set => LocalRotation = parent is null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    public Vector3 EulerAnglesWorld
    {
        get => EulerAngles.FromQuaternion(Rotation);
        set => Rotation = EulerAngles.ToQuaternion(value);
    }

    /// <summary>World scale as the product of the scales up the tree (rotation ignored).</summary>
    public Vector3 LossyScale => parent is null ? localScale : parent.LossyScale * localScale;

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        localPosition = position;
        LocalRotation = rotation;
    }

    public void Translate(Vector3 delta) => Position += delta;

    /// <summary>Turns the forward axis toward a world point, with world up as the hint.</summary>
    public void LookAt(Vector3 worldPoint) => Rotation = EulerAngles.LookRotation(worldPoint - Position, Vector3.UnitY);

    /// <summary>
    /// Moves this transform under <paramref name="newParent"/> (null: to the top of its scene), appended
    /// after the existing children. With <paramref name="keepWorld"/> the world placement stays the same.
    /// </summary>
    public void SetParent(Transform? newParent, bool keepWorld = true)
    {
        if (newParent == this || (newParent is not null && newParent.IsChildOf(this)))
            return;
        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;
        var oldParent = parent;
        Detach();
        parent = newParent;
        if (newParent is null)
            SceneObject.World.AddRoot(SceneObject);
        else
            newParent.children.Add(this);
        if (keepWorld)
        {
            var parentScale = newParent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(
                SafeDivide(worldScale.X, parentScale.X),
                SafeDivide(worldScale.Y, parentScale.Y),
                SafeDivide(worldScale.Z, parentScale.Z)
            );
            MarkDirty();
            Rotation = worldRotation;
            Position = worldPosition;
        }
        MarkDirty();
        if (oldParent != newParent)
            SceneObject.OnParentChanged();
    }

    /// <summary>True when this transform is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsChildOf(Transform ancestor)
    {
        for (var t = this; t is not null; t = t.parent)
            if (t == ancestor)
                return true;
        return false;
    }

    public int GetSiblingIndex() =>
        parent is null ? SceneObject.World.RootIndexOf(SceneObject) : parent.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (parent is null)
        {
            SceneObject.World.MoveRoot(SceneObject, index);
            return;
        }
        var list = parent.children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        parent.OnChildOrderChanged();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>
    /// The descendant at a slash-separated path of child names ("a/b/c"), inactive ones included;
    /// null when any step is missing. An empty path gives this transform.
    /// </summary>
    public Transform? Find(string path)
    {
        var current = this;
        var start = 0;
        while (start <= path.Length && current is not null)
        {
            var end = path.IndexOf('/', start);
            if (end < 0)
                end = path.Length;
            if (end > start)
                current = current.FindChild(path.AsSpan(start, end - start));
            start = end + 1;
        }
        return current;
    }

    /// <summary>The first direct child with this name, or null.</summary>
    public Transform? FindChild(ReadOnlySpan<char> childName)
    {
        foreach (var child in children)
            if (childName.SequenceEqual(child.SceneObject.Name))
                return child;
        return null;
    }

    /// <summary>Called after a child was added, removed or moved among its siblings.</summary>
    protected virtual void OnChildOrderChanged() { }

    /// <summary>Called when this transform's world placement may have changed.</summary>
    protected virtual void OnTransformChanged() { }

    internal void Detach()
    {
        if (parent is null)
            SceneObject.World.RemoveRoot(SceneObject);
        else
        {
            parent.children.Remove(this);
            parent.OnChildOrderChanged();
        }
        parent = null;
    }

    internal void CopyPlacementFrom(Transform other)
    {
        localPosition = other.localPosition;
        localRotation = other.localRotation;
        localScale = other.localScale;
        MarkDirty();
    }

    private void MarkDirty()
    {
        Version++;
        if (!worldDirty)
            worldDirty = true;
        OnTransformChanged();
        foreach (var child in children)
            child.MarkDirty();
    }

    private void RecomputeWorld()
    {
        var local =
            Matrix4x4.CreateScale(localScale)
            * Matrix4x4.CreateFromQuaternion(localRotation)
            * Matrix4x4.CreateTranslation(localPosition);
        localToWorld = parent is null ? local : local * parent.LocalToWorldMatrix;
        worldDirty = false;
    }

    // A zero scale has no inverse; undo translation and rotation and leave the flat axes at zero.
    private Matrix4x4 ZeroScaleInverse()
    {
        var world = LocalToWorldMatrix;
        var scale = LossyScale;
        var unscale = Matrix4x4.CreateScale(SafeDivide(1, scale.X), SafeDivide(1, scale.Y), SafeDivide(1, scale.Z));
        return Matrix4x4.CreateTranslation(-world.Translation)
            * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Rotation))
            * unscale;
    }

    private static float SafeDivide(float value, float by) => by == 0 ? 0 : value / by;
}
