using Morwen.Desktop.Windowing;
using Morwen.Engine.Mathematics;

namespace Morwen.Tests.Desktop;

/// <summary>One off-screen window with a real GL context, shared by the tests of a class.</summary>
public sealed class OffscreenWindowFixture : IDisposable
{
    public const int Width = 64;
    public const int Height = 32;

    public OffscreenWindowFixture() =>
        Window = DesktopWindow.Open(
            new DesktopWindowOptions
            {
                Offscreen = true,
                Audio = false,
                Size = new Vector2Int(Width, Height),
            }
        );

    public DesktopWindow Window { get; }

    public void Dispose() => Window.Dispose();
}
