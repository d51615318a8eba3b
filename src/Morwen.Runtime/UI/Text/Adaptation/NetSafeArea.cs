using System.Globalization;
using Morwen.Engine.Scene;
using Morwen.Engine.Text;
using Morwen.Engine.Timing;
using Morwen.Engine.UI;
using Morwen.Runtime.UI.Views;

namespace Morwen.Runtime.UI.Text.Adaptation;

/// <summary>Writes the device's safe-area figures to a label, for looking at a device; it adapts nothing.</summary>
public class NetSafeArea : Component
{
    /// <summary>The frame rate reported beside the resolution; the desktop draws at the display's rate.</summary>
    public const int ReportedRefreshRate = 60;

    public CanvasScaler? canvasScaler;
    public float bottomUnits;
    public float topUnits;
    public UiText? log;

    protected override void Start()
    {
        canvasScaler = NetViewMgr.Instance.CanvasTrans?.SceneObject.GetComponent<CanvasScaler>();
        if (!EngineObject.IsAlive(log))
            return;
        var safe = SafeAreaUtils.SafeArea();
        var screen = GameLoop.Current.Host.ScreenSize;
        log.Text = string.Join(
            '\n',
            Number(safe.Y),
            string.Create(CultureInfo.InvariantCulture, $"{screen.X} x {screen.Y} @ {ReportedRefreshRate}Hz"),
            Number(safe.X),
            Number(safe.Y),
            Number(safe.Height),
            Number(safe.Width)
        );
    }

    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);
}
