using Morwen.Engine.Diagnostics;
using Morwen.Engine.Scene;
using Morwen.Engine.UI;
using Morwen.Engine.UI.Controls;
using Morwen.Runtime.Core;

namespace Morwen.Runtime.UI.Lists;

// Set-up from the list object's parts, restarting with a number of items, and the content's size.
public partial class NetScrollViewBasic
{
    public const string GridName = "Grid";
    public const string RendererName = "Renderer";
    public const string HideName = "HideTransform";

    /// <summary>
    /// Full set-up: gaps, arrangement and cells per line; the scroll view, grid and template found on the list
    /// object; every cell already under the grid parked. Then <see cref="OnInit(int)"/> when count is above 0.
    /// Missing parts are logged and leave the list inert.
    /// </summary>
    public virtual void OnInit(int count, float heightSpac, float widthSpace, Arrangement ment, int perLine)
    {
        viewCount = 0;
        arrangement = ment;
        maxPerLine = perLine;
        EnabledChangedInvoke = true;
        cellWidthSpace = widthSpace;
        cellHeightSpace = heightSpac;
        FindParts();
        if (!EngineObject.IsAlive(scrollRect) || !EngineObject.IsAlive(grid) || !EngineObject.IsAlive(template))
        {
            Log.Error(
                "异常:请检测<"
                    + SceneObject.Name
                    + ">对象上UIWarpContent对应ScrollRect、grid、renderer 是否存在值...."
                    + Text(scrollRect)
                    + " _"
                    + Text(grid)
                    + "_"
                    + Text(template)
            );
            return;
        }
        HideTransform = NetEngineTools.GetCom<Transform>(this, HideName) ?? MakeHideHolder();
        dataCount = 0;
        scrollRect.Content = grid;
        ParkGridChildren();
        SetNormalizedPosition(1);
        grid.AnchoredPosition = Vector2.Zero;
        if (count > 0)
            OnInit(count);
    }

    /// <summary>(Re)starts with <paramref name="count"/> items at line 0.</summary>
    /// <remarks>
    /// The cells the list held are parked first: forgetting them in place would leave them showing under the
    /// new ones.
    /// </remarks>
    public virtual void OnInit(int count)
    {
        SetScrollArrangement();
        SetDataCount(count);
        if (EngineObject.IsAlive(scrollRect))
        {
            scrollRect.ValueChanged.RemoveAllListeners();
            scrollRect.ValueChanged.AddListener(ValueChangedListener);
        }
        ParkHeldCells();
        SetUpdateRectItem(0);
    }

    /// <summary>Turns the scroll view's axes for the arrangement and widens the window to the lines that fit.</summary>
    public virtual void SetScrollArrangement()
    {
        var lines = LinesInView();
        switch (arrangement)
        {
            case Arrangement.Vertical:
                SetScrollAxes(horizontal: false, vertical: true);
                break;
            case Arrangement.Horizontal:
                SetScrollAxes(horizontal: true, vertical: false);
                break;
            case Arrangement.None:
                SetScrollAxes(horizontal: false, vertical: false);
                break;
        }
        viewCount = Math.Max(viewCount, lines);
    }

    public virtual void SetDataCount(int count)
    {
        if (count == dataCount)
            return;
        dataCount = count;
        SetUpdateContentSize();
    }

    /// <summary>Sizes the content to hold every line: height when vertical, width when horizontal.</summary>
    public virtual void SetUpdateContentSize()
    {
        if (!EngineObject.IsAlive(grid))
            return;
        var lines = Lines();
        var size = grid.SizeDelta;
        switch (arrangement)
        {
            case Arrangement.Vertical:
                grid.SizeDelta = size with { Y = cellHeight * lines + cellHeightSpace * (lines - 1) - TopSpacing };
                break;
            case Arrangement.Horizontal:
                grid.SizeDelta = size with { X = LeftSpacing + cellWidthSpace * (lines - 1) + cellWidth * lines };
                break;
        }
    }

    public void OnSetViewCount(int count) => viewCount = count;

    /// <summary>Lines the items fill, counted in floating point as the content's size is.</summary>
    protected float Lines() => MathF.Ceiling(dataCount / (float)maxPerLine);

    /// <summary>Lines of the window: those the view can show, plus one for the line partly scrolled in. Gaps are not counted.</summary>
    protected int LinesInView()
    {
        var view = EngineObject.IsAlive(viewRectTransform) ? viewRectTransform.Size : Vector2.Zero;
        return arrangement switch
        {
            Arrangement.Vertical => (int)MathF.Ceiling(view.Y / cellHeight) + 1,
            Arrangement.Horizontal => (int)MathF.Ceiling(view.X / cellWidth) + 1,
            Arrangement.None => maxPerLine,
            _ => 0,
        };
    }

    protected void SetScrollAxes(bool horizontal, bool vertical)
    {
        if (!EngineObject.IsAlive(scrollRect))
            return;
        scrollRect.Horizontal = horizontal;
        scrollRect.Vertical = vertical;
    }

    /// <summary>The list object's rectangle and scroll view, and the children "Renderer" and "Grid".</summary>
    protected void FindParts()
    {
        scrollRect = GetComponent<ScrollView>();
        viewRectTransform = Transform as UiRect;
        FindGridAndTemplate();
    }

    protected void FindGridAndTemplate()
    {
        ModeRectTransform = NetEngineTools.GetCom<UiRect>(this, RendererName);
        template = EngineObject.IsAlive(ModeRectTransform) ? ModeRectTransform.SceneObject : null;
        grid = NetEngineTools.GetCom<UiRect>(this, GridName);
        if (EngineObject.IsAlive(ModeRectTransform))
        {
            cellWidth = ModeRectTransform.Size.X;
            cellHeight = ModeRectTransform.Size.Y;
        }
    }

    /// <summary>A new holder of parked cells under the list object, hidden and closed to the pointer.</summary>
    protected Transform MakeHideHolder()
    {
        var holder = new SceneObject(HideName, SceneObject.World);
        holder.AddComponent<UiRect>();
        var group = holder.AddComponent<CanvasGroup>();
        group.Alpha = 0;
        group.BlocksRaycasts = false;
        holder.Transform.SetParent(Transform, keepWorld: false);
        holder.Layer = SceneObject.Layer;
        return holder.Transform;
    }

    /// <summary>Moves every child of the grid under the holder and hides its cell.</summary>
    protected void ParkGridChildren()
    {
        if (!EngineObject.IsAlive(grid) || !EngineObject.IsAlive(HideTransform))
            return;
        while (grid.ChildCount > 0)
            Park(grid.GetChild(0));
    }

    /// <summary>Parks the live and idle cells, then forgets both collections.</summary>
    protected void ParkHeldCells()
    {
        if (EngineObject.IsAlive(HideTransform))
        {
            for (var i = listItem.Count - 1; i >= 0; i--)
                if (EngineObject.IsAlive(listItem[i]))
                    Park(listItem[i].Transform);
            foreach (var idle in unUseItem)
                if (EngineObject.IsAlive(idle))
                    Park(idle.Transform);
        }
        unUseItem.Clear();
        listItem.Clear();
    }

    private void Park(Transform cell)
    {
        cell.SetParent(HideTransform, keepWorld: false);
        if (cell.SceneObject.GetComponent<NetViewWarpBasic>() is { } warp)
            warp.Index = -1;
    }

    private static string Text(EngineObject? obj) => EngineObject.IsAlive(obj) ? obj.ToString() ?? "" : "";
}
