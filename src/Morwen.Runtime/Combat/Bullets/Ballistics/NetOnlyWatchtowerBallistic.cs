using Morwen.Engine.Scene;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Combat.Bullets.Ballistics;

/// <summary>Strikes every unit of the host's watchtower set on activation, then ends.</summary>
public class NetOnlyWatchtowerBallistic : NetBallisticEmpty
{
    private readonly List<long> towers = [];

    public override void Reset(NetBulletEmpty bullet, Config_Bullet bulletTab, NetUnit? unit, NetUnit? target) =>
        base.Reset(bullet, bulletTab, unit, EngineObject.IsAlive(unit) ? unit.ThisHost : null);

    public override void OnActive()
    {
        OnReset(true);
        var host = mTarget;
        var registry = Registry;
        if (EngineObject.IsAlive(host) && registry is not null)
        {
            // Copied first: a strike may run scripts that change the set.
            towers.Clear();
            foreach (var id in host.WatchtowerNetId)
                towers.Add(id);
            for (var i = 0; i < towers.Count && IsReset; i++)
                if (registry.TryGetValue(towers[i], out var tower) && EngineObject.IsAlive(tower))
                    StrikeAtNetPosition(tower);
        }
        Bullet?.PushBullet();
    }
}
