using Morwen.Engine.Animation;
using Morwen.Engine.Scene;

namespace Morwen.Runtime.Presentation.Animation;

/// <summary>Loops one named animation of a skeletal interface graphic on track 0 whenever it is enabled.</summary>
public sealed class NetSkeletonPlayer : Component
{
    /// <summary>The animation to loop, set on the object.</summary>
    public string SkeletonAni = "";

    public CutoutGraphic? com;

    protected override void Awake() => com = GetComponent<CutoutGraphic>();

    protected override void OnEnable()
    {
        if (EngineObject.IsAlive(com))
            com.Tracks?.SetAnimation(0, SkeletonAni, loop: true);
    }
}
