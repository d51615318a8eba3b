using Morwen.Engine.Scene;

namespace Morwen.Runtime.UI.Widgets;

/// <summary>Keeps a UI element over a scene object (a name over a unit); it stops once the object is gone.</summary>
public sealed class NetTouchFollow : NetPositionFollow
{
    public new SceneObject? target;

    public void OnInit(SceneObject? target, float offest)
    {
        if (mTrans is null)
            return;
        this.target = target;
        height = offest;
        mPosition = mTrans.Position;
        Follow();
    }

    protected override bool TryGetTarget(out Vector3 point)
    {
        point = default;
        if (!EngineObject.IsAlive(target))
            return false;
        point = target!.Transform.Position;
        return true;
    }
}
