/*
 * Tests how the desktop window opens, fails to open, reports its size and quits, and how a
 * portrait size is chosen. Most tests open a real window with the Offscreen options, which need no
 * display and no sound. Open refuses a second window while one exists, so each test holds its
 * window in a using declaration that closes it at the end.
 */
using Morwen.Desktop;
using Morwen.Desktop.Windowing;
using Morwen.Engine.Input;
using Morwen.Engine.Mathematics;
using static SDL.SDL3;

namespace Morwen.Tests.Desktop;

public sealed class DesktopWindowTests
{
    private static readonly DesktopWindowOptions Offscreen = new()
    {
        Offscreen = true,
        Audio = false,
        Size = new Vector2Int(90, 195),
    };

    [Fact]
    public void No_display_is_a_clear_start_failure()
    {
        // Both variables are cleared, because X11 announces a display through one and Wayland
        // through the other.
        using var display = NativeEnvironment.Set("DISPLAY", null);
        using var wayland = NativeEnvironment.Set("WAYLAND_DISPLAY", null);

        var error = Assert.Throws<DesktopStartException>(() =>
            DesktopWindow.Open(Offscreen with { Offscreen = false })
        );

        Assert.Equal(DesktopStartFailure.NoDisplay, error.Failure);
        Assert.DoesNotContain('\n', error.Message);
    }

    [Fact]
    public void Missing_OpenGL_is_a_clear_start_failure_and_leaves_the_desktop_usable()
    {
        // Off screen the context comes through EGL; on a display through GL. Point both at nothing.
        SDL_SetHint(SDL_HINT_OPENGL_LIBRARY, "/nonexistent/libGL.so.1");
        // Hints apply to the whole process, so the finally block must reset them before any other
        // window is opened.
        SDL_SetHint(SDL_HINT_EGL_LIBRARY, "/nonexistent/libEGL.so.1");
        try
        {
            var error = Assert.Throws<DesktopStartException>(() => DesktopWindow.Open(Offscreen));
            Assert.Equal(DesktopStartFailure.NoOpenGl, error.Failure);
            Assert.Contains("OpenGL", error.Message);
        }
        finally
        {
            SDL_ResetHint(SDL_HINT_OPENGL_LIBRARY);
            SDL_ResetHint(SDL_HINT_EGL_LIBRARY);
        }
        // Opening succeeds right after the failure, so the failed attempt did not keep the single
        // window slot.
        using var window = DesktopWindow.Open(Offscreen);
        Assert.Equal(new Vector2Int(90, 195), window.PixelSize);
    }

    [Fact]
    public void Host_keeps_the_window_size_and_offers_the_whole_window_as_safe()
    {
        using var window = DesktopWindow.Open(Offscreen);
        var host = window.Host;

        // A request far larger than the window, and full screen at that; the size must survive
        // both it and the event pump that follows.
        host.RequestResolution(1080, 2340, fullScreen: true);
        window.PumpEvents(new InputQueue());

        Assert.Equal(new Vector2Int(90, 195), host.ScreenSize);
        Assert.Equal(new Rect(0, 0, 90, 195), host.SafeArea);
        Assert.Equal(default, host.KeyboardFrame);
        Assert.True(host.Dpi > 0);
        var quits = 0;
        window.QuitRequested += () => quits++;
        Assert.False(window.IsQuitRequested);
        host.Quit();
        // A second Quit changes nothing: the event has fired once and the flag stays set.
        host.Quit();
        Assert.True(window.IsQuitRequested);
        Assert.Equal(1, quits);
    }

    [Fact]
    public void Only_one_window_is_open_at_a_time()
    {
        using var window = DesktopWindow.Open(Offscreen);

        Assert.Throws<InvalidOperationException>(() => DesktopWindow.Open(Offscreen));
    }

    /// <summary>
    /// Fractions are cut off, not rounded: in the third row 0.9 * 1410 is 1269, and 1269 * 9 / 19.5
    /// is 585.69, which gives 585. In the last row the minimum wins even though 90 by 195 is larger
    /// than the display.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 448, 972)] // height bound: 0.9 * 1080, then 9 / 19.5 of it
    [InlineData(400, 2000, 360, 780)] // width bound: 0.9 * 400, then 19.5 / 9 of it
    [InlineData(2560, 1410, 585, 1269)]
    [InlineData(50, 50, 90, 195)] // never below the smallest useful window
    public void Portrait_window_fits_the_usable_display(int usableWidth, int usableHeight, int width, int height) =>
        Assert.Equal(new Vector2Int(width, height), WindowSizing.FitPortrait(usableWidth, usableHeight));
}
