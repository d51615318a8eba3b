using Morwen.Runtime.Battle.Attributes;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Buffs;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Combat.Magics;

/// <summary>
/// A record of element ratios that is cleared at each await; its activations and exit change nothing. The
/// factory builds no kind with this class.
/// </summary>
public sealed class NetChangeElementsMagic : NetMagicEmpty
{
    public ZuMagicAttributeType AttributeType;

    public NetAlterElementsCoefficient AlterAttribute;

    public override void OnInit(NetUnit own, NetUnit? additionMaster, Config_Magic deploy, NetBuffEmpty buff)
    {
        base.OnInit(own, additionMaster, deploy, buff);
        AttributeType = deploy.Attribute.AttributeType;
        OnAwait();
    }

    public override void OnAwait() => AlterAttribute = default;
}
