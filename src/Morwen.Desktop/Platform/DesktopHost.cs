using Morwen.Engine.Diagnostics;
using Morwen.Engine.Mathematics;
using Morwen.Engine.Platform;
using static SDL.SDL3;

namespace Morwen.Desktop.Platform;

/// <summary>
/// The desktop as the game's device: the whole window is safe, there is no on-screen keyboard and nothing to
/// vibrate. A resolution or full-screen request is noted and ignored, so the window keeps the size the player
/// gave it.
/// </summary>
public sealed class DesktopHost(IDesktopSurface surface) : IHost
{
    /// <summary>Pixels per inch of a screen at scale 1, which desktop systems take as their base.</summary>
    public const float BaseDpi = 96f;

    public Vector2Int ScreenSize => surface.PixelSize;

    public float Dpi => BaseDpi * surface.DisplayScale;

    public Rect SafeArea => new(0, 0, surface.PixelSize.X, surface.PixelSize.Y);

    public Rect KeyboardFrame => default;

    public string Clipboard
    {
        get => SDL_HasClipboardText() ? SDL_GetClipboardText() ?? "" : "";
        set => SDL_SetClipboardText(value ?? "");
    }

    public void Vibrate(int milliseconds) => Log.Info($"Vibrate {milliseconds} ms (no motor on the desktop).");

    public void OpenAddress(string address) => AddressOpener.Open(address);

    public void RequestResolution(int width, int height, bool fullScreen) =>
        Log.Info(
            $"Screen request {width}x{height}{(fullScreen ? " full screen" : "")} kept out: the window keeps its size."
        );

    public void Quit() => surface.RequestQuit();
}
