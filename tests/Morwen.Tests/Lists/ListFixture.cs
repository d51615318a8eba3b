using Morwen.Engine.Scene;
using Morwen.Engine.UI;
using Morwen.Engine.UI.Controls;
using Morwen.Runtime.UI.Lists;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Lists;

/// <summary>
/// A list object as views build it: a view of the given size with a scroll view, a top-left "Grid" and an
/// inactive 100 x 100 "Renderer". Records every fill and hide the list reports.
/// </summary>
public sealed class ListFixture<T>
    where T : NetScrollViewBasic, new()
{
    public const float Cell = 100;

    public ListFixture(TestGame game, float viewWidth = 200, float viewHeight = 400, bool scrollView = true)
    {
        var obj = game.Create("List");
        View = obj.AddComponent<UiRect>();
        View.SizeDelta = new Vector2(viewWidth, viewHeight);
        if (scrollView)
            Scroll = obj.AddComponent<ScrollView>();
        var grid = Grid = game.Create(NetScrollViewBasic.GridName).AddComponent<UiRect>();
        grid.SetParent(View, keepWorld: false);
        grid.AnchorMin = grid.AnchorMax = grid.Pivot = new Vector2(0, 1);
        var renderer = game.Create(NetScrollViewBasic.RendererName).AddComponent<UiRect>();
        renderer.SetParent(View, keepWorld: false);
        renderer.AnchorMin = renderer.AnchorMax = renderer.Pivot = new Vector2(0, 1);
        renderer.SizeDelta = new Vector2(Cell, Cell);
        renderer.SceneObject.SetActive(false);
        List = obj.AddComponent<T>();
        List.onInitializeItem = (go, index) =>
        {
            Filled.Add(index);
            Fill?.Invoke(go, index);
        };
        List.onHideItem = (go, index) => Hidden.Add(index);
    }

    public UiRect View { get; }
    public ScrollView? Scroll { get; }
    public T List { get; }
    public UiRect Grid { get; }

    /// <summary>Data indices filled, in order.</summary>
    public List<int> Filled { get; } = [];

    /// <summary>Indices reported hidden, in order.</summary>
    public List<int> Hidden { get; } = [];

    /// <summary>Extra work for each fill, such as sizing a row.</summary>
    public Action<SceneObject, int>? Fill { get; set; }

    /// <summary>The data indices of the live cells, ascending.</summary>
    public int[] Live()
    {
        var live = new List<int>();
        foreach (var cell in List.listItem)
            live.Add(cell.index);
        live.Sort();
        return [.. live];
    }

    /// <summary>Cells under the grid that show: each must also be live, or an old cell shows through.</summary>
    public int ShownUnderGrid()
    {
        var shown = 0;
        for (var i = 0; i < Grid.ChildCount; i++)
            if (Grid.GetChild(i).SceneObject.GetComponent<CanvasGroup>() is { Alpha: > 0 })
                shown++;
        return shown;
    }

    public int Parked => List.HideTransform!.ChildCount;

    /// <summary>Scrolls the content to an offset along the list's axis and reports the change as the scroll view does.</summary>
    public void ScrollTo(float offset, Vector2 normalized)
    {
        Grid.AnchoredPosition =
            List.arrangement == NetScrollViewBasic.Arrangement.Horizontal
                ? new Vector2(-offset, 0)
                : new Vector2(0, offset);
        List.OnValueChanged(normalized);
    }

    public Vector3 PositionOf(int dataIndex)
    {
        foreach (var cell in List.listItem)
            if (cell.index == dataIndex)
                return cell.Transform.LocalPosition;
        throw new InvalidOperationException("no live cell for " + dataIndex);
    }
}
