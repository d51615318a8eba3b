using Morwen.Runtime.Battle.Events;
using Morwen.Runtime.Core.Collections;

namespace Morwen.Runtime.Battle.Units;

// Ban counters, debuff resistance and the per-key lists of units already struck.
public partial class NetUnit
{
    /// <summary>Trigger a hero on the player's side gets when a ban on everything is lifted.</summary>
    public const string AutoIdleTrigger = "AutoIdle";

    public Dictionary<int, int> BanList => banList ??= [];

    /// <summary>Debuff resistance per buff kind, in ten-thousandths.</summary>
    public Dictionary<int, int> BanDebuff => banDebuff ??= [];

    /// <summary>Per skill id or effect key, the net ids already struck.</summary>
    public Dictionary<long, HashSet<long>> BanAttack => banAttack ??= [];

    /// <summary>Shields by source id; consumed by hit settlement.</summary>
    public Map<int, long> ShieldMap => shieldMap ??= new Map<int, long>();

    public bool GetBeBanType(ZuEBanType type) =>
        banList is not null && banList.TryGetValue((int)type, out var count) && count > 0;

    public void SkillBanType(ZuEBanType type) => AddBanType(type);

    /// <summary>Counts a ban. A ban on everything also stops the skill and the move and ends stunning buffs.</summary>
    public void AddBanType(ZuEBanType type)
    {
        var bans = BanList;
        bans[(int)type] = bans.GetValueOrDefault((int)type) + 1;
        if (type != ZuEBanType.All)
            return;
        skillCaster?.StopCurrentSkill();
        mover?.StopMove();
        buffHolder?.RemoveBuffsEndingOn(ZuUnitState.State_Vertigo);
    }

    /// <summary>
    /// Lifts one count of a ban. Every lift of a ban on everything sends a player-side hero back to idle, even
    /// while another such ban is still counted.
    /// </summary>
    public void RemoveBanType(ZuEBanType type)
    {
        if (banList is null || !banList.TryGetValue((int)type, out var count) || count <= 0)
            return;
        banList[(int)type] = count - 1;
        if (type == ZuEBanType.All && IsPlayer && EntityAgent is { IsRole: true })
            animator?.SetTrigger(AutoIdleTrigger);
    }

    public void CleanBanType() => banList?.Clear();

    /// <summary>The counter table; none before the first ban.</summary>
    public Dictionary<int, int>? GetBanInts() => banList;

    public int GetBeDebuffType(int buffType) =>
        banDebuff is not null && banDebuff.TryGetValue(buffType, out var rate) ? rate : 0;

    public void AddBanDebuffType(int buffType, int rate)
    {
        var table = BanDebuff;
        table[buffType] = table.GetValueOrDefault(buffType) + rate;
    }

    /// <summary>Takes a rate off a kind that is present; rates may go below 0.</summary>
    public void RemoveBanDebuffType(int buffType, int rate)
    {
        if (banDebuff is not null && banDebuff.TryGetValue(buffType, out var current))
            banDebuff[buffType] = current - rate;
    }
}
