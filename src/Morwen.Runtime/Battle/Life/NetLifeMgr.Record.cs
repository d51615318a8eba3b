using Morwen.Runtime.Battle.Damage;

namespace Morwen.Runtime.Battle.Life;

// The shared block: each entry fills it from its input. A settlement started by a listener while another is
// running saves the outer block first and puts it back when it ends, so the outer hit goes on with its own
// attacker, skill and factors.
public partial class NetLifeMgr
{
    /// <summary>Settlements now running, outermost first.</summary>
    private static int settlementDepth;

    /// <summary>Saved outer blocks, reused from hit to hit.</summary>
    private static readonly Stack<NetBattleDamage.Param> spareBlocks = new();

    /// <summary>Fills the shared block from <paramref name="source"/>; returns the saved outer block, if any.</summary>
    private static NetBattleDamage.Param? EnterSettlement(in NetCombatBasicParam source)
    {
        NetBattleDamage.Param? saved = null;
        if (settlementDepth > 0)
        {
            saved = spareBlocks.Count > 0 ? spareBlocks.Pop() : new NetBattleDamage.Param();
            saved.CopyFrom(CombatBasicParam);
        }
        settlementDepth++;
        CombatBasicParam.OnSettingCombatBasic(source);
        return saved;
    }

    private static void LeaveSettlement(NetBattleDamage.Param? saved)
    {
        settlementDepth--;
        if (saved is null)
            return;
        CombatBasicParam.CopyFrom(saved);
        spareBlocks.Push(saved);
    }

    /// <summary>Back to a fresh process: no settlement running.</summary>
    internal static void ResetSettlements()
    {
        settlementDepth = 0;
        spareBlocks.Clear();
        CombatBasicParam.OnRestValue();
        CombatBasicParam.beUnit = null;
    }
}
