using Morwen.Engine.Scene;

namespace Morwen.Runtime.Presentation.Effects;

/// <summary>Keeps its object at a fixed offset from a target node, late in every frame, while initialised.</summary>
public sealed class NetFollowMaster : Component
{
    public bool IsInit { get; set; }

    /// <summary>The position set last, in world space.</summary>
    public Vector3 povit { get; private set; }

    public Vector3 offset { get; private set; }

    /// <summary>Must stay alive while <see cref="IsInit"/> holds; the pools clear it when they hide the object.</summary>
    public Transform? target { get; set; }

    public Transform? mTransform { get; private set; }

    public void OnInit(Transform master, Vector3 offset)
    {
        IsInit = true;
        target = master;
        this.offset = offset;
        mTransform = Transform;
    }

    public void OnUnInit()
    {
        target = null;
        IsInit = false;
    }

    protected override void LateUpdate()
    {
        if (!IsInit || target is null || mTransform is null)
            return;
        povit = target.Position + offset;
        mTransform.Position = povit;
    }
}
