using Morwen.Engine.UI;

namespace Morwen.Runtime.UI.Widgets;

/// <summary>A content size fitter whose preferred size stops at a cap per axis: a bubble that grows with its text up to a width.</summary>
public sealed class ContentSizeFitterMax : ContentSizeFitter
{
    /// <summary>No cap on the axis.</summary>
    public const float NoCap = -1;

    public float m_maxWidth = NoCap;
    public float m_maxHeight = NoCap;

    public UiRect? m_Rect;

    public float maxWidth
    {
        get => m_maxWidth;
        set
        {
            m_maxWidth = value;
            SetDirty();
        }
    }

    public float maxHeight
    {
        get => m_maxHeight;
        set
        {
            m_maxHeight = value;
            SetDirty();
        }
    }

    // Unconstrained axes take the preferred size too.
    protected override float? FittedSize(RectAxis axis, FitMode mode)
    {
        m_Rect ??= Rect;
        if (mode == FitMode.MinSize)
            return LayoutQuery.MinSize(m_Rect, axis);
        var preferred = LayoutQuery.PreferredSize(m_Rect, axis);
        var cap = axis == RectAxis.Horizontal ? m_maxWidth : m_maxHeight;
        return mode == FitMode.PreferredSize && cap > 0 ? MathF.Min(cap, preferred) : preferred;
    }
}
