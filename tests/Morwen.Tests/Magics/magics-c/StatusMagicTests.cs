/*
 * Covers magics that cleanse buffs, raise resistances or ban operations on their owner. The
 * cleansing test fills the unit with buffs of different classes and givers, adds the cleansing
 * buff last and compares the ids that remain. The resistance test reads the rates in BanDebuff,
 * and the ban test lets two buffs share one magic id to see when the ban is lifted.
 */
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Scripting.Tables;
using Morwen.Tests.Buffs;
using Kind = Morwen.Runtime.Scripting.Tables.ZuMagicAttributeType;

namespace Morwen.Tests.Magics.Actions;

public sealed class StatusMagicTests
{
    private const long BuffId = 9330001;
    private const long MagicId = 9330101;
    private const long Vertigo = 9330011;
    private const long Silent = 9330012;
    private const long Freeze = 9330013;
    /// <summary>
    /// Same debuff class as Vertigo but given by the caster and not shared. Every cleansing kind
    /// tested here must leave it.
    /// </summary>
    private const long FromOther = 9330014;
    /// <summary>
    /// Differs from FromOther only in its share flag, which is enough for ClearAll and ClearVertigo
    /// to remove it although another unit gave it.
    /// </summary>
    private const long SharedFromOther = 9330015;
    /// <summary>
    /// The three gain buffs separate the two families: the Clear kinds leave them all, CleanAll
    /// removes all three, and CleanState removes this one only.
    /// </summary>
    private const long StateGain = 9330021;
    private const long HaloGain = 9330022;
    private const long CurseGain = 9330023;

    /// <summary>Which of the owner's buffs each cleansing kind leaves: vertigo, silent, freeze (own), vertigo from another caster, shared vertigo from another caster.</summary>
    [Theory]
    [InlineData(Kind.ClearAll, new[] { FromOther, StateGain, HaloGain, CurseGain })]
    [InlineData(Kind.ClearVertigo, new[] { Silent, Freeze, FromOther, StateGain, HaloGain, CurseGain })]
    [InlineData(
        Kind.ClearFreeze,
        new[] { Vertigo, Silent, FromOther, SharedFromOther, StateGain, HaloGain, CurseGain }
    )]
    [InlineData(Kind.CleanAll, new[] { Vertigo, Silent, Freeze, FromOther, SharedFromOther })]
    [InlineData(Kind.CleanState, new[] { Vertigo, Silent, Freeze, FromOther, SharedFromOther, HaloGain, CurseGain })]
    public void CleansingRemovesTheKindsClassesFromTheOwnersOwnBuffs(Kind kind, long[] left)
    {
        using var world = new MagicWorld();
        MagicWorld.Buff(Vertigo, debuff: ZuDeBuffType.Vertigo);
        MagicWorld.Buff(Silent, debuff: ZuDeBuffType.Silent);
        MagicWorld.Buff(Freeze, debuff: ZuDeBuffType.Freeze);
        MagicWorld.Buff(FromOther, debuff: ZuDeBuffType.Vertigo);
        MagicWorld.Buff(SharedFromOther, debuff: ZuDeBuffType.Vertigo, share: true);
        MagicWorld.Buff(StateGain, gain: NetGainBuffType.StateGain);
        MagicWorld.Buff(HaloGain, gain: NetGainBuffType.HaloGain);
        MagicWorld.Buff(CurseGain, gain: NetGainBuffType.CurseGain);
        // These six are added without naming a caster and count as the owner's own. The two below
        // name the caster, which is the difference the cleansing has to respect.
        foreach (var id in new[] { Vertigo, Silent, Freeze, StateGain, HaloGain, CurseGain })
            world.Add(id);
        world.Add(FromOther, world.Caster);
        world.Add(SharedFromOther, world.Caster);
        MagicWorld.Magic(MagicId, kind);
        MagicWorld.Buff(BuffId, [MagicId]);

        // Added last, so that all eight buffs are already listed when the cleansing acts.
        world.Add(BuffId);

        var listed = new List<long>();
        // The cleansing buff is still listed itself and is left out of the comparison.
        foreach (var buff in MagicWorld.Buffs(world.Unit).BuffInts!)
            if (buff.Id != BuffId)
                listed.Add(buff.Id);
        // Both lists are sorted because only which buffs remain matters, not their order.
        listed.Sort();
        var expected = new List<long>(left);
        expected.Sort();
        Assert.Equal(expected, listed);
    }

    /// <summary>
    /// ResistAll covers classes 1 to 9 but not 101 to 103, which belong to ResistBenefit.
    /// </summary>
    [Theory]
    [InlineData(Kind.ResistAll, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 })]
    [InlineData(Kind.ResistSilent, new[] { 2 })]
    [InlineData(Kind.ResistCurse, new[] { 3 })]
    [InlineData(Kind.ResistBenefit, new[] { 101, 102, 103 })]
    public void ResistanceRaisesEachClassOfTheKind(Kind kind, int[] classes)
    {
        using var world = new MagicWorld();
        MagicWorld.Magic(MagicId, kind, value: 2500);
        MagicWorld.Buff(BuffId, [MagicId]);

        world.Add(BuffId);

        var raised = new List<int>();
        // Collects the classes whose rate is exactly the 2500 of the row. A class left at another
        // rate is skipped and then shows up as missing from the expected list.
        foreach (var (type, rate) in world.Unit.BanDebuff)
            if (rate == 2500)
                raised.Add(type);
        raised.Sort();
        Assert.Equal(classes, raised);
    }

    [Theory]
    [InlineData(Kind.Slient, ZuEBanType.Skill)]
    [InlineData(Kind.ForbidAllOperation, ZuEBanType.All)]
    [InlineData(Kind.BanMove, ZuEBanType.Move)]
    public void ABanHoldsWhileAnyMagicOfItLives(Kind kind, ZuEBanType ban)
    {
        using var world = new MagicWorld();
        MagicWorld.Magic(MagicId, kind);
        MagicWorld.Buff(BuffId, [MagicId]);
        // Both buffs hold the same magic id, so the ban has two live sources. Removing the first
        // must not lift it, which a plain on/off flag cleared on exit would do. Only the second
        // removal ends it.
        MagicWorld.Buff(BuffId + 1, [MagicId]);
        world.Add(BuffId);
        world.Add(BuffId + 1);

        MagicWorld.Buffs(world.Unit).RemoveBuff(BuffId, null);
        Assert.True(world.Unit.GetBeBanType(ban));
        MagicWorld.Buffs(world.Unit).RemoveBuff(BuffId + 1, null);
        Assert.False(world.Unit.GetBeBanType(ban));
    }
}
