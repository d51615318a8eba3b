namespace Morwen.Engine.Rendering;

/// <summary>
/// One renderer or one sorting group in a frame's sort. Groups hold the nodes below them and sort them
/// among themselves; nodes are pooled by the drawer and reused every frame.
/// </summary>
internal sealed class SortNode
{
    public readonly List<SortNode> Children = [];

    public Renderer? Renderer;
    public SortingGroup? Group;

    /// <summary>The innermost stencil clip above the renderer, if any.</summary>
    public IStencilClip? Clip;

    /// <summary>The alpha, 0..1, that canvas groups above the renderer give its draws.</summary>
    public float Fade = 1;

    /// <summary>The group this node sorts within; null at the top.</summary>
    public SortNode? Parent;

    public int Layer;
    public int Order;
    public int Queue;

    /// <summary>Place in the walk of the tree, so equal keys keep tree order.</summary>
    public int Sequence;

    /// <summary>Distance in front of the current camera; farther draws first.</summary>
    public float Depth;

    /// <summary>True once this group has been put in its parent's list for the current camera.</summary>
    public bool Listed;

    public void Reset()
    {
        Children.Clear();
        Renderer = null;
        Group = null;
        Clip = null;
        Fade = 1;
        Parent = null;
        Listed = false;
    }

    /// <summary>Sorting layer, then order, then distance (far first), then render queue, then tree order.</summary>
    public static int Compare(SortNode? a, SortNode? b)
    {
        if (a == b)
            return 0;
        if (a is null)
            return -1;
        if (b is null)
            return 1;
        var byKey =
            a.Layer != b.Layer ? a.Layer.CompareTo(b.Layer)
            : a.Order != b.Order ? a.Order.CompareTo(b.Order)
            : a.Depth != b.Depth ? b.Depth.CompareTo(a.Depth)
            : a.Queue.CompareTo(b.Queue);
        return byKey != 0 ? byKey : a.Sequence.CompareTo(b.Sequence);
    }
}
