/*
 * Measures what a UI screen of 300 graphics costs while nothing on it is changed, as bytes
 * allocated and meshes rebuilt per frame. Both figures call Screen for a loop of their own, run
 * 600 whole engine frames on it and dispose it on return. Screen builds canvas, column, rows and
 * items through Child, then runs ten frames itself, so first-time layout and mesh work falls
 * outside both counts.
 */
using Morwen.Engine.Mathematics;
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Engine.Timing;
using Morwen.Engine.UI;

namespace Morwen.Benchmarks;

/// <summary>What an idle frame of a full UI screen costs: nothing allocated and no mesh rebuilt.</summary>
public sealed class UiFigures : IFigureSource
{
    private const int Graphics = 300;
    private const int Frames = 600;
    private const int PanelsPerRow = 10;

    public void Register(FigureRegistry figures)
    {
        figures.Add("ui.bytes_per_idle_frame", BytesPerIdleFrame);
        figures.Add("ui.meshes_rebuilt_per_idle_frame", MeshesRebuiltPerIdleFrame);
    }

    private static double BytesPerIdleFrame()
    {
        using var loop = Screen();
        return Measure.BytesPerRun(() => loop.RunFrame(), Frames);
    }

    private static double MeshesRebuiltPerIdleFrame()
    {
        using var loop = Screen();
        var rebuilt = 0L;
        for (var i = 0; i < Frames; i++)
        {
            loop.RunFrame();
            // The counter covers just the last frame, so it has to be read after each RunFrame and
            // summed here.
            rebuilt += UiSystem.Of(loop.World).MeshesRebuiltLastFrame;
        }
        // The cast keeps the fraction: 3 rebuilds in 600 frames give 0.005, where integer division
        // would give 0 and hide them.
        return rebuilt / (double)Frames;
    }

    // A camera canvas with rows of panels in a column: images sliced, filled and simple, outlined, under a
    // clip rectangle, a stencil mask and faded groups; warmed up so the first layouts and meshes are done.
    private static GameLoop Screen()
    {
        // Process-wide state is reset before the display size is set and the loop is made, so a
        // figure does not start from what an earlier one left behind.
        ProcessState.ResetAll(1);
        Display.SetSize(540, 1170);
        var loop = new GameLoop(Clock.Stepped(1f / 60f));
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        var canvasObject = new SceneObject("Canvas");
        canvasObject.AddComponent<UiRect>();
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = camera;
        canvasObject.AddComponent<CanvasScaler>();
        var atlas = new Texture(256, 256) { Name = "atlas" };
        var panelSprite = new Sprite(
            "panel",
            atlas,
            new Rect(0, 0, 64, 64),
            new Vector2(0.5f, 0.5f),
            100,
            new Vector4(16, 16, 16, 16)
        );
        var icon = new Sprite("icon", atlas, new Rect(64, 0, 32, 32), new Vector2(0.5f, 0.5f));
        var column = Child(canvasObject.Transform, "Column", new Vector2(1000, 1800));
        column.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.SceneObject.AddComponent<RectMask>();
        var made = 0;
        // The graphic count ends this loop, not a row count. A masked row adds 11 graphics (its
        // own image and ten items), other rows 10, so three rows make 31; the 300 are reached
        // after 29 rows, with 10 mask images and 290 items.
        for (var row = 0; made < Graphics; row++)
        {
            var line = Child(column, "Row" + row, new Vector2(1000, 60));
            line.SceneObject.AddComponent<HorizontalLayoutGroup>().Spacing = 4;
            line.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.9f;
            if (row % 3 == 0)
            {
                line.SceneObject.AddComponent<Image>();
                line.SceneObject.AddComponent<Mask>().ShowMaskGraphic = false;
                made++;
            }
            // The second condition stops a row part way once the total is reached, so changing
            // Graphics or PanelsPerRow cannot overshoot it.
            for (var i = 0; i < PanelsPerRow && made < Graphics; i++, made++)
            {
                var image = Child(line, "Item", new Vector2(60, 60)).SceneObject.AddComponent<Image>();
                image.Sprite = i % 2 == 0 ? panelSprite : icon;
                // Sprites alternate by 2 and types by 3, so the first six items of a row pair both
                // sprites with all three types: item 3 is a sliced icon, item 4 a filled panel.
                image.Type = (i % 3) switch
                {
                    0 => ImageType.Sliced,
                    1 => ImageType.Filled,
                    _ => ImageType.Simple,
                };
                image.FillAmount = 0.6f;
                if (i == 0)
                    image.SceneObject.AddComponent<Outline>();
            }
        }
        for (var i = 0; i < 10; i++)
            loop.RunFrame();
        return loop;
    }

    /// <summary>
    /// With keepWorld off, the new rect is placed relative to its parent instead of holding its
    /// world position. The returned rect can be the parent of the next level, as column and line
    /// are.
    /// </summary>
    private static UiRect Child(Transform parent, string name, Vector2 size)
    {
        var rect = new SceneObject(name).AddComponent<UiRect>();
        rect.SetParent(parent, keepWorld: false);
        rect.SizeDelta = size;
        return rect;
    }
}
