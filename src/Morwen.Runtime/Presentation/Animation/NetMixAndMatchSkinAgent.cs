using Morwen.Engine.Animation;
using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Models;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Core.Pools;
using Morwen.Runtime.Scripting.Tables;
using Morwen.Runtime.Shell.Bundles;

namespace Morwen.Runtime.Presentation.Animation;

/// <summary>
/// Composes unit models from part skins ("hair/2": the body part's folder, then the variant): the configured
/// first look of each model, swaps of single parts or several at once, and the way back to the first look.
/// It also hands model instances out of the model pool and takes them back.
/// </summary>
public sealed partial class NetMixAndMatchSkinAgent
{
    /// <summary>Name of every composed skin.</summary>
    public const string BasicSkinName = "basic";

    /// <summary>Separates a part's folder from its variant in a skin name.</summary>
    public const char PartSeparator = '/';

    /// <summary>The composed first look of each model, by model resource id.</summary>
    public readonly Dictionary<int, SkeletonSkin> ResSkinMap = [];

    /// <summary>Every skin of each model's skeleton data, by name.</summary>
    public readonly Dictionary<int, Dictionary<string, SkeletonSkin>> ComSkinMap = [];

    /// <summary>The first part skin of each part type, by model.</summary>
    public readonly Dictionary<int, Dictionary<int, SkeletonSkin>> CharacterInitSkinMap = [];

    /// <summary>The parts now composing each skeleton instance.</summary>
    public readonly Dictionary<ISkeletonHost, Dictionary<string, SkeletonSkin>> SingleSkinMap = [];

    // Instances found destroyed while the part maps are swept; kept so a sweep allocates nothing.
    private readonly List<ISkeletonHost> destroyedHosts = [];

    /// <summary>The process's agent, for scripts.</summary>
    public static NetMixAndMatchSkinAgent? Instance => NetSingle.GetSingle<NetMixAndMatchSkinAgent>();

    /// <summary>
    /// Hands a model of <paramref name="resId"/> to <paramref name="action"/>: a parked one at once, else a new one
    /// once its asset is made, in its first look. Without a unit row for the id nothing happens.
    /// </summary>
    public void LoadMonsterByPool(int resId, Action<Transform>? action) => LoadMonsterOrFail(resId, action, null);

    /// <summary>
    /// As <see cref="LoadMonsterByPool"/>, and runs <paramref name="failed"/> once when no model can be had: the id
    /// has no unit row, or its asset did not load. Callers that wait for the model go on from there.
    /// </summary>
    public void LoadMonsterOrFail(int resId, Action<Transform>? action, Action? failed)
    {
        if (BasisOf(resId) is not { } row)
        {
            failed?.Invoke();
            return;
        }
        NetUnit? parked = null;
        NetSingle.GetSingle<NetPoolMgr>()?.Load<NetMonsterPool, NetUnit>(resId, unit => parked = unit);
        if (EngineObject.IsAlive(parked))
        {
            OnMixAndMatchSkin(resId, row, parked.Transform);
            action?.Invoke(parked.Transform);
            return;
        }
        if (NetSingle.GetSingle<NetExplorerMgr>() is not { } explorer)
        {
            failed?.Invoke();
            return;
        }
        explorer.OnAsyncCreate(
            row.ResPtah,
            model =>
            {
                if (!EngineObject.IsAlive(model))
                {
                    failed?.Invoke();
                    return;
                }
                var unit = model.AddComponent<NetUnit>();
                unit.ResId = resId;
                unit.RendererTransform = model.Transform;
                model.Transform.LocalPosition = Vector3.Zero;
                OnMixAndMatchSkin(resId, row, model.Transform);
                action?.Invoke(unit.Transform);
            }
        );
    }

    /// <summary>Puts the model back in its first look and parks it under its id; unknown ids are left alone.</summary>
    public void PushMonsterByPool(int resId, Transform? obj)
    {
        if (!EngineObject.IsAlive(obj) || BasisOf(resId) is null)
            return;
        OnDeleteGraphic(resId, obj);
        if (obj.GetComponent<NetUnit>() is { } unit)
            NetSingle.GetSingle<NetPoolMgr>()?.Push<NetMonsterPool>(resId, unit);
    }

    /// <summary>Forgets every model and instance composed so far.</summary>
    public void OnUnAsset()
    {
        ResSkinMap.Clear();
        ComSkinMap.Clear();
        CharacterInitSkinMap.Clear();
        SingleSkinMap.Clear();
    }

    /// <summary>
    /// Drops the part maps of instances destroyed since the last sweep: a gone model would otherwise stay
    /// reachable from here with its whole object tree, textures and the battle it played in.
    /// </summary>
    private void ForgetDestroyedInstances()
    {
        foreach (var host in SingleSkinMap.Keys)
        {
            if (host is EngineObject { IsDestroyed: true })
                destroyedHosts.Add(host);
        }
        foreach (var host in destroyedHosts)
            SingleSkinMap.Remove(host);
        destroyedHosts.Clear();
    }

    /// <summary>The first unit row of the model, in table order.</summary>
    private static Config_UnitsBasis? BasisOf(int resId)
    {
        foreach (var entry in Config_UnitsBasis.Datas)
            if (entry.Value.ResId == resId)
                return entry.Value;
        return null;
    }

    /// <summary>The skeleton the model draws, on its object or below it.</summary>
    private static ISkeletonHost? GraphicOf(Transform? node) =>
        EngineObject.IsAlive(node)
            ? node.SceneObject.GetComponentInChildren<ISkeletonHost>(includeInactive: true)
            : null;
}
