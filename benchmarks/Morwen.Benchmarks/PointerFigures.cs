using Morwen.Engine.Input;
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Engine.Timing;
using Morwen.Engine.UI;
using Morwen.Engine.UI.Controls;
using Morwen.Engine.UI.Events;

namespace Morwen.Benchmarks;

/// <summary>
/// What the pointer costs on a screen of controls: a frame in which it sweeps over buttons and toggles
/// (raycast, enter, exit, tints), a frame of dragging a scroll view, and one raycast of 300 graphics.
/// </summary>
public sealed class PointerFigures : IFigureSource
{
    private const int Frames = 600;
    private const int Buttons = 40;
    private const int Rows = 260;
    private const int Raycasts = 2000;

    public void Register(FigureRegistry figures)
    {
        figures.Add("ui.bytes_per_hover_frame", BytesPerHoverFrame);
        figures.Add("ui.bytes_per_drag_frame", BytesPerDragFrame);
        figures.Add("ui.raycast_microseconds_300_graphics", RaycastMicroseconds);
    }

    private static double BytesPerHoverFrame()
    {
        using var loop = Screen();
        // One sweep first, so every list has grown to what the sweep needs.
        for (var i = 0; i < Frames; i++)
            Hover(loop, i);
        var frame = 0;
        return Measure.BytesPerRun(() => Hover(loop, frame++), Frames);
    }

    // Back and forth across the row of buttons, entering and leaving one every few frames.
    private static void Hover(GameLoop loop, int frame)
    {
        var x = 10 + (frame * 7 % 1040);
        loop.Input.Enqueue(InputEvent.Move(new Vector2(x > 520 ? 1040 - x : x, 1100)));
        loop.RunFrame();
    }

    private static double BytesPerDragFrame()
    {
        using var loop = Screen();
        loop.Input.Enqueue(InputEvent.Down(new Vector2(270, 500)));
        loop.RunFrame();
        var frame = 0;
        return Measure.BytesPerRun(
            () =>
            {
                var y = 500 + (frame++ * 5 % 400);
                loop.Input.Enqueue(InputEvent.Move(new Vector2(270, y)));
                loop.RunFrame();
            },
            Frames
        );
    }

    private static double RaycastMicroseconds()
    {
        using var loop = Screen();
        var hits = new List<PointerHit>();
        var input = UiInput.Of(loop.World);
        var seconds = Measure.BestSeconds(() => input.Raycast(new Vector2(270, 500), hits), Raycasts);
        return seconds / Raycasts * 1e6;
    }

    // An overlay canvas: a row of buttons and toggles at the top, a scroll view of rows filling the rest.
    private static GameLoop Screen()
    {
        ProcessState.ResetAll(1);
        Display.SetSize(540, 1170);
        var loop = new GameLoop(Clock.Stepped(1f / 60f));
        var canvasObject = new SceneObject("Canvas");
        canvasObject.AddComponent<UiRect>();
        canvasObject.AddComponent<Canvas>();
        for (var i = 0; i < Buttons; i++)
        {
            var image = Child(
                canvasObject.Transform,
                "Button" + i,
                new Vector2(12, 40),
                new Vector2(-260 + 13 * i, 515)
            )
                .SceneObject.AddComponent<Image>();
            Control control =
                i % 2 == 0 ? image.SceneObject.AddComponent<Button>() : image.SceneObject.AddComponent<Toggle>();
            control.TargetGraphic = image;
            control.FadeSeconds = 0.05f;
        }
        var view = Child(canvasObject.Transform, "View", new Vector2(540, 1000), new Vector2(0, -50));
        view.SceneObject.AddComponent<Image>();
        view.SceneObject.AddComponent<RectMask>();
        var scroll = view.SceneObject.AddComponent<ScrollView>();
        var content = Child(view, "Content", new Vector2(540, Rows * 20), Vector2.Zero);
        content.Pivot = new Vector2(0.5f, 1);
        content.AnchorMin = content.AnchorMax = new Vector2(0.5f, 1);
        content.AnchoredPosition = Vector2.Zero;
        scroll.Content = content;
        for (var i = 0; i < Rows; i++)
            Child(content, "Row" + i, new Vector2(520, 18), new Vector2(0, -10 - 20 * i))
                .SceneObject.AddComponent<Image>();
        for (var i = 0; i < 10; i++)
            loop.RunFrame();
        return loop;
    }

    private static UiRect Child(Transform parent, string name, Vector2 size, Vector2 position)
    {
        var rect = new SceneObject(name).AddComponent<UiRect>();
        rect.SetParent(parent, keepWorld: false);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }
}
