/*
 * Checks that magics leave nothing behind once their carrier buff is removed, and that one of them
 * does not react to itself. The main test snapshots the unit, carries the magic once, repeated or
 * stacked, lets time pass, removes the carrier and compares the snapshot again. It also walks the
 * static extra lists, which are shared beyond one unit, so an entry left under any id fails the
 * test. The remaining tests cover an hp threshold whose own buff changes hp, and a stored pair
 * whose parameters change before removal.
 */
using Morwen.Runtime.Battle.Entities;
using Morwen.Runtime.Battle.Events;
using Morwen.Runtime.Combat.Buffs;
using Morwen.Runtime.Scripting.Tables;
using Morwen.Tests.Buffs;
using Kind = Morwen.Runtime.Scripting.Tables.ZuMagicAttributeType;

namespace Morwen.Tests.Magics.MagicsB;

public sealed class UndoAndGuardTests
{
    public enum Use
    {
        Once,
        Repeated,
        Stacked,
    }

    /// <summary>Kinds of these classes that leave something on the unit or in the extra lists until their exit.</summary>
    public static TheoryData<Kind, Use> Undoing()
    {
        // Pairs each of the four kinds with each of the three uses, giving twelve rows.
        var data = new TheoryData<Kind, Use>();
        foreach (
            var kind in new[]
            {
                Kind.BuffExtraMagic,
                Kind.RebornBuff,
                Kind.BuffAttachSuperpositionTrigger,
                Kind.BloodVolumeSumBelow,
            }
        )
        foreach (var use in Enum.GetValues<Use>())
            data.Add(kind, use);
        return data;
    }

    [Theory]
    [MemberData(nameof(Undoing))]
    public void EndingFindsTheUnitAsItWas(Kind kind, Use use)
    {
        using var b = new ReactionBench();
        var before = UnitSnapshot.Of(b.Unit);
        var interval = use == Use.Repeated ? 10 : -1;
        var type = use == Use.Stacked ? ZuBuffType.MagicSuperposition : ZuBuffType.Replace;
        b.Carry(kind, ReactionBench.Watched, ReactionBench.Marker, interval: interval, duration: 100, type: type);
        // The second Carry registers the same rows again with the default interval and duration,
        // then adds the carrier once more on top of the first.
        if (use == Use.Stacked)
            b.Carry(kind, ReactionBench.Watched, ReactionBench.Marker, type: type);
        // With an interval of 10, advancing by 45 lets the magic repeat several times, so removal
        // has to undo more than one activation.
        b.World.Advance(45);
        MagicWorld.Buffs(b.Unit).RemoveBuff(ReactionBench.Carrier, b.Unit);
        Assert.Equal(0, ReactionBench.Count(b.Unit, ReactionBench.Carrier));
        Assert.Equal(before, UnitSnapshot.Of(b.Unit));
        Assert.False(((NetEntity)b.Unit.EntityAgent!).Reborn);
        foreach (var (_, lists) in NetMagicExtra.ExtraParam)
        foreach (var (_, list) in lists)
            Assert.Empty(list);
        // Nothing listens any more: hp changes and buff notices reach no magic.
        b.Unit.Hp = 10;
        Assert.Equal(0, ReactionBench.Count(b.Unit, ReactionBench.Marker));
    }

    [Fact]
    public void HpThresholdIgnoresTheHpChangesOfItsOwnBuff()
    {
        using var b = new ReactionBench();
        // The given buff changes hp as it starts, as a heal or shield would.
        Action<Runtime.Battle.Units.NetUnit, NetBuffEmpty, bool> onStart = (unit, buff, added) =>
        {
            // Reacts only to the marker being added. The carrier's own notices and the removal of
            // buffs leave hp alone.
            if (added && buff.Id == ReactionBench.Marker)
                unit.Hp -= 1;
        };
        NetUnitDispatcher.AddListener(b.Unit, ZuUnitEventType.CheckBuffState, onStart);
        b.Carry(Kind.BloodVolumeBelow, 5000);
        // Dropping to 400 gives the marker, whose start lowers hp to 399 while the first change is
        // still being handled. A second reaction to that nested change would leave two markers and
        // an hp of 398.
        b.Unit.Hp = 400;
        Assert.Equal(1, ReactionBench.Count(b.Unit, ReactionBench.Marker));
        Assert.Equal(399, b.Unit.Hp);
    }

    [Fact]
    public void TriggerPairLeavesAsStoredWhenTheParametersChange()
    {
        using var b = new ReactionBench();
        var buff = b.Carry(Kind.BuffAttachSuperpositionTrigger, ReactionBench.Watched, ReactionBench.Marker)!;
        // Changes the second parameter of the live magic after its pair has been stored. The
        // dispatch below makes the magic recompute, and the NotEqual check proves that the value
        // really moved.
        MagicWorld
            .Tools(b.Unit)
            .OnStorageExtraParam(ReactionBench.MagicId, 5000, 0, NetBuffTools.ExtraType.MagicExtendTwoValue);
        NetUnitDispatcher.Dispatch(ZuUnitEventType.UpdateMagicExtraValue, b.Unit, ReactionBench.MagicId);
        Assert.NotEqual(ReactionBench.Marker, buff.Magics![0].ExtendData.MaxAttribute);
        MagicWorld.Buffs(b.Unit).RemoveBuff(buff);
        // Removal must look for the pair as it was stored, since a search by the new parameter
        // would miss it. Assert.Empty rejects null, so the list itself must still exist.
        Assert.Empty(
            NetMagicExtra.OnGetExtraParam(
                ReactionBench.Watched,
                NetMagicExtra.MagicExtraType.BuffAttachSuperpositionTrigger
            )!
        );
    }
}
