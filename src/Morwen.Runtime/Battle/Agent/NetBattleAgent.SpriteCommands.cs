using Morwen.Engine.Diagnostics;
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Runtime.Scripting;
using Morwen.Runtime.UI.Widgets;

namespace Morwen.Runtime.Battle.Agent;

// Watchtower parts, walls and pebbles: sprites chosen from a model's sprite lists or loaded by path.
public sealed partial class NetBattleAgent
{
    public const string ImgName = "img";
    public const string ChassisPath = "img/chassis";
    public const string GridChassisPath = "Grid/chassis";
    public const string SpriteKind = "Sprite";

    /// <summary>The watchtower's chassis takes the grid root's chassis sprite.</summary>
    public void OnAdjustWatchtowerChassis(long ownId, Transform? gridRoot)
    {
        if (ModelSprite(ownId, ChassisPath) is { } chassis && ChildSprite(gridRoot, GridChassisPath) is { } source)
            chassis.Sprite = source.Sprite;
    }

    /// <summary>Every part sprite white at the given alpha.</summary>
    public void OnAdjustWatchtowerAlpha(long ownId, float alpha)
    {
        if (GetUnit(ownId) is not { } unit)
            return;
        var parts = PartSprites(unit);
        for (var i = 0; i < parts.Count; i++)
            parts[i].Color = new Color(1, 1, 1, alpha);
    }

    public void OnAdjustWatchtowerRootAlpha(long ownId, string path, float alpha)
    {
        if (ModelSprite(ownId, path) is { } sprite)
            sprite.Color = new Color(1, 1, 1, alpha);
    }

    /// <summary>The unit's wall is the sprite at grid/wallPath, switched on or off.</summary>
    public void OnAdjustRoleWall(long ownId, Transform? grid, string wallPath, bool activate)
    {
        if (GetUnit(ownId) is not { } unit)
            return;
        unit.WallRenderer = ChildSprite(grid, wallPath);
        if (unit.WallRenderer is not null)
            unit.WallRenderer.Enabled = activate;
    }

    /// <summary>The unit's wall is the sprite at wallPath in another unit's model.</summary>
    public void OnAdjustRoleNewWall(long ownId, long wallGid, string wallPath)
    {
        if (GetUnit(ownId) is { } unit && GetUnit(wallGid) is { } wall)
            unit.WallRenderer = ChildSprite(wall.RendererTransform, wallPath);
    }

    /// <summary>The wall shows sprite <paramref name="index"/> of its sprite list.</summary>
    public void OnAdjustWallSprite(long ownId, int index)
    {
        if (GetUnit(ownId)?.WallRenderer is { } wall && EngineObject.IsAlive(wall))
            ShowListedSprite(wall, index);
    }

    /// <summary>The sprite list at root/path shows its entry <paramref name="index"/> on its own renderer.</summary>
    public void OnAdjustPebbleSprite(Transform? root, string path, int index)
    {
        if (ChildSprite(root, path) is { } sprite)
            ShowListedSprite(sprite, index);
    }

    /// <summary>Loads a sprite; once it arrives, the renderer at root/path shows it if it is still there.</summary>
    public void OnLoadPebbleSprite(Transform? root, string path, string assetPath)
    {
        if (!EngineObject.IsAlive(root))
            return;
        NetLuaUtils.Load(
            SpriteKind,
            assetPath,
            args =>
            {
                if (args.Length > 0 && args[0] is Sprite loaded && ChildSprite(root, path) is { } sprite)
                    sprite.Sprite = loaded;
            }
        );
    }

    public void OnAdjustWatchtowerPebbleSprite(long ownId, string path, int index)
    {
        if (GetUnit(ownId) is { } unit)
            OnAdjustPebbleSprite(unit.RendererTransform, path, index);
    }

    public void OLoadWatchtowerPebbleSprite(long ownId, string path, string assetPath)
    {
        if (GetUnit(ownId) is { } unit)
            OnLoadPebbleSprite(unit.RendererTransform, path, assetPath);
    }

    // An index outside the list is logged and changes nothing.
    private static void ShowListedSprite(SpriteRenderer renderer, int index)
    {
        if (renderer.GetComponent<NetImgRes>() is not { } list)
            return;
        if (index < 0 || index >= list.ImgRes.Length)
        {
            Log.Error(
                $"sprite index {index} is outside the list of {list.ImgRes.Length} on {renderer.SceneObject.Name}"
            );
            return;
        }
        renderer.Sprite = list.ImgRes[index];
    }
}
