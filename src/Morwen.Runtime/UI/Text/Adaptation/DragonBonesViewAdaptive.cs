using Morwen.Engine.Scene;
using Morwen.Runtime.Shell;

namespace Morwen.Runtime.UI.Text.Adaptation;

/// <summary>Scales a skeletal-animation view to the canvas: by its width on screens wider than the ratio, else its height.</summary>
public class DragonBonesViewAdaptive : Component
{
    /// <summary>Canvas units per unit of scale.</summary>
    public float SizeRatio = 19.2f;

    /// <summary>The width-over-height ratio past which the canvas width decides.</summary>
    public float UseRatio = 1.778f;

    protected override void Start()
    {
        var core = NetGameCore.Instance;
        if (core is null || !(SizeRatio != 0))
            return;
        var s = UseRatio < core.ScreenRatio ? core.CanvasRealWidth : UseRatio * core.CanvasRealHeight;
        Transform.LocalScale = new Vector3(s / SizeRatio, s / SizeRatio, 1);
    }
}
