using Morwen.Engine.Scene;
using Morwen.Engine.UI;
using Morwen.Engine.UI.Controls;

namespace Morwen.Runtime.UI.Lists;

/// <summary>
/// A recycling list or grid: a scroll view on the list object, its content rectangle "Grid" and a template
/// cell "Renderer" whose size fixes the pitch. Only the cells of the lines that can be on screen exist; as the
/// content scrolls, cells that leave the window are hidden and filled again for the items that enter it. The
/// list knows nothing of the data: <see cref="onInitializeItem"/> fills a cell for a data index.
/// </summary>
/// <remarks>
/// A cell is live (in <see cref="listItem"/>, under the grid, shown), idle (in <see cref="unUseItem"/>, under
/// the grid, hidden) or parked (under <see cref="HideTransform"/>, in neither). The list never destroys a cell.
/// Cell positions are local positions in the grid; y grows upward, so rows run down from the grid's origin.
/// </remarks>
public partial class NetScrollViewBasic : Component
{
    /// <summary>Squared distance under which two positions or sizes count as the same.</summary>
    protected const float SameSquared = 1e-10f;

    public Arrangement arrangement;

    /// <summary>Told the normalised position on every accepted scroll change.</summary>
    public Action<Vector2>? ValueChanged;

    /// <summary>Told (cell object, -1) when a cell is hidden.</summary>
    public OnInitializeItem? onHideItem;

    /// <summary>Fills a cell's object for a data index.</summary>
    public OnInitializeItem? onInitializeItem;

    /// <summary>The list object's own rectangle: the visible window.</summary>
    public UiRect? viewRectTransform;

    /// <summary>Cells per line: per row when vertical or not scrolling, per column when horizontal. At least 1.</summary>
    public int maxPerLine = 2;

    /// <summary>The template's size, canvas units.</summary>
    public float cellWidth;
    public float cellHeight;

    /// <summary>Gaps between columns and between rows, canvas units.</summary>
    public float cellWidthSpace;
    public float cellHeightSpace;

    /// <summary>Scroll changes are handled only while true; set-up turns it on.</summary>
    public bool EnabledChangedInvoke;

    /// <summary>Lines kept alive.</summary>
    public int viewCount;

    public ScrollView? scrollRect;

    /// <summary>The content rectangle, child "Grid".</summary>
    public UiRect? grid;

    public UiRect? ModeRectTransform;

    /// <summary>The template cell, child "Renderer".</summary>
    public SceneObject? template;

    /// <summary>Holder of parked cells; its canvas group hides them and lets no pointer through.</summary>
    public Transform? HideTransform;

    public int dataCount;

    /// <summary>First line of the current window; -1 before the first refresh.</summary>
    public int curScrollPerLineIndex = -1;

    /// <summary>Live cells.</summary>
    public readonly List<NetViewWarpBasic> listItem = [];

    /// <summary>Idle cells, under the grid and hidden.</summary>
    public readonly Queue<NetViewWarpBasic> unUseItem = new();

    // One delegate for the scroll view's listener, made once, so that listening allocates nothing later.
    private Action<Vector2>? valueChangedListener;

    /// <summary>Offset of the first cell from the left, canvas units.</summary>
    public float LeftSpacing { get; set; }

    /// <summary>Offset of the first cell upward, canvas units: a top margin is negative.</summary>
    public float TopSpacing { get; set; }

    public UiRect? Grid => grid;

    /// <summary>Cells alive in the window now.</summary>
    public int LiveCount => listItem.Count;

    public ScrollView? ScrollRect => scrollRect;

    protected Action<Vector2> ValueChangedListener => valueChangedListener ??= OnValueChanged;

    /// <summary>Teardown: the list forgets its parts and cells; the cells stay with their objects.</summary>
    protected override void OnDestroy()
    {
        grid = null;
        template = null;
        scrollRect = null;
        listItem.Clear();
        unUseItem.Clear();
        onInitializeItem = null;
    }
}
