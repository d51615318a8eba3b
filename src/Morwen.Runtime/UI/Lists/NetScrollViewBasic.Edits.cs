using Morwen.Engine.Diagnostics;
using Morwen.Engine.Scene;

namespace Morwen.Runtime.UI.Lists;

// Inserting and deleting items. Indices out of range change nothing.
public partial class NetScrollViewBasic
{
    /// <summary>Inserts an item at <paramref name="dataIndex"/> (0..count); false when out of range or inert.</summary>
    public virtual bool AddItem(int dataIndex)
    {
        if (dataIndex < 0 || dataIndex > dataCount || !EngineObject.IsAlive(grid))
            return false;
        if (dataCount <= 0)
            return AddEndItem();
        var tail = false;
        for (var i = 0; i < listItem.Count; i++)
            tail |= listItem[i].index >= dataCount - 1;
        SetDataCount(dataCount + 1);
        if (tail)
        {
            for (var i = 0; i < listItem.Count; i++)
                if (listItem[i].index >= dataIndex)
                    listItem[i].Index = listItem[i].index + 1;
            SetUpdateRectItem(RefreshLine());
        }
        else
        {
            // The window is full and its end is not in view: the same cells show the items now at their index.
            for (var i = 0; i < listItem.Count; i++)
                if (listItem[i].index >= dataIndex)
                    listItem[i].Index = listItem[i].index;
        }
        return true;
    }

    /// <summary>Appends an item; an empty list starts with one.</summary>
    public virtual bool AddEndItem()
    {
        if (!EngineObject.IsAlive(scrollRect) || !EngineObject.IsAlive(grid))
        {
            Log.Error(
                "异常:请检测<"
                    + SceneObject.Name
                    + ">对象上UIWarpContent对应ScrollRect、grid、ItemTemplate 是否存在值...."
                    + (EngineObject.IsAlive(scrollRect) ? scrollRect.ToString() : "")
                    + " _"
                    + (EngineObject.IsAlive(grid) ? grid.ToString() : "")
            );
            return false;
        }
        if (dataCount > 0)
            return AddItem(dataCount);
        OnInit(1);
        return true;
    }

    /// <summary>Appends an item and scrolls to the end.</summary>
    public virtual void AddItem()
    {
        AddEndItem();
        SetViewNormalizedPosition(0);
    }

    /// <summary>Removes the item at <paramref name="dataIndex"/>; later items move up one.</summary>
    public virtual void DelItem(int dataIndex)
    {
        if (dataIndex < 0 || dataIndex >= dataCount || !EngineObject.IsAlive(grid))
            return;
        var size = grid.SizeDelta;
        var live = listItem.Count;
        var count = dataCount;
        SetDataCount(dataCount - 1);
        RemoveCellOf(dataIndex, everyItemLive: live >= count);
        OnCalculateAnchoredPosition(size);
        SetUpdateRectItem(RefreshLine());
    }

    /// <summary>
    /// Takes the deleted item's cell out of the window and moves later cells up one index. When every item had a
    /// cell, the freed cell is parked rather than kept idle, since the window no longer needs it.
    /// </summary>
    protected void RemoveCellOf(int dataIndex, bool everyItemLive)
    {
        for (var i = listItem.Count - 1; i >= 0; i--)
        {
            var cell = listItem[i];
            if (cell.index == dataIndex)
            {
                listItem.RemoveAt(i);
                if (!everyItemLive)
                {
                    cell.Index = -1;
                    unUseItem.Enqueue(cell);
                }
                else if (EngineObject.IsAlive(HideTransform))
                {
                    cell.Transform.SetParent(HideTransform, keepWorld: false);
                    onHideItem?.Invoke(cell.SceneObject, -1);
                }
            }
            else if (cell.index > dataIndex)
                cell.Index = cell.index - 1;
        }
    }

    /// <summary>After the content shrank, pulls it back by one line when it had scrolled past the first.</summary>
    public virtual void OnCalculateAnchoredPosition(Vector2 siez)
    {
        if (!EngineObject.IsAlive(grid) || Vector2.DistanceSquared(grid.SizeDelta, siez) < SameSquared)
            return;
        var at = grid.AnchoredPosition;
        var view = EngineObject.IsAlive(viewRectTransform) ? viewRectTransform.Size : Vector2.Zero;
        var content = grid.Size;
        if (arrangement == Arrangement.Vertical)
        {
            var pitch = cellHeight + cellHeightSpace;
            if (at.Y >= pitch && view.Y < content.Y)
                at.Y -= pitch;
        }
        else if (arrangement == Arrangement.Horizontal)
        {
            var pitch = cellWidth + cellWidthSpace;
            if (at.X >= pitch && view.X < content.X)
                at.X -= pitch;
        }
        grid.AnchoredPosition = at;
    }
}
