using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Engine.Timing;
using Morwen.Engine.UI;
using Morwen.Engine.UI.Controls;
using Morwen.Runtime.UI.Lists;

namespace Morwen.Benchmarks;

/// <summary>
/// What a scrolling frame of the recycling grid costs as the list grows: only the cells in view exist, so a
/// grid of 100,000 items should scroll about as cheaply as one of 100.
/// </summary>
public sealed class ListFigures : IFigureSource
{
    private const int PerLine = 4;
    private const float Cell = 100;
    private const float ViewWidth = 400;
    private const float ViewHeight = 600;

    /// <summary>Canvas units the content moves each frame: a brisk fling, crossing a line every few frames.</summary>
    private const float StepPerFrame = 37;

    /// <summary>The stretch both grids scroll over, within the smaller grid's 25 lines.</summary>
    private const float Travel = 1800;

    private const int Frames = 400;
    private const int Rounds = 3;

    public void Register(FigureRegistry figures) =>
        figures.Add("list.frame_100000_vs_100", () => FrameSeconds(100_000) / FrameSeconds(100));

    private static double FrameSeconds(int items)
    {
        ProcessState.ResetAll(1);
        using var loop = new GameLoop(Clock.Stepped(1f / 60f));
        var grid = Grid(items);
        var offset = 0f;
        void Scroll()
        {
            for (var i = 0; i < Frames; i++)
            {
                offset = (offset + StepPerFrame) % Travel;
                grid.AnchoredPosition = new Vector2(0, offset);
                loop.RunFrame();
            }
        }
        return Measure.BestSeconds(Scroll, Rounds) / (Rounds * Frames);
    }

    // A list object with its scroll view, a top-left grid and an inactive template with a picture on it.
    private static UiRect Grid(int items)
    {
        var obj = new SceneObject("List");
        var view = obj.AddComponent<UiRect>();
        view.SizeDelta = new Vector2(ViewWidth, ViewHeight);
        obj.AddComponent<ScrollView>().Inertia = false;
        var grid = new SceneObject(NetScrollViewBasic.GridName).AddComponent<UiRect>();
        grid.SetParent(view, keepWorld: false);
        grid.AnchorMin = grid.AnchorMax = grid.Pivot = new Vector2(0, 1);
        var template = new SceneObject(NetScrollViewBasic.RendererName);
        var cell = template.AddComponent<UiRect>();
        cell.SetParent(view, keepWorld: false);
        cell.AnchorMin = cell.AnchorMax = cell.Pivot = new Vector2(0, 1);
        cell.SizeDelta = new Vector2(Cell, Cell);
        template.AddComponent<Image>();
        template.SetActive(false);
        var list = obj.AddComponent<NetScrollViewBasic>();
        list.onInitializeItem = Fill;
        list.OnInit(items, 0, 0, NetScrollViewBasic.Arrangement.Vertical, PerLine);
        return grid;
    }

    private static void Fill(SceneObject go, int dataIndex) =>
        go.GetComponent<Image>()!.Color = (dataIndex & 1) == 0 ? new Color(1, 1, 1, 1) : new Color(0.8f, 0.9f, 0.8f, 1);
}
