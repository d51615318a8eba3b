using Morwen.Engine.Assets;
using Morwen.Engine.Scene;
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Core.Pools;
using Morwen.Runtime.Scripting.Tables;
using Morwen.Runtime.Shell.Bundles;

namespace Morwen.Runtime.Presentation.Effects;

/// <summary>
/// The pool of effect objects, keyed by effect table id. Beyond parking and handing out, it keeps battle
/// effects apart so that the battle's end releases them, scales the audio inside effects by the settings,
/// restarts delayed parts and resets the effect's script component at every hand-out.
/// </summary>
public sealed partial class NetEffectPool : NetEnginePool, IEffectPoolVolumes
{
    /// <summary>Instances the per-instance lookups make room for.</summary>
    private const int LookupCapacity = 150;

    /// <summary>The quality level at which battle effects move to the mini-map layer.</summary>
    public const int LowQualityLevel = 1;

    /// <summary>Stored for instances without delayed parts; never filled.</summary>
    public List<DelayEx> EmptyDelayEx { get; } = [];

    /// <summary>Battle assets by asset path, with every instance made from each.</summary>
    public Dictionary<string, UnObjAsset> UnDuelAsset { get; } = [];

    /// <summary>Every live instance the pool made, by effect id.</summary>
    public Dictionary<int, List<SceneObject>> EmptyGameObject { get; } = [];

    public Dictionary<SceneObject, NetEffectTools?> effectToolMap { get; } = new(LookupCapacity);

    public Dictionary<SceneObject, List<DelayEx>> delayExMap { get; } = new(LookupCapacity);

    public Dictionary<SceneObject, List<ExtendAudio>> ExtendAudioMap { get; } = [];

    /// <summary>Instances waiting in a queue, so that steps of a hand-out skip one parked again meanwhile.</summary>
    private readonly HashSet<SceneObject> parked = [];

    /// <summary>The effect id of every live instance.</summary>
    private readonly Dictionary<SceneObject, int> instanceIds = new(LookupCapacity);

    public override void OnInit()
    {
        delayExMap.Clear();
        effectToolMap.Clear();
        ExtendAudioMap.Clear();
        // A restart initialises the pool again; a parking root that is still alive serves on, or each would leak one.
        if (!EngineObject.IsAlive(PoolTransform))
            base.OnInit();
        NetCoreSetting.EffectPool = this;
    }

    /// <summary>Loads the row's asset and hands a prepared, hidden instance to <paramref name="callback"/>; null without a row, path or asset.</summary>
    protected override void Create<T>(int id, Action<T?> callback)
        where T : class
    {
        var row = Config_Effect.GetData(id);
        var explorer = NetSingle.GetSingle<NetExplorerMgr>();
        if (row is null || string.IsNullOrEmpty(row.Path) || explorer is null)
        {
            callback(null);
            return;
        }
        explorer.Load<Template>(
            row.Path,
            template =>
            {
                if (!EngineObject.IsAlive(PoolTransform) || !EngineObject.IsAlive(template))
                {
                    callback(null);
                    return;
                }
                CreateModel(id, row.Path, row.IsDuel, template.Instantiate(), callback);
            },
            isUnload: true
        );
    }

    /// <summary>
    /// Registers a new instance (battle asset, audio, name, hidden) and hands out its component of the asked
    /// kind; then runs the hand-out steps once more, as every new instance gets them twice.
    /// </summary>
    public void CreateModel<T>(int id, string path, bool duel, SceneObject root, Action<T?>? callback)
        where T : class
    {
        CheckDuelAsset(id, path, duel, root);
        AllGameObject.Add(root);
        OnExtendAudio(root, duel);
        root.Name = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        root.Transform.LocalScale = Vector3.One;
        SetVisiable(root, false);
        if (!EmptyGameObject.TryGetValue(id, out var instances))
        {
            instances = [];
            EmptyGameObject.Add(id, instances);
        }
        instances.Add(root);
        instanceIds[root] = id;
        callback?.Invoke(root.GetComponent<T>());
        if (EngineObject.IsAlive(root) && !parked.Contains(root))
        {
            DelayExp(id, root);
            AdditionalEffect(id, root, null);
        }
    }

    /// <summary>Files a battle instance under its asset and puts it on the battle's drawing layer.</summary>
    private void CheckDuelAsset(int resId, string path, bool duel, SceneObject root)
    {
        if (!duel)
            return;
        if (!UnDuelAsset.TryGetValue(path, out var record))
            record = new UnObjAsset(resId, path, []);
        record.Obj.Add(root);
        UnDuelAsset[path] = record;
        var layer =
            NetCoreSetting.QualityLevel == LowQualityLevel && root.Tag != NetEffectPoolController.NotControllerTag
                ? NetLayerMask.MiniMapLayer
                : NetLayerMask.CharacterLayer;
        NetEngineTools.SetLayer(root, layer);
    }
}
