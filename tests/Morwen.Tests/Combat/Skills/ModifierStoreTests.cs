/*
 * Pins down the bookkeeping of two modifier stores: the per-instance NetBuffTools, with one summed
 * value and a use count per id and kind, and the static NetMagicExtra, with a list of ids per buff
 * and kind. Reading a counted entry spends one use, so the order and number of reads in these
 * tests matter.
 */
using Morwen.Runtime.Combat.Buffs;
using ExtraType = Morwen.Runtime.Combat.Buffs.NetBuffTools.ExtraType;
using MagicExtraType = Morwen.Runtime.Combat.Buffs.NetMagicExtra.MagicExtraType;

namespace Morwen.Tests.Combat.Skills;

public sealed class ModifierStoreTests
{
    [Fact]
    public void Counted_entries_sum_keep_their_first_count_and_go_when_spent()
    {
        var tools = new NetBuffTools();
        tools.OnInit();
        // The values add up to 150, but the count stays at the first 2 and the later 9 is ignored:
        // two reads return 150, the third 0.
        tools.OnStorageExtraParam(5, 100, 2, ExtraType.SkillCooling);
        tools.OnStorageExtraParam(5, 50, 9, ExtraType.SkillCooling);

        Assert.Equal(150, tools.OnGetExtraParam(5, ExtraType.SkillCooling));
        Assert.Equal(150, tools.OnGetExtraParam(5, ExtraType.SkillCooling));
        Assert.Equal(0, tools.OnGetExtraParam(5, ExtraType.SkillCooling));
        Assert.Equal(0, tools.OnGetExtraParam(5, ExtraType.SkillBefore));
    }

    [Fact]
    public void Permanent_entries_stay_at_zero_and_deletes_never_create_entries()
    {
        var tools = new NetBuffTools();
        tools.OnInit();
        // A count of -1 marks a permanent entry. Deleting subtracts the value, 30 - 30 = 0, and
        // leaves the entry standing.
        tools.OnStorageExtraParam(8, 30, -1, ExtraType.Duration);
        tools.OnDeleteParam(8, 30, ExtraType.Duration);
        tools.OnDeleteParam(9, 30, ExtraType.Duration);

        Assert.Equal(0, tools.OnGetExtraParam(8, ExtraType.Duration));
        Assert.True(tools.ExtraParam![8].ContainsKey((int)ExtraType.Duration));
        Assert.False(tools.ExtraParam.ContainsKey(9));
        // The count of 1 does not replace the -1 already there, so the 7 can be read more than
        // once.
        tools.OnStorageExtraParam(8, 7, 1, ExtraType.Duration);
        Assert.Equal(7, tools.OnGetExtraParam(8, ExtraType.Duration));
        Assert.Equal(7, tools.OnGetExtraParam(8, ExtraType.Duration));
    }

    [Fact]
    public void Attached_lists_keep_duplicates_and_lose_one_per_removal()
    {
        // The store is static, so the test uses an id of its own and removes it at the end.
        const long buff = 987_654_321;
        NetMagicExtra.OnStorageExtraParam(buff, 11, MagicExtraType.BuffExtraMagic);
        NetMagicExtra.OnStorageExtraParam(buff, 11, MagicExtraType.BuffExtraMagic);
        NetMagicExtra.OnDeleteParam(buff, 11, MagicExtraType.BuffExtraMagic);

        Assert.Equal([11L], NetMagicExtra.OnGetExtraParam(buff, MagicExtraType.BuffExtraMagic));
        // A kind never stored gives null, whereas a list emptied by removals stays and comes back
        // empty.
        Assert.Null(NetMagicExtra.OnGetExtraParam(buff, MagicExtraType.BuffAttachSuperpositionTrigger));
        NetMagicExtra.OnDeleteParam(buff, 11, MagicExtraType.BuffExtraMagic);
        Assert.Empty(NetMagicExtra.OnGetExtraParam(buff, MagicExtraType.BuffExtraMagic)!);
        NetMagicExtra.ExtraParam.Remove(buff);
    }
}
