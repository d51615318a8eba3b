/*
 * Chooses the flight's real target inside Reset: it draws one of the eligible enemies and hands it
 * to the base Reset in place of the given target, which only marks the starting point. The choices
 * are kept in the owner's BanAttack under the skill id, so successive bullets of one skill share
 * them and spread over different enemies. Both early exits call PushBullet and skip the base
 * Reset.
 */
using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Combat.Bullets.Ballistics;

/// <summary>
/// Starts at its target and homes on a random further enemy of camp 1 that the skill has not chosen yet;
/// with no target or no such enemy it ends at once.
/// </summary>
public class NetRandomLineBallistic : NetLineRelateDisBallistic
{
    private readonly List<NetUnit> candidates = [];

    public override void Reset(NetBulletEmpty bullet, Config_Bullet bulletTab, NetUnit? unit, NetUnit? target)
    {
        if (!EngineObject.IsAlive(target) || !EngineObject.IsAlive(unit))
        {
            bullet.PushBullet();
            return;
        }
        // Bullets without a skill share entry 0.
        var skillId = bullet.skill?.id ?? 0;
        if (!unit.BanAttack.TryGetValue(skillId, out var banned))
            unit.BanAttack.Add(skillId, banned = []);
        candidates.Clear();
        if (unit.BattleAgent?.Entities is { } registry)
            foreach (var entry in registry)
            {
                var other = entry.Value;
                if (
                    EngineObject.IsAlive(other)
                    && other.IsAlive
                    && other.camp == Core.Camps.ZuCamp.Enemy
                    && !banned.Contains(other.NetId)
                    && other != target
                )
                    candidates.Add(other);
            }
        if (candidates.Count == 0)
        {
            bullet.PushBullet();
            return;
        }
        bullet.Transform.Position = target.AttackPosition;
        var chosen = candidates[Scripting.NetLuaUtils.OnRandom(0, candidates.Count)];
        candidates.Clear();
        base.Reset(bullet, bulletTab, unit, chosen);
        var toward = chosen.NetPosition - bullet.Transform.Position;
        if (toward.Length() > MinDirection)
            bullet.Transform.Rotation = EulerAngles.LookRotation(toward, Vector3.UnitY);
        // With enemies A, B and C and target A, a first bullet that draws B leaves only C for the
        // next one aimed at A.
        banned.Add(chosen.NetId);
    }
}
