using Morwen.Engine.Diagnostics;
using Morwen.Engine.Mathematics;

namespace Morwen.Engine.Platform;

/// <summary>
/// The host of a run with no window: a fixed screen, no keyboard, and requests that are recorded instead of
/// carried out (nothing is opened, nothing vibrates). Quitting is passed on to whoever listens.
/// </summary>
public sealed class HeadlessHost : IHost
{
    /// <summary>Portrait, the proportions of a common phone.</summary>
    public static readonly Vector2Int DefaultScreenSize = new(540, 1170);

    /// <summary>Pixels per inch of a common phone screen.</summary>
    public const float DefaultDpi = 320;

    private readonly List<string> openedAddresses = [];

    public HeadlessHost(Vector2Int? screenSize = null) => ScreenSize = screenSize ?? DefaultScreenSize;

    public Vector2Int ScreenSize { get; set; }

    public float Dpi { get; set; } = DefaultDpi;

    /// <summary>The whole screen unless a test sets a notch.</summary>
    public Rect SafeArea
    {
        get => field.Width > 0 ? field : new Rect(0, 0, ScreenSize.X, ScreenSize.Y);
        set;
    }

    public Rect KeyboardFrame { get; set; }

    public string Clipboard { get; set; } = "";

    /// <summary>Milliseconds of the vibrations asked for, in order.</summary>
    public List<int> Vibrations { get; } = [];

    public IReadOnlyList<string> OpenedAddresses => openedAddresses;

    /// <summary>The last resolution asked for, or null.</summary>
    public (int Width, int Height, bool FullScreen)? RequestedResolution { get; private set; }

    /// <summary>Raised when the game asks to quit.</summary>
    public event Action? QuitRequested;

    public void Vibrate(int milliseconds) => Vibrations.Add(milliseconds);

    public void OpenAddress(string address)
    {
        openedAddresses.Add(address);
        Log.Info($"headless: would open {address}");
    }

    public void RequestResolution(int width, int height, bool fullScreen) =>
        RequestedResolution = (width, height, fullScreen);

    public void Quit() => QuitRequested?.Invoke();

    /// <summary>The keyboard asked for while it is up; null while it is away.</summary>
    public KeyboardRequest? Keyboard { get; private set; }

    public void ShowKeyboard(KeyboardRequest request) => Keyboard = request;

    public void HideKeyboard() => Keyboard = null;
}
