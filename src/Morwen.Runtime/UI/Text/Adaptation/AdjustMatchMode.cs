using Morwen.Engine.Scene;
using Morwen.Engine.Timing;
using Morwen.Engine.UI;
using Morwen.Runtime.UI.Views;

namespace Morwen.Runtime.UI.Text.Adaptation;

/// <summary>
/// Chooses how the canvas scaler on its object follows the device's aspect: a device narrower than the
/// standard one matches width (and publishes how much narrower as the view manager's adjustor), any other
/// matches height.
/// </summary>
public class AdjustMatchMode : Component
{
    public float standard_width = 1080;
    public float standard_height = 1920;
    public float device_width;
    public float device_height;

    /// <summary>Standard aspect over the device's when the device is narrower; else as set (0 by default).</summary>
    public float adjustor;

    protected override void Start()
    {
        var size = GameLoop.Current.Host.ScreenSize;
        device_width = size.X;
        device_height = size.Y;
        var device = device_width / device_height;
        var standard = standard_width / standard_height;
        if (device < standard)
            adjustor = standard / device;
        NetViewMgr.Instance.Adjustor = adjustor;
        if (SceneObject.GetComponent<CanvasScaler>() is { } scaler)
            scaler.MatchWidthOrHeight = adjustor == 0 ? 1 : 0;
    }
}
