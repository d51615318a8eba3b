using Morwen.Runtime.Battle.Life;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Buffs;
using Morwen.Runtime.Scripting.Tables;
using static Morwen.Runtime.Combat.Magics.MagicUnit;

namespace Morwen.Runtime.Combat.Magics;

/// <summary>
/// A cure that waits for the owner's hp share: V hp when M is below the owner's hp percentage. The factory
/// builds no kind with this class; it is made directly.
/// </summary>
public sealed class NetChangeConditionMagic : NetMagicEmpty
{
    /// <summary>Percent of a whole.</summary>
    private const float Percent = 100f;

    public ZuMagicAttributeType AttributeType;

    /// <summary>The owner's life component, taken at initialisation.</summary>
    public NetLifeMgr? LifeMgr;

    /// <summary>Takes the kind and the life component; this class prepares nothing, so no await follows.</summary>
    public override void OnInit(NetUnit own, NetUnit? additionMaster, Config_Magic deploy, NetBuffEmpty buff)
    {
        base.OnInit(own, additionMaster, deploy, buff);
        AttributeType = deploy.Attribute.AttributeType;
        LifeMgr = own.GetCustomComponent<NetLifeMgr>();
    }

    public override void OnEnter()
    {
        if (
            AttributeType != ZuMagicAttributeType.RealHp
            || !IsLiving(Master)
            || LifeMgr is null
            || Master.RealityMaxHp <= 0
        )
            return;
        var share = MathF.Ceiling(Master.Hp * Percent / Master.RealityMaxHp);
        if (ExtendData.MaxAttribute < share)
            LifeMgr.DoCure(AdditionMaster, ExtendData.AttributeValue);
    }
}
