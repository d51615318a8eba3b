using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Damage;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Skills;
using Morwen.Runtime.Core.Managers;
using Morwen.Runtime.Core.Pools;

namespace Morwen.Runtime.Combat.Bullets;

/// <summary>
/// Where skills take their bullets: the bullet pool. What a bullet starts with is fixed at the request, so one
/// that arrives after its model loaded starts with the cast it was asked for.
/// </summary>
public sealed class BulletFiring : ISkillBulletSource
{
    public static readonly BulletFiring Instance = new();

    private readonly Stack<Request> idle = new();

    public void Fire(NetSkillEmpty skill, int bulletId, in NetCombatBasicParam record, NetUnit? target)
    {
        var request = idle.TryPop(out var reused) ? reused : new Request(this);
        request.Skill = skill;
        request.BulletId = bulletId;
        request.Record = record;
        request.Target = target;
        request.Offset = skill.Offset;
        request.OwnerNetId = EngineObject.IsAlive(record.unit) ? record.unit.NetId : 0;
        NetSingle.GetSingle<NetPoolMgr>()?.Load<NetBulletPool, NetBulletEmpty>(bulletId, request.Arrive);
    }

    private sealed class Request
    {
        private readonly BulletFiring owner;
        public NetSkillEmpty? Skill;
        public int BulletId;
        public NetCombatBasicParam Record;
        public NetUnit? Target;
        public Vector3 Offset;
        public long OwnerNetId;
        public readonly Action<NetBulletEmpty?> Arrive;

        public Request(BulletFiring owner)
        {
            this.owner = owner;
            Arrive = OnArrive;
        }

        private void OnArrive(NetBulletEmpty? bullet)
        {
            var record = Record;
            // A caster recycled while the model loaded may now be another unit: the bullet then finds no owner.
            if (EngineObject.IsAlive(record.unit) && record.unit.NetId != OwnerNetId)
                record.unit = null;
            var skill = Skill;
            if (EngineObject.IsAlive(bullet))
            {
                // Only the caster that asked hears of the release; a unit that took its place must not.
                if (EngineObject.IsAlive(record.unit) && record.unit.isRest && ReferenceEquals(skill?.Own, record.unit))
                    skill.OnBulletArrived();
                bullet.OnInit(BulletId, record, Offset, Target, skill, true);
            }
            Skill = null;
            Target = null;
            Record = default;
            owner.idle.Push(this);
        }
    }
}
