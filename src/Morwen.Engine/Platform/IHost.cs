using Morwen.Engine.Mathematics;

namespace Morwen.Engine.Platform;

/// <summary>
/// What the device around the game offers: the screen, its safe area, the on-screen keyboard, vibration, the
/// clipboard and links. The desktop and headless runs each supply one; tests replace it.
/// </summary>
public interface IHost
{
    /// <summary>The drawable size in pixels.</summary>
    Vector2Int ScreenSize { get; }

    /// <summary>Pixels per inch of the screen.</summary>
    float Dpi { get; }

    /// <summary>The part of the screen clear of notches and rounded corners, in pixels from the bottom left.</summary>
    Rect SafeArea { get; }

    /// <summary>The on-screen keyboard's frame in pixels from the bottom left; empty when hidden.</summary>
    Rect KeyboardFrame { get; }

    string Clipboard { get; set; }

    void Vibrate(int milliseconds);

    void OpenAddress(string address);

    /// <summary>A request for a full screen or a resolution. The desktop window keeps its size.</summary>
    void RequestResolution(int width, int height, bool fullScreen);

    void Quit();

    /// <summary>
    /// Asks for the on-screen keyboard while a field is edited. A device without one (the desktop, whose own
    /// keyboard and input method already send typed text) has nothing to show.
    /// </summary>
    void ShowKeyboard(KeyboardRequest request) { }

    /// <summary>Puts the on-screen keyboard away when editing ends.</summary>
    void HideKeyboard() { }
}
