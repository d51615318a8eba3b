using Morwen.Engine.Diagnostics;
using Morwen.Engine.Scene;
using Morwen.Engine.UI;

namespace Morwen.Runtime.UI.Lists;

/// <summary>
/// A fixed panel of recycled cells: the recycling list without a scroll view. Its cells change only when it
/// is started, and on inserts and deletes by index.
/// </summary>
public class NetViewLoopNode : NetScrollViewBasic
{
    /// <summary>Set-up from the grid and template alone; an empty holder field gets a new holder.</summary>
    public override void OnInit(int count, float heightSpac, float widthSpace, Arrangement ment, int perLine)
    {
        viewCount = 0;
        arrangement = ment;
        maxPerLine = perLine;
        EnabledChangedInvoke = true;
        cellWidthSpace = widthSpace;
        cellHeightSpace = heightSpac;
        viewRectTransform = Transform as UiRect;
        FindGridAndTemplate();
        if (!EngineObject.IsAlive(grid) || !EngineObject.IsAlive(template))
        {
            Log.Error(
                "异常:请检测<"
                    + SceneObject.Name
                    + ">对象上UIWarpContent对应grid、renderer 是否存在值.... _"
                    + (EngineObject.IsAlive(grid) ? grid.ToString() : "")
                    + "_"
                    + (EngineObject.IsAlive(template) ? template.ToString() : "")
            );
            return;
        }
        if (!EngineObject.IsAlive(HideTransform))
            HideTransform = MakeHideHolder();
        dataCount = 0;
        ParkGridChildren();
        grid.AnchoredPosition = Vector2.Zero;
        if (count > 0)
            OnInit(count);
    }

    /// <summary>Restarts with a number of items; nothing scrolls, so nothing is listened to.</summary>
    public override void OnInit(int count)
    {
        SetScrollArrangement();
        SetDataCount(count);
        ParkHeldCells();
        SetUpdateRectItem(0);
    }

    /// <summary>Counts the window's lines as the scrolling lists do; there are no scroll axes to set.</summary>
    public override void SetScrollArrangement() => viewCount = Math.Max(viewCount, LinesInView());

    public override void SetNormalizedPosition(float normalized) { }

    public override void EnabledScroll(bool enabled) { }

    public override void ResetPosition() { }
}
