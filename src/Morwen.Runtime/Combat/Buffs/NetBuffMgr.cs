using Morwen.Runtime.Battle.Units;

namespace Morwen.Runtime.Combat.Buffs;

/// <summary>The unit's buff component; so far it holds the unit's modifier store.</summary>
public sealed class NetBuffMgr : NetCustomBase
{
    /// <summary>The unit's modifiers, read by its skills, buffs, effects and bullets.</summary>
    public NetBuffTools Tools { get; } = new();

    public override void OnAwake(NetUnit own)
    {
        base.OnAwake(own);
        Tools.OnInit();
    }

    public override void Destroy() => Tools.UnInit();
}
