using Morwen.Engine.Assets;
using Morwen.Engine.Scene;
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Core.Pools;
using Morwen.Runtime.Scripting.Tables;
using Morwen.Runtime.Shell.Bundles;

namespace Morwen.Runtime.Combat.Bullets;

/// <summary>
/// The pool of bullet objects, keyed by bullet id. A new bullet is a copy of its row's model, loaded through
/// the bundle manager; a bullet taken back is parked and its use reset.
/// </summary>
public sealed class NetBulletPool : NetEnginePool
{
    /// <summary>Objects with this tag stay on the character layer at the lowest quality.</summary>
    public const string NotControllerTag = "NotController";

    /// <summary>The quality level at which bullets move to the mini-map layer.</summary>
    public const int LowQualityLevel = 1;

    /// <summary>Loads the row's model and hands a prepared copy to <paramref name="callback"/>; null without a row, path or model.</summary>
    protected override void Create<T>(int id, Action<T?> callback)
        where T : class
    {
        var row = Config_Bullet.GetData(id);
        var explorer = NetSingle.GetSingle<NetExplorerMgr>();
        if (row is null || string.IsNullOrEmpty(row.BulletPath) || explorer is null)
        {
            callback(null);
            return;
        }
        explorer.Load<Template>(
            row.BulletPath,
            template =>
            {
                if (!EngineObject.IsAlive(PoolTransform) || !EngineObject.IsAlive(template))
                {
                    callback(null);
                    return;
                }
                CreateModel(id, template.Instantiate(), bullet => callback(bullet as T));
            },
            isUnload: true
        );
    }

    /// <summary>Prepares a freshly made bullet object: owned by the pool, on its layer, with its bullet component.</summary>
    public void CreateModel(int id, SceneObject root, Action<NetBulletEmpty>? callback)
    {
        AllGameObject.Add(root);
        var layer =
            NetCoreSetting.QualityLevel == LowQualityLevel && root.Tag != NotControllerTag
                ? NetLayerMask.MiniMapLayer
                : NetLayerMask.CharacterLayer;
        NetEngineTools.SetLayer(root, layer);
        var made = root.GetComponent<NetBulletEmpty>() ?? root.AddComponent<NetBulletEmpty>();
        callback?.Invoke(made);
    }

    /// <summary>Parks the bullet, then resets its use.</summary>
    protected override void OnNodeRest(Component node)
    {
        base.OnNodeRest(node);
        node.GetComponent<NetBulletEmpty>()?.OnCustomDisable();
    }

    // Kept for the effect pools' shape; bullets have no delayed effects or trails to clear.
    public void DelayExp() { }

    public void ClearTrail() { }

    public void DeletDelayExp() { }
}
