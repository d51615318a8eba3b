using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Damage;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Skills;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Core.Pools;

namespace Morwen.Runtime.Combat.Bullets.Ballistics;

/// <summary>
/// One bullet that a spawner asked of the bullet pool. Everything the new bullet starts with (owner, id, damage
/// record, target, skill, placing) is copied when it is asked for: a model that is not loaded yet delivers the
/// bullet frames later, when the spawner may have ended or serve another caster. Requests are reused.
/// </summary>
internal sealed class SpawnRequest
{
    private static readonly Stack<SpawnRequest> Idle = new();

    private readonly Action<NetBulletEmpty?> arrive;
    private NetUnit? owner;
    private long ownerNetId;
    private int bulletId;
    private NetCombatBasicParam data;
    private NetUnit? target;
    private NetSkillEmpty? skill;
    private bool place;
    private Vector3 position;
    private Quaternion rotation;

    private SpawnRequest() => arrive = Arrive;

    /// <summary>Asks for a bullet that starts where it is left by the pool.</summary>
    public static void Send(int bulletId, in NetCombatBasicParam data, NetUnit? target, NetSkillEmpty? skill) =>
        Take(bulletId, data, target, skill, false, default, Quaternion.Identity);

    /// <summary>Asks for a bullet put at a world point with a rotation before it starts.</summary>
    public static void Send(
        int bulletId,
        in NetCombatBasicParam data,
        NetUnit? target,
        NetSkillEmpty? skill,
        Vector3 position,
        Quaternion rotation
    ) => Take(bulletId, data, target, skill, true, position, rotation);

    private static void Take(
        int bulletId,
        in NetCombatBasicParam data,
        NetUnit? target,
        NetSkillEmpty? skill,
        bool place,
        Vector3 position,
        Quaternion rotation
    )
    {
        var request = Idle.Count > 0 ? Idle.Pop() : new SpawnRequest();
        request.owner = data.unit;
        request.ownerNetId = EngineObject.IsAlive(data.unit) ? data.unit.NetId : 0;
        request.bulletId = bulletId;
        request.data = data;
        request.target = target;
        request.skill = skill;
        request.place = place;
        request.position = position;
        request.rotation = rotation;
        NetSingle.GetSingle<NetPoolMgr>()?.Load<NetBulletPool, NetBulletEmpty>(bulletId, request.arrive);
    }

    private void Arrive(NetBulletEmpty? bullet)
    {
        // Copy out and give the request back first: starting the bullet may ask for further bullets at once.
        var (from, fromNetId, id, record, aim, book, put, at, turn) = (
            owner,
            ownerNetId,
            bulletId,
            data,
            target,
            skill,
            place,
            position,
            rotation
        );
        owner = null;
        target = null;
        skill = null;
        data = default;
        Idle.Push(this);
        if (!EngineObject.IsAlive(bullet))
            return;
        // An owner recycled while the model loaded may now be another unit: the bullet then finds no owner and
        // goes straight back to its pool rather than strike for that unit.
        if (EngineObject.IsAlive(from) && from.NetId != fromNetId)
            from = record.unit = null;
        var node = bullet.Transform;
        node.SetParent(null, keepWorld: true);
        if (put)
        {
            node.Position = at;
            node.Rotation = turn;
        }
        bullet.OnInit(from, id, record, Vector3.Zero, aim, book, false);
    }
}
