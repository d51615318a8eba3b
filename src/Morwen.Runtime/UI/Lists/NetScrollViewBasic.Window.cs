using Morwen.Engine.Diagnostics;
using Morwen.Engine.Scene;
using Morwen.Engine.UI;

namespace Morwen.Runtime.UI.Lists;

// The window of live cells: which line is first, where a cell goes, recycling on scroll and making cells.
public partial class NetScrollViewBasic
{
    /// <summary>Share of a cell the content may be pulled past its start before the window follows.</summary>
    private const float PullShare = 0.5f;

    /// <summary>Local position in the grid of the cell for a data index; z is 0.</summary>
    public virtual Vector3 GetLocalPositionByIndex(int index)
    {
        var q = index / maxPerLine;
        var r = index % maxPerLine;
        var pitchX = cellWidth + cellWidthSpace;
        var pitchY = cellHeight + cellHeightSpace;
        return arrangement switch
        {
            Arrangement.None => new Vector3(pitchX * r, -pitchY * q, 0),
            Arrangement.Vertical => new Vector3(LeftSpacing + pitchX * r, TopSpacing - pitchY * q, 0),
            Arrangement.Horizontal => new Vector3(LeftSpacing + pitchX * q, TopSpacing - pitchY * r, 0),
            _ => Vector3.Zero,
        };
    }

    /// <summary>First line in view from the content's offset; -1 without a grid or for a list that does not scroll.</summary>
    public virtual int GetCurScrollPerLineIndex()
    {
        if (!EngineObject.IsAlive(grid))
            return -1;
        var at = grid.AnchoredPosition;
        return arrangement switch
        {
            Arrangement.Vertical => (int)MathF.Floor(MathF.Abs(at.Y) / (cellHeight + cellHeightSpace)),
            Arrangement.Horizontal => (int)MathF.Floor(MathF.Abs(at.X) / (cellWidth + cellWidthSpace)),
            _ => -1,
        };
    }

    /// <summary>
    /// The line to refresh from after an insert or delete. A list that does not scroll has no first line, yet
    /// its window starts at line 0.
    /// </summary>
    protected int RefreshLine() => arrangement == Arrangement.None ? 0 : GetCurScrollPerLineIndex();

    /// <summary>The scroll view moved: shifts the window when the first line changed.</summary>
    /// <remarks>A change at exactly 1 or outside 0..1 on the list's axis is ignored.</remarks>
    public virtual void OnValueChanged(Vector2 vt)
    {
        if (!EnabledChangedInvoke)
            return;
        if (arrangement == Arrangement.Horizontal && (vt.X < 0 || vt.X >= 1))
            return;
        if (arrangement == Arrangement.Vertical && (vt.Y >= 1 || vt.Y < 0))
            return;
        ValueChanged?.Invoke(vt);
        var line = GetCurScrollPerLineIndex();
        if (line == curScrollPerLineIndex || !EngineObject.IsAlive(grid))
            return;
        var at = grid.AnchoredPosition;
        if (arrangement == Arrangement.Horizontal && cellWidth * PullShare < at.X)
            return;
        if (arrangement == Arrangement.Vertical && at.Y < cellHeight * -PullShare)
            return;
        SetUpdateRectItem(line);
    }

    /// <summary>Makes the window start at a line: cells outside it go idle, items inside it without a cell get one.</summary>
    public virtual void SetUpdateRectItem(int scrollPerLineIndex)
    {
        if (scrollPerLineIndex < 0)
            return;
        curScrollPerLineIndex = scrollPerLineIndex;
        var first = scrollPerLineIndex * maxPerLine;
        var end = (scrollPerLineIndex + viewCount) * maxPerLine;
        for (var i = listItem.Count - 1; i >= 0; i--)
        {
            var cell = listItem[i];
            if (cell.index >= first && cell.index < end)
                continue;
            cell.Index = -1;
            listItem.RemoveAt(i);
            unUseItem.Enqueue(cell);
        }
        for (var d = first; d < end; d++)
            if (d < dataCount && !IsExistDataByDataIndex(d))
                CreateItem(d);
    }

    public virtual bool IsExistDataByDataIndex(int dataIndex)
    {
        for (var i = 0; i < listItem.Count; i++)
            if (listItem[i].index == dataIndex)
                return true;
        return false;
    }

    /// <summary>A cell for a data index: an idle one, else a parked one, else a new copy of the template.</summary>
    public virtual void CreateItem(int dataIndex)
    {
        NetViewWarpBasic? cell = null;
        if (unUseItem.Count > 0)
            cell = unUseItem.Dequeue();
        else if (EngineObject.IsAlive(HideTransform) && HideTransform.ChildCount > 0)
        {
            var parked = HideTransform.GetChild(0);
            parked.SetParent(grid, keepWorld: false);
            cell = parked.SceneObject.GetComponent<NetViewWarpBasic>() ?? OnAddWarp(parked.SceneObject);
        }
        else if (addChild(template, grid) is { } made)
            cell = OnAddWarp(made);
        if (cell is null)
            return;
        cell.WarpContent = this;
        cell.Index = dataIndex;
        listItem.Add(cell);
    }

    /// <summary>The cell component of a new cell.</summary>
    public virtual NetViewWarpBasic OnAddWarp(SceneObject obj) => obj.AddComponent<NetViewWarpBasic>();

    /// <summary>A copy of the template under the parent, on its layer, with a canvas group to hide it by.</summary>
    public SceneObject? addChild(SceneObject? goPrefab, Transform? parent)
    {
        if (!EngineObject.IsAlive(goPrefab) || !EngineObject.IsAlive(parent))
        {
            Log.Error("异常。UIWarpContent addChild(goPrefab = null  || parent = null)");
            return null;
        }
        var made = goPrefab.Clone();
        made.Layer = parent.SceneObject.Layer;
        made.Transform.SetParent(parent, keepWorld: false);
        made.AddComponent<CanvasGroup>();
        return made;
    }

    /// <summary>Fills a live cell: the script's callback, then the grid's layout at once.</summary>
    public virtual void OnInitialize(SceneObject go, int index)
    {
        onInitializeItem?.Invoke(go, index);
        if (EngineObject.IsAlive(grid))
            UiLayout.RebuildNow(grid);
    }
}
