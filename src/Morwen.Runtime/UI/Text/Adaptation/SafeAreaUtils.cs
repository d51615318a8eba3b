using Morwen.Engine.Mathematics;
using Morwen.Engine.Timing;

namespace Morwen.Runtime.UI.Text.Adaptation;

/// <summary>
/// The screen's rectangles for fitting views: the whole screen, and the part clear of the notch. A desktop
/// window has no notch, so scripts may ask for a simulated one to see how views keep clear of it.
/// </summary>
public static class SafeAreaUtils
{
    /// <summary>Pixels taken off the top of the safe area to stand in for a notch; 0 for none.</summary>
    public static float SimulatedNotch;

    static SafeAreaUtils() => ProcessState.AddReset(() => SimulatedNotch = 0);

    /// <summary>The whole screen, (0, 0, width, height) in pixels.</summary>
    public static Rect Get()
    {
        var size = GameLoop.Current.Host.ScreenSize;
        return new Rect(0, 0, size.X, size.Y);
    }

    /// <summary>The host's safe area, less the simulated notch at its top (never below nothing).</summary>
    public static Rect SafeArea()
    {
        var area = GameLoop.Current.Host.SafeArea;
        var notch = float.IsFinite(SimulatedNotch) ? Math.Clamp(SimulatedNotch, 0, area.Height) : 0;
        return new Rect(area.X, area.Y, area.Width, area.Height - notch);
    }
}
