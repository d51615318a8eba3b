using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Engine.UI.Events;

namespace Morwen.Runtime.MiniGames.TileBoard;

/// <summary>One land tile of the board: its type, index, where the camera stands for it, and its two sprites.</summary>
public sealed class NetNewBattleWarp : RoutingObject, IClickHandler
{
    /// <summary>Tile type: -1 cleared, 0 plain, 1..8 stopped on, 9..98 passed over, 99 and above not clickable.</summary>
    public int Type = NetNewBattleController.ClearedType;

    /// <summary>1-based: row x width + column + 1.</summary>
    public int Index;

    /// <summary>The tile's world position when built, raised by the board's camera offset.</summary>
    public Vector3 LocalPos;

    public Transform? mTransform;
    public SpriteRenderer? mRenderer;
    public SpriteRenderer? objRenderer;
    public NetNewBattleController? Controller;
    public Transform? ShadowOne;
    public Transform? ShadowTwo;
    public Transform? ShadowThree;

    /// <summary>Sorting orders of the land and object sprites when built.</summary>
    public int mOrderLayer;
    public int objOrderLayer;

    /// <summary>A pointer click on the tile's collider: the board hears it as a click on the tile.</summary>
    public void OnClick(PointerEvent e) => OnObjClick();

    /// <summary>Bound to the tile's click: hands the tile to its board.</summary>
    public void OnObjClick()
    {
        if (EngineObject.IsAlive(Controller))
            Controller.OnObjClick(this);
    }

    /// <summary>Takes its cell and orders, registers with the grid (blocked) and finds its shadows.</summary>
    internal void OnBuilt(int column, int row, SpriteRenderer? objectSprite)
    {
        mTransform = Transform;
        mRenderer = SceneObject.GetComponent<SpriteRenderer>();
        objRenderer = objectSprite;
        x = column;
        y = row;
        mOrderLayer = mRenderer?.SortingOrder ?? 0;
        objOrderLayer = objRenderer?.SortingOrder ?? 0;
        if (GridManager.Instance is { } grid)
        {
            grid.SetGridArray(this, x, y);
            grid.AddOccupyGridList(this);
        }
        ShadowOne = Transform.Find("shadow_1");
        ShadowTwo = Transform.Find("shadow_2");
        ShadowThree = Transform.Find("shadow_3");
    }
}
