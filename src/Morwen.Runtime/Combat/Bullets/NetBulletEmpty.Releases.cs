using Morwen.Engine.Diagnostics;
using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Damage;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Skills;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Core.Pools;

namespace Morwen.Runtime.Combat.Bullets;

// Further bullets: at the start, at each hit, where the bullet ends.
public sealed partial class NetBulletEmpty
{
    public const string CycleMessage =
        "Bullet {0} stops releasing bullet {1}: {2} generations deep, the rows name each other in a cycle";

    /// <summary>
    /// Releases a bullet of <paramref name="makerId"/> at <paramref name="pos"/>; with the row's mutex, only the
    /// first request of this bullet's life is served. What the new bullet starts with is copied here, at the
    /// request: a model still loading arrives later, when this bullet may already serve another caster.
    /// </summary>
    public void CreateBullet(int makerId, NetUnit? aim, Vector3 pos)
    {
        if (makerId <= 0 || (bulletTab is { BattleMutex: true } && isCreateBullet))
            return;
        isCreateBullet = true;
        if (ReleaseDepth >= MaxReleaseDepth)
        {
            Log.Warning(string.Format(CycleMessage, bulletId, makerId, ReleaseDepth));
            return;
        }
        var request = BulletRequest.Take();
        request.Owner = damageParam.unit;
        request.OwnerNetId = EngineObject.IsAlive(damageParam.unit) ? damageParam.unit.NetId : 0;
        request.BulletId = makerId;
        request.Record = damageParam;
        request.Position = pos;
        request.Target = aim;
        request.Skill = skillEmpty;
        request.Depth = ReleaseDepth + 1;
        NetSingle.GetSingle<NetPoolMgr>()?.Load<NetBulletPool, NetBulletEmpty>(makerId, request.Arrive);
    }

    /// <summary>Releases a bullet at this bullet's position.</summary>
    public void DisposeAoe(int ballisticId, NetUnit? aim) => CreateBullet(ballisticId, aim, Transform.Position);

    /// <summary>Releases the row's hit bullet at the struck unit.</summary>
    public void DisposeExplosion(NetUnit? aim)
    {
        if (bulletTab is { } row && EngineObject.IsAlive(aim))
            CreateBullet(row.MakerBulletHit, aim, aim.NetPosition);
    }

    /// <summary>What a released bullet starts with, fixed at the request and reused after it arrives.</summary>
    private sealed class BulletRequest
    {
        private static readonly Stack<BulletRequest> idle = new();

        public NetUnit? Owner;
        public long OwnerNetId;
        public int BulletId;
        public NetCombatBasicParam Record;
        public Vector3 Position;
        public NetUnit? Target;
        public NetSkillEmpty? Skill;
        public int Depth;
        public readonly Action<NetBulletEmpty?> Arrive;

        private BulletRequest() => Arrive = OnArrive;

        public static BulletRequest Take() => idle.TryPop(out var request) ? request : new BulletRequest();

        private void OnArrive(NetBulletEmpty? made)
        {
            var owner = Owner;
            // An owner recycled while the model loaded may now be another unit.
            if (EngineObject.IsAlive(owner) && owner.NetId != OwnerNetId)
                owner = null;
            var record = Record;
            if (owner is null)
                record.unit = null;
            if (EngineObject.IsAlive(made))
            {
                made.Transform.SetParent(null, keepWorld: true);
                made.Transform.Position = Position;
                made.Start(owner, BulletId, record, Position, Target, Skill, false, Depth);
                made.SceneObject.SetActive(true);
            }
            Owner = null;
            Target = null;
            Skill = null;
            Record = default;
            idle.Push(this);
        }
    }
}
