using Morwen.Desktop.Windowing;
using Morwen.Engine.Mathematics;
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Engine.Timing;
using Morwen.Engine.UI;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Engine.UI;

/// <summary>
/// A fresh game drawn into an off-screen window with a real GL context, for the few UI checks only pixels
/// can make. Its camera sees one world unit per pixel with the origin at the window's centre, so camera
/// canvases (scale 1) and world sprites share pixel units.
/// </summary>
internal sealed class UiPixelScene : IDisposable
{
    public const int DefaultSize = 100;

    private readonly TestGame game = TestGame.Start();
    private readonly DesktopWindow window;
    private readonly GameLoop loop;
    private byte[] pixels = [];

    public UiPixelScene(int width = DefaultSize, int height = DefaultSize)
    {
        Width = width;
        Height = height;
        window = DesktopWindow.Open(
            new DesktopWindowOptions
            {
                Offscreen = true,
                Audio = false,
                Size = new Vector2Int(width, height),
            }
        );
        loop = new GameLoop(Clock.Stepped(), window.Host, null, window.Renderer);
        BuiltInShaders.WarmUp(window.Renderer);
        Camera = new SceneObject("Camera").AddComponent<Camera>();
        Camera.OrthographicSize = height / 2f;
        Camera.Transform.Position = new Vector3(0, 0, -10);
    }

    public int Width { get; }
    public int Height { get; }
    public Camera Camera { get; }
    public TestGame Game => game;

    /// <summary>A root canvas filling the camera's view in the plane z = 0, at the given signed order.</summary>
    public Canvas Canvas(string name = "Canvas", int order = 0)
    {
        var canvas = UiScene.OverlayCanvas(name);
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = Camera;
        canvas.PlaneDistance = 10;
        canvas.SortingOrder = order;
        return canvas;
    }

    /// <summary>A block of one colour, centred on <paramref name="centre"/> (pixels from the window's centre).</summary>
    public static Block Block(
        Transform parent,
        Color color,
        Vector2 size,
        Vector2 centre = default,
        string name = "Block"
    )
    {
        var block = UiScene.Add<Block>(parent, name, size);
        block.Color = color;
        block.Rect.AnchoredPosition = centre;
        return block;
    }

    /// <summary>A plain sprite of one opaque colour, <paramref name="size"/> pixels, at a signed order.</summary>
    public static SpriteRenderer Sprite(Transform? parent, Color32 color, Vector2 size, int order)
    {
        var obj = parent is null ? new SceneObject("Sprite") : UiScene.Child(parent, "Sprite").SceneObject;
        var sprite = obj.AddComponent<SpriteRenderer>();
        var texture = new Texture(1, 1, [color.R, color.G, color.B, color.A]);
        // One texture pixel per world unit; the scale stretches it to the size.
        sprite.Sprite = new Sprite("solid", texture, new Rect(0, 0, 1, 1), new Vector2(0.5f, 0.5f), 1);
        sprite.Transform.LocalScale = new Vector3(size, 1);
        sprite.SortingOrder = order;
        return sprite;
    }

    /// <summary>Runs one frame and reads the window back.</summary>
    public void Render()
    {
        loop.RunFrame();
        pixels = new byte[Width * Height * 4];
        window.Renderer.ReadPixels(null, new RectInt(0, 0, Width, Height), pixels);
    }

    /// <summary>The pixel of the last frame at x, y from the window's bottom left.</summary>
    public Color32 At(int x, int y)
    {
        var i = ((Height - 1 - y) * Width + x) * 4;
        return new Color32(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    /// <summary>Fails unless the pixel at x, y is within 2 of the expected colour on red, green and blue.</summary>
    public void AssertAt(int x, int y, byte r, byte g, byte b)
    {
        var c = At(x, y);
        var close = Math.Abs(c.R - r) <= 2 && Math.Abs(c.G - g) <= 2 && Math.Abs(c.B - b) <= 2;
        Assert.True(close, $"at ({x}, {y}) expected ({r}, {g}, {b}), got {c}");
    }

    public void Dispose()
    {
        loop.Dispose();
        window.Dispose();
        game.Dispose();
    }
}
