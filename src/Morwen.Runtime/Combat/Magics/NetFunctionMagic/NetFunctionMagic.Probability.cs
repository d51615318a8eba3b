using Morwen.Runtime.Scripting.Tables;
using ExtraType = Morwen.Runtime.Combat.Buffs.NetBuffTools.ExtraType;

namespace Morwen.Runtime.Combat.Magics;

// Kind 30: one buff's strike chance, scaled, becomes a bonus to another buff's.
public sealed partial class NetFunctionMagic
{
    /// <summary>Ten-thousandths to a fraction, in single precision as the scaled chance is.</summary>
    private const float RatioUnitSingle = 0.0001f;

    /// <summary>
    /// Kind 30: buff V's chance (row, store bonus and the owner's special chance) times P3 ten-thousandths,
    /// rounded up, is added to buff M's chance. An unknown buff V stores nothing.
    /// </summary>
    private void SwitchBuffProbability()
    {
        if (Config_Buff.GetData(V) is not { } row || BuffMgr is not { } mgr)
            return;
        var chance =
            row.Probability
            + (int)mgr.Tools.OnGetExtraParam(V, ExtraType.BuffProbability)
            + (Entity?.OnCalculateSpecialProbability(V) ?? 0);
        var bonus = (long)MathF.Ceiling((float)(P3 * chance) * RatioUnitSingle);
        StorePermanent(ExtraType.BuffProbability, M, bonus);
    }
}
