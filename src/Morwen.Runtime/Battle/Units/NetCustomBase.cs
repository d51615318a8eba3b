using Morwen.Engine.Scene;

namespace Morwen.Runtime.Battle.Units;

/// <summary>
/// Base of every unit component: a plain object in its unit's container, taken from a per-class pool when
/// added and returned to it at recycle. A reused component gets <see cref="OnAwake"/> again and must set all
/// of its state there.
/// </summary>
public class NetCustomBase
{
    /// <summary>Owner unit while the component sits in its container.</summary>
    public NetUnit? Own;

    /// <summary>The owner's root transform after awake; the model transform after reset.</summary>
    public Transform? mTransform;

    /// <summary>The component wants the per-frame step; set by subclasses on awake.</summary>
    public bool IsUpdate;

    /// <summary>The component wants the late per-frame step; set by subclasses on awake.</summary>
    public bool IsLateUpdate;

    /// <summary>Set on awake, cleared when pooled.</summary>
    public bool IsActive;

    public NetUnit? Master => Own;

    /// <summary>Joins the unit; subclasses call it first (or set their flags, then call it).</summary>
    public virtual void OnAwake(NetUnit own)
    {
        Own = own;
        IsActive = true;
        mTransform = own.mTransform;
    }

    /// <summary>The unit was reset for a new life; <paramref name="curTransform"/> is its model.</summary>
    public virtual void OnReset(Transform? curTransform) => mTransform = curTransform;

    public virtual void OnUpdate() { }

    public virtual void OnLateUpdate() { }

    /// <summary>The unit is being recycled; release what the component holds.</summary>
    public virtual void Destroy() { }

    /// <summary>
    /// Runs when the component goes back to its pool. It lets go of its unit and that unit's model, so that an
    /// idle component keeps no destroyed unit (nor the field and textures of the battle it fought in).
    /// </summary>
    public void OnDisable()
    {
        Own = null;
        mTransform = null;
        IsActive = false;
        IsUpdate = false;
        IsLateUpdate = false;
    }
}
