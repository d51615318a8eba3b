/*
 * Counts loads per expression id in ResInts so that buffs sharing one load it once; each OnLoadRes
 * needs a matching OnUnLoadRes with the same id.
 */
using Morwen.Runtime.Battle.Life;

namespace Morwen.Runtime.Combat.Buffs;

// How many struck buffs show each expression; the first shows it, the last takes it off.
public sealed partial class NetBuffMgr
{
    public void OnLoadRes(int resId)
    {
        if (resId <= 0 || Own is not { } own)
            return;
        ResInts ??= [];
        ResInts.TryGetValue(resId, out var before);
        ResInts[resId] = before + 1;
        if (before <= 0)
            (NetLifeMgr.FindComponent<IUnitExpressionPlayer>(own) ?? own.Expression).LoadExpression(resId);
    }

    public void OnUnLoadRes(int resId)
    {
        if (resId <= 0 || ResInts is null || !ResInts.TryGetValue(resId, out var before) || Own is not { } own)
            return;
        // Two loads and two unloads store 1, 2, 1, 0; the entry stays at 0, so the next OnLoadRes
        // loads again.
        ResInts[resId] = before - 1;
        if (before <= 1)
            (NetLifeMgr.FindComponent<IUnitExpressionPlayer>(own) ?? own.HeldExpression)?.UnLoadExpression(resId);
    }
}
