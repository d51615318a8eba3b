using Morwen.Engine.Diagnostics;
using Morwen.Engine.Scene;
using Morwen.Runtime.Combat.Bullets.Ballistics;

namespace Morwen.Runtime.Combat.Bullets;

/// <summary>
/// The ballistic kinds by the class name that bullet rows use. A name that is not here, or a bullet model
/// without the child that carries the kind, is logged and the bullet flies with no kind.
/// </summary>
public static class BallisticKinds
{
    public const string UnknownKindMessage = "Bullet {0}: no ballistic kind named \"{1}\"";
    public const string NoChildMessage = "Bullet {0}: the model has no child \"ballistic\" for the kind \"{1}\"";

    private static readonly Dictionary<string, Func<SceneObject, NetBallisticEmpty>> kinds = new(
        StringComparer.Ordinal
    );

    static BallisticKinds()
    {
        Register<NetAoeBallistic>();
        Register<NetFixedAreaAoeBallistic>();
        Register<NetFiexdBoxBallistic>();
        Register<NetBoxAreaAoeBallistic>();
        Register<NetAoeIntervalBallistic>();
        Register<NetAreaIntervalBallistic>();
        Register<NetAttackDestinationBallistic>();
        Register<NetDestinationBallistic>();
        Register<NetZoomDestinationBallistic>();
        Register<NetHostBallistic>();
        Register<NetStabMasterBallistic>();
        Register<NetStabAngleBallistic>();
        Register<NetOnlyWatchtowerBallistic>();
        Register<NetBezierBallistic>();
        Register<NetLineRelateDisBallistic>();
        Register<NetRandomLineBallistic>();
        Register<NetZeroLineBallistic>();
        Register<NetUpLineBallistic>();
        Register<NetRetraceLineBallistic>();
        Register<NetMultipleBallistic>();
        Register<NetMultipleLineBallistic>();
        Register<NetMultipleIntervalBallistic>();
        Register<NetRandomMultipleBallistic>();
        Register<NetRandomIntervalBallistic>();
        Register<NetPopBallistic>();
        Register<NetLightningPopBallistic>();
        Register<NetParticlePopBallistic>();
        Register<NetTrilPopBallistic>();
        Register<NetTrilBallistic>();
        Register<NetTrilExtendBallistic>();
    }

    /// <summary>Makes a kind attachable under its class name.</summary>
    private static void Register<T>()
        where T : NetBallisticEmpty, new() => kinds[typeof(T).Name] = static obj => obj.AddComponent<T>();

    /// <summary>Adds the named kind to the bullet's child "ballistic" and wakes it; null, with a log line, when it cannot.</summary>
    public static NetBallisticEmpty? Attach(NetBulletEmpty bullet, string name)
    {
        if (!kinds.TryGetValue(name, out var add))
        {
            Log.Warning(string.Format(UnknownKindMessage, bullet.BulletId, name));
            return null;
        }
        var child = bullet.Transform.Find(NetBulletEmpty.BallisticChildName);
        if (child is null)
        {
            Log.Warning(string.Format(NoChildMessage, bullet.BulletId, name));
            return null;
        }
        var kind = add(child.SceneObject);
        kind.OnAwake(bullet);
        return kind;
    }
}
