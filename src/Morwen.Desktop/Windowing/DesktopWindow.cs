using Morwen.Desktop.Audio;
using Morwen.Desktop.Input;
using Morwen.Desktop.Platform;
using Morwen.Desktop.Rendering;
using Morwen.Engine.Audio;
using Morwen.Engine.Diagnostics;
using Morwen.Engine.Mathematics;
using Morwen.Engine.Platform;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Morwen.Desktop.Windowing;

/// <summary>
/// The game's window: an SDL window with an OpenGL 3.3 core context, its renderer, the sound device and the
/// desktop host. One is open at a time. The app's loop pumps events into the input queue, lets the engine build
/// and render a frame, then presents it.
/// </summary>
public sealed unsafe partial class DesktopWindow : IDesktopSurface, IDisposable
{
    private const string OffscreenDriver = "offscreen";
    private const int GlMajor = 3;
    private const int GlMinor = 3;
    private const int StencilBits = 8;

    private static DesktopWindow? open;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly GlRenderer renderer;
    private readonly IAudioDevice audio;
    private readonly SdlInputTranslator translator = new();
    private bool disposed;

    private DesktopWindow(SDL_Window* window, SDL_GLContextState* context, GL gl, bool withAudio, bool offscreen)
    {
        this.window = window;
        this.context = context;
        IsOffscreen = offscreen;
        renderer = new GlRenderer(gl, ReadPixelSize());
        audio = withAudio ? SdlAudioDevice.Open() : SilentAudioDevice.Instance;
        Host = new DesktopHost(this);
        translator.SetSurface(renderer.ScreenSize, SDL_GetWindowPixelDensity(window));
    }

    public GlRenderer Renderer => renderer;
    public IAudioDevice AudioDevice => audio;
    public IHost Host { get; }
    public bool IsOffscreen { get; }

    /// <summary>True once the player closed the window or the game asked to quit.</summary>
    public bool IsQuitRequested { get; private set; }

    /// <summary>Raised once, when the player closes the window or the game asks to quit.</summary>
    public event Action? QuitRequested;

    public Vector2Int PixelSize => renderer.ScreenSize;

    public float DisplayScale
    {
        get
        {
            var scale = SDL_GetWindowDisplayScale(window);
            return scale > 0 ? scale : 1f;
        }
    }

    public void RequestQuit()
    {
        if (IsQuitRequested)
            return;
        IsQuitRequested = true;
        QuitRequested?.Invoke();
    }

    /// <summary>
    /// Writes what the window shows as an opaque PNG. Call after the frame is rendered and before <see cref="Present"/>,
    /// which leaves the back buffer undefined.
    /// </summary>
    public void SaveScreenshot(string path)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        var size = renderer.ScreenSize;
        var pixels = new byte[size.X * size.Y * 4];
        renderer.ReadPixels(null, new RectInt(0, 0, size.X, size.Y), pixels);
        // A window shows no transparency, whatever alpha its buffer holds; the picture should look the same.
        for (var i = 3; i < pixels.Length; i += 4)
            pixels[i] = byte.MaxValue;
        PngWriter.Write(path, size.X, size.Y, pixels);
    }

    /// <summary>
    /// Opens the window, or throws <see cref="DesktopStartException"/> with one line saying what is missing
    /// (a display, OpenGL 3.3). Off screen it needs no display, only a software GL.
    /// </summary>
    public static DesktopWindow Open(DesktopWindowOptions options)
    {
        if (open is not null)
            throw new InvalidOperationException("a desktop window is already open");
        if (options.Offscreen)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, OffscreenDriver);
        else
            SDL_ResetHint(SDL_HINT_VIDEO_DRIVER);
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new DesktopStartException(
                DesktopStartFailure.NoDisplay,
                $"No display to open the window on ({SDL_GetError()}); run with a display, or headless."
            );
        try
        {
            var created = Create(options);
            open = created;
            return created;
        }
        catch
        {
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
            throw;
        }
    }

    private static DesktopWindow Create(DesktopWindowOptions options)
    {
        if (!SDL_GL_LoadLibrary((byte*)null))
            throw NoOpenGl("the OpenGL library did not load");
        SDL_GL_ResetAttributes();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, GlMajor);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, GlMinor);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(
            SDL_GLAttr.SDL_GL_CONTEXT_FLAGS,
            (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG
        );
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);

        var size = options.Size ?? (options.Offscreen ? DesktopWindowOptions.DefaultOffscreenSize : FitToDisplay());
        var flags =
            SDL_WindowFlags.SDL_WINDOW_OPENGL
            | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        if (options.Offscreen)
            flags |= SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        var window = SDL_CreateWindow(options.Title, size.X, size.Y, flags);
        if (window == null)
            throw new DesktopStartException(
                DesktopStartFailure.NoWindow,
                $"The window could not be created ({SDL_GetError()})."
            );
        var context = SDL_GL_CreateContext(window);
        if (context == null)
        {
            var error = NoOpenGl("no OpenGL 3.3 core context");
            SDL_DestroyWindow(window);
            throw error;
        }
        SDL_GL_MakeCurrent(window, context);
        SDL_GL_SetSwapInterval(options.VSync && !options.Offscreen ? 1 : 0);
        var gl = GL.GetApi(name => (nint)SDL_GL_GetProcAddress(name));
        if (!options.Offscreen)
            SDL_StartTextInput(window);
        Log.Info($"Window {size} on {SDL_GetCurrentVideoDriver()}: {gl.GetStringS(StringName.Renderer)}.");
        return new DesktopWindow(window, context, gl, options.Audio, options.Offscreen);
    }

    private static DesktopStartException NoOpenGl(string what) =>
        new(
            DesktopStartFailure.NoOpenGl,
            $"OpenGL 3.3 is not available: {what} ({SDL_GetError()}); install libgl1 and libegl1."
        );

    /// <summary>A portrait window in the usable area of the main display.</summary>
    private static Vector2Int FitToDisplay()
    {
        SDL_Rect usable;
        var display = SDL_GetPrimaryDisplay();
        if (display == 0 || !SDL_GetDisplayUsableBounds(display, &usable))
            return DesktopWindowOptions.DefaultOffscreenSize;
        return WindowSizing.FitPortrait(usable.w, usable.h);
    }

    private Vector2Int ReadPixelSize()
    {
        int width,
            height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        return new Vector2Int(width, height);
    }

    /// <summary>Shows the frame just rendered.</summary>
    public void Present()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        renderer.Dispose();
        if (audio is IDisposable device)
            device.Dispose();
        SDL_StopTextInput(window);
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        open = null;
    }
}
