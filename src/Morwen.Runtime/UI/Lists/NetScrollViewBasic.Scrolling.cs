using Morwen.Engine.Scene;

namespace Morwen.Runtime.UI.Lists;

// Moving the scroll view from scripts, and refilling the live cells in place.
public partial class NetScrollViewBasic
{
    /// <summary>Turns scrolling on or off along the list's axis (both axes for a list that does not scroll).</summary>
    public virtual void EnabledScroll(bool enabled)
    {
        if (!EngineObject.IsAlive(scrollRect))
            return;
        switch (arrangement)
        {
            case Arrangement.Vertical:
                scrollRect.Vertical = enabled;
                break;
            case Arrangement.Horizontal:
                scrollRect.Horizontal = enabled;
                break;
            case Arrangement.None:
                scrollRect.Vertical = enabled;
                scrollRect.Horizontal = enabled;
                break;
        }
    }

    /// <summary>Sets the scroll view's normalised position on the list's axis; vertical 1 is the top.</summary>
    public virtual void SetNormalizedPosition(float normalized)
    {
        if (!EngineObject.IsAlive(scrollRect))
            return;
        if (arrangement == Arrangement.Vertical)
            scrollRect.VerticalNormalizedPosition = normalized;
        else if (arrangement == Arrangement.Horizontal)
            scrollRect.HorizontalNormalizedPosition = normalized;
    }

    /// <summary>Scrolls there and moves the window at once rather than in the late step.</summary>
    public virtual void SetViewNormalizedPosition(float normalized)
    {
        SetNormalizedPosition(normalized);
        OnValueChanged(new Vector2(normalized, normalized));
    }

    /// <summary>Where an item lies along the content, as a share of its length; 1 for a list that does not scroll.</summary>
    public virtual float GetIndexPosition(int index)
    {
        var at = GetLocalPositionByIndex(index);
        if (!EngineObject.IsAlive(grid))
            return 1;
        return arrangement switch
        {
            Arrangement.Vertical => MathF.Abs(at.Y) / grid.Size.Y,
            Arrangement.Horizontal => MathF.Abs(at.X) / grid.Size.X,
            _ => 1,
        };
    }

    /// <summary>Back to the start: the window from line 0 and the content at its origin.</summary>
    public virtual void ResetPosition()
    {
        if (!EngineObject.IsAlive(scrollRect) || !EngineObject.IsAlive(grid) || !EngineObject.IsAlive(template))
            return;
        if (grid.AnchoredPosition.LengthSquared() < SameSquared)
            return;
        SetUpdateRectItem(0);
        grid.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Fills every live cell again for its own index, without moving or showing it.</summary>
    public void UpdataInitializeItem()
    {
        if (dataCount == 0 || onInitializeItem is null)
            return;
        for (var i = 0; i < listItem.Count; i++)
            onInitializeItem(listItem[i].SceneObject, listItem[i].index);
    }
}
