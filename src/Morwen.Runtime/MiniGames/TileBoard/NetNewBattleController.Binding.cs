using Morwen.Engine.Scene;
using Morwen.Engine.Tweening;
using Morwen.Engine.UI;
using Morwen.Runtime.Core;
using Morwen.Runtime.Scripting.Extensions;

namespace Morwen.Runtime.MiniGames.TileBoard;

// What stands on each tile, the start tile, and clearing the board for a later start.
public sealed partial class NetNewBattleController
{
    /// <summary>
    /// Gives the tile its type and sprite and switches its blocked state: the first binding of a built tile makes
    /// it walkable, a second one blocks it again. Only the tile's own object and the one shadow for its type go
    /// to the world-view layer, so the other shadows stay unseen.
    /// </summary>
    public void OnBindleObj(int index, int type, Image? target)
    {
        if (Tile(index) is not { } tile)
            return;
        tile.Type = type;
        GridManager.Instance?.AddOccupyGridList(tile);
        var sprite = EngineObject.IsAlive(target) ? target.Sprite : null;
        if (IsObjectType(type))
        {
            if (EngineObject.IsAlive(tile.objRenderer))
            {
                tile.objRenderer.Sprite = sprite;
                NetEngineTools.SetLayer(tile.objRenderer.Transform, NetLayerMask.WorldViewLayer);
            }
            if (EngineObject.IsAlive(tile.mRenderer))
                tile.mRenderer.Sprite = landRenderer?.Sprite;
            tile.SceneObject.Layer = NetLayerMask.WorldViewLayer;
            NetEngineTools.SetLayer(tile.ShadowOne, NetLayerMask.WorldViewLayer);
            return;
        }
        if (EngineObject.IsAlive(tile.mRenderer))
        {
            tile.mRenderer.Sprite = sprite;
            tile.mRenderer.SortingOrder = type == PlainType ? tile.mOrderLayer : tile.mOrderLayer - 1;
        }
        tile.SceneObject.Layer = NetLayerMask.WorldViewLayer;
        var shadow = type switch
        {
            PlainType => tile.ShadowOne,
            UnclickableType => tile.ShadowTwo,
            _ => tile.ShadowThree,
        };
        NetEngineTools.SetLayer(shadow, NetLayerMask.WorldViewLayer);
    }

    /// <summary>Changes a tile's type and object sprite; its walkability stays.</summary>
    public void OnSettingWarpToType(int index, int type, Image? target)
    {
        if (Tile(index) is not { } tile)
            return;
        tile.Type = type;
        if (!EngineObject.IsAlive(tile.objRenderer))
            return;
        if (IsObjectType(type))
        {
            tile.objRenderer.Sprite = EngineObject.IsAlive(target) ? target.Sprite : null;
            NetEngineTools.SetLayer(tile.objRenderer.Transform, NetLayerMask.UILayer);
        }
        else
            NetEngineTools.SetLayer(tile.objRenderer.Transform, NetLayerMask.DefaultLayer);
    }

    /// <summary>
    /// Puts the marker on the tile at once. A walk under way is stopped first, since its steps index the walk
    /// list; an index that names no tile leaves such a walk alone, so that it still ends and frees the board.
    /// </summary>
    public void OnBindleStarObj(int index)
    {
        var tile = Tile(index);
        if (tile is null && IsWalking)
            return;
        StopWalk();
        MovingWarp.Clear();
        if (tile is null)
            return;
        CurWarp = tile;
        LastWarpIndex = index;
        NetEngineTools.SetPosition(mCameraRoot, new Vector3(tile.LocalPos.X, tile.LocalPos.Y, 0));
    }

    /// <summary>Walks the camera back to the tile to return to; the marker stands there once it arrives.</summary>
    public void OnBindleBackObj()
    {
        if (Tile(LastWarpIndex) is not { } tile)
            return;
        StopWalk();
        CurWarp = null;
        if (!EngineObject.IsAlive(mCameraRoot))
        {
            CurWarp = tile;
            return;
        }
        // Held as the walk's tween, so that a new start or a clean stops it before it can set the marker.
        stepTween = mCameraRoot
            .MoveTo(new Vector3(tile.LocalPos.X, tile.LocalPos.Y, 0), time)
            .WithEase(Ease.Linear)
            .WhenCompleted(() =>
            {
                stepTween = null;
                CurWarp = tile;
            });
    }

    /// <summary>Unbinds every tile and puts the board back where it was before its start; the tiles stay built.</summary>
    public void OnCleanObj()
    {
        StopWalk();
        CurWarp = null;
        GridManager.Instance?.ClearFun();
        if (EngineObject.IsAlive(RootParent))
            Transform.SetParent(RootParent, keepWorld: false);
        foreach (var tile in warps.Values)
        {
            tile.Type = ClearedType;
            GridManager.Instance?.AddOccupyGridList(tile);
        }
        if (EngineObject.IsAlive(mCameraRoot))
        {
            Tweens.Kill(mCameraRoot);
            mCameraRoot.SetPos(0, 0, 0);
        }
        NetEngineTools.SetLayer(Transform, NetLayerMask.DefaultLayer);
    }

    private static bool IsObjectType(int type) => type >= FirstStopType && type <= LastObjectType;
}
