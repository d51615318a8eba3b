using Morwen.Runtime.Scripting.Tables;
using Kind = Morwen.Runtime.Scripting.Tables.ZuMagicAttributeType;

namespace Morwen.Runtime.Combat.Magics;

/// <summary>Cleansing of gains: the owner's buffs of one gain class, or of every class, go at each activation.</summary>
public sealed class NetCleanGainMagic : NetCleansingMagic
{
    protected override bool Takes(Config_Buff row) =>
        row.GainType != NetGainBuffType.None && Cleans(AttributeType, row.GainType);

    /// <summary>The gain classes each kind removes.</summary>
    public static bool Cleans(Kind kind, NetGainBuffType type) =>
        kind switch
        {
            Kind.CleanAll => true,
            Kind.CleanState => type == NetGainBuffType.StateGain,
            Kind.CleanResult => type == NetGainBuffType.ResultGain,
            Kind.CleanAttribute => type == NetGainBuffType.AttributeGain,
            _ => false,
        };
}
