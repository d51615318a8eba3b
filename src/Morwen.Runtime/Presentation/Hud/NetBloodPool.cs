using Morwen.Engine.Assets;
using Morwen.Engine.Scene;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Shell.Bundles;

namespace Morwen.Runtime.Presentation.Hud;

/// <summary>The free overhead bar holders, parked under "NamePool" off screen; one per process.</summary>
public sealed class NetBloodPool
{
    public const string PoolName = "NamePool";
    public const string TemplatePath = "View/Com/Obj/HaemalView";
    public const int InitialCapacity = 20;

    public static readonly Vector3 ParkingPosition = new(500, 500, 500);

    public SceneObject? _pool;
    public Transform? mTran;
    public Template? emptyBloodView;
    public Queue<NetBloodView> BloodViewPool { get; private set; } = new(InitialCapacity);

    /// <summary>Makes the parking object under the registry root and starts loading the holder template.</summary>
    public void OnInit()
    {
        _pool = new SceneObject(PoolName);
        mTran = _pool.Transform;
        mTran.Position = ParkingPosition;
        if (EngineObject.IsAlive(NetSingle.root))
            mTran.SetParent(NetSingle.root.Transform, keepWorld: false);
        BloodViewPool = new Queue<NetBloodView>(InitialCapacity);
        NetSingle
            .GetSingle<NetExplorerMgr>()
            ?.Load<Template>(TemplatePath, template => emptyBloodView = template, isUnload: false);
    }

    /// <summary>A free holder, or a new one; nothing at all once the parking object is gone.</summary>
    public void Load(Action<NetBloodView?> callback)
    {
        if (!EngineObject.IsAlive(_pool))
            return;
        if (BloodViewPool.TryDequeue(out var view))
            callback(view);
        else
            Create(callback);
    }

    /// <summary>A new holder from the template; null while the template has not arrived.</summary>
    public void Create(Action<NetBloodView?> callback)
    {
        if (!EngineObject.IsAlive(mTran) || !EngineObject.IsAlive(emptyBloodView))
        {
            callback(null);
            return;
        }
        var instance = emptyBloodView.Instantiate(mTran);
        instance.Layer = mTran.SceneObject.Layer;
        var node = instance.Transform;
        node.LocalPosition = Vector3.Zero;
        node.LocalScale = Vector3.One;
        node.LocalRotation = Quaternion.Identity;
        var view = new NetBloodView();
        view.Awake(node);
        view.ins = instance.GetComponent<NetBossHpBar>();
        callback(view);
    }

    /// <summary>
    /// Parks a holder. Its bar lets go of the unit first, so a revived unit or the next boss never redraws a
    /// parked bar; a holder already parked is not queued twice.
    /// </summary>
    public void Push(NetBloodView? view)
    {
        if (view is null || !EngineObject.IsAlive(mTran) || !EngineObject.IsAlive(view.mTrans))
            return;
        view.ins?.OnUnBinding();
        if (view.master is { } unit && unit.BloodView == view)
            unit.BloodView = null;
        if (BloodViewPool.Contains(view))
            return;
        BloodViewPool.Enqueue(view);
        view.mTrans.SetParent(mTran, keepWorld: false);
        view.mTrans.LocalPosition = Vector3.Zero;
        view.mTrans.Rotation = Quaternion.Identity;
    }
}
