using Morwen.Runtime.Battle.Events;
using ExtraType = Morwen.Runtime.Combat.Buffs.NetBuffTools.ExtraType;

namespace Morwen.Runtime.Combat.Magics;

// Kinds 14, 32 and 191: boosts and replacements of another magic's working parameters.
public sealed partial class NetFunctionMagic
{
    /// <summary>Parameter number M plus this is the replacement store kind of that parameter.</summary>
    private const int ReplaceBase = (int)ExtraType.ReplaceExtendOneValue - 1;

    /// <summary>Parameter number M plus this is the boost store kind of that parameter, from 2 on.</summary>
    private const int BoostBase = (int)ExtraType.MagicExtendOneValue - 1;

    /// <summary>Boost numbers below this all mean the first parameter.</summary>
    private const int FirstBoostNumber = 2;

    /// <summary>Kind 14: boosts parameter M of magic V by P3 ten-thousandths; magic V recomputes at once.</summary>
    private void ExtendValue()
    {
        var number = (int)M;
        var type = number < FirstBoostNumber ? ExtraType.MagicExtendOneValue : (ExtraType)(number + BoostBase);
        var target = V;
        StorePermanent(type, target, P3);
        NetUnitDispatcher.Dispatch(ZuUnitEventType.UpdateMagicExtraValue, Master, target);
    }

    /// <summary>
    /// Kind 32: the parent skill value kept for this buff, read once, replaces parameter M of magic V at its
    /// next build.
    /// </summary>
    private void ReplaceParamByOwner()
    {
        if (BuffMgr is not { } mgr || Buff is not { } buff)
            return;
        var value = mgr.Tools.OnGetExtraParam(buff.Id, ExtraType.MasterSkillValue);
        StoreOnce((ExtraType)((int)M + ReplaceBase), V, value);
    }

    /// <summary>Kind 191: P3 replaces parameter M of magic V while this magic lives; magic V recomputes at once.</summary>
    private void ReplaceParamByPosition()
    {
        var target = V;
        StorePermanent((ExtraType)((int)M + ReplaceBase), target, P3);
        NetUnitDispatcher.Dispatch(ZuUnitEventType.UpdateMagicExtraValue, Master, target);
    }
}
