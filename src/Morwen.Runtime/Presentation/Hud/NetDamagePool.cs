using Morwen.Engine.Assets;
using Morwen.Engine.Scene;
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Events;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Shell.Bundles;

namespace Morwen.Runtime.Presentation.Hud;

/// <summary>
/// The floating numbers of the process: free ones parked under "DamagePool" off screen, flying ones recalled
/// together when a battle changes state. Numbers are never destroyed.
/// </summary>
public sealed class NetDamagePool
{
    public const string PoolName = "DamagePool";
    public const string TemplatePath = "View/Com/Obj/FlsnowTitle";
    public const int InitialCapacity = 20;

    public static readonly Vector3 ParkingPosition = new(500, 500, 500);

    public SceneObject? _pool;
    public Template? emptyDamage;
    public Queue<NetUIDamageNumber> DamagePool { get; private set; } = new(InitialCapacity);

    /// <summary>Numbers on screen now. The pool is their one listener of the battle state change.</summary>
    public readonly List<NetUIDamageNumber> Flying = new(InitialCapacity);

    private readonly Action recall;

    public NetDamagePool() => recall = OnHandleDuelState;

    /// <summary>Makes the parking object under the registry root and starts loading the number template.</summary>
    public void OnInit()
    {
        _pool = new SceneObject(PoolName);
        _pool.Transform.Position = ParkingPosition;
        if (EngineObject.IsAlive(NetSingle.root))
            _pool.Transform.SetParent(NetSingle.root.Transform, keepWorld: false);
        OnOldInit();
    }

    public void OnOldInit()
    {
        DamagePool = new Queue<NetUIDamageNumber>(InitialCapacity);
        Flying.Clear();
        NetSingle
            .GetSingle<NetExplorerMgr>()
            ?.Load<Template>(TemplatePath, template => emptyDamage = template, isUnload: false);
    }

    /// <summary>A free number with its node at local zero, or a new one; nothing once the parking object is gone.</summary>
    public void Load(Vector3 position, Action<NetUIDamageNumber?> callback)
    {
        if (!EngineObject.IsAlive(_pool))
            return;
        if (!DamagePool.TryDequeue(out var number))
        {
            Create(0f, 0f, callback);
            return;
        }
        if (EngineObject.IsAlive(number.node))
            number.node.LocalPosition = Vector3.Zero;
        callback(number);
    }

    /// <summary>Always a new number.</summary>
    public void Load(Action<NetUIDamageNumber?> callback)
    {
        if (EngineObject.IsAlive(_pool))
            Create(0f, 0f, callback);
    }

    public void LoadDmgObj(float x, float y, Action<NetUIDamageNumber?> callback) => Create(x, y, callback);

    /// <summary>A new number from the template; null while the template has not arrived. x and y are not used.</summary>
    public void Create(float x, float y, Action<NetUIDamageNumber?> callback)
    {
        var instance = EngineObject.IsAlive(emptyDamage) ? emptyDamage.Instantiate() : null;
        if (instance is null || !EngineObject.IsAlive(_pool))
        {
            instance?.Destroy();
            callback(null);
            return;
        }
        NetUITools.AddChildNoInstantiate(_pool.Transform, instance.Transform);
        var number = new NetUIDamageNumber();
        number.OnAwake(instance.Transform);
        callback(number);
    }

    /// <summary>Parks a number; one already parked is not queued twice.</summary>
    public void Push(NetUIDamageNumber? number)
    {
        if (number is null || !EngineObject.IsAlive(_pool))
            return;
        Flying.Remove(number);
        if (DamagePool.Contains(number))
            return;
        DamagePool.Enqueue(number);
        if (!EngineObject.IsAlive(number.node))
            return;
        number.node.SetParent(_pool.Transform, keepWorld: false);
        number.node.LocalPosition = Vector3.Zero;
        number.node.Rotation = Quaternion.Identity;
    }

    /// <summary>A number took off: it is recalled with the others on the next battle state change.</summary>
    public void OnFlying(NetUIDamageNumber number)
    {
        if (!Flying.Contains(number))
            Flying.Add(number);
        // The bus holds a listener once, and a restart empties it, so this keeps exactly one.
        NetEventDispatcher.AddListener(NetEventType.DuelChangeState, recall);
    }

    /// <summary>Recalls every flying number at once.</summary>
    public void OnHandleDuelState()
    {
        while (Flying.Count > 0)
        {
            var number = Flying[^1];
            Flying.RemoveAt(Flying.Count - 1);
            number.OnHandleDuelState();
        }
    }
}
