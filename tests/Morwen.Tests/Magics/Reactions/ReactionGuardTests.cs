using Morwen.Runtime.Battle.Entities;
using Morwen.Runtime.Battle.Events;
using Morwen.Runtime.Combat.Buffs;
using Morwen.Runtime.Scripting.Tables;
using Morwen.Tests.Buffs;
using Kind = Morwen.Runtime.Scripting.Tables.ZuMagicAttributeType;

namespace Morwen.Tests.Magics.Reactions;

/// <summary>Guards of the reacting kinds against their own effects and changed parameters.</summary>
public sealed class ReactionGuardTests
{
    [Fact]
    public void HpThresholdIgnoresTheHpChangesOfItsOwnBuff()
    {
        using var b = new ReactionBench();
        // The given buff changes hp as it starts, as a heal or shield would.
        Action<Runtime.Battle.Units.NetUnit, NetBuffEmpty, bool> onStart = (unit, buff, added) =>
        {
            if (added && buff.Id == ReactionBench.Marker)
                unit.Hp -= 1;
        };
        NetUnitDispatcher.AddListener(b.Unit, ZuUnitEventType.CheckBuffState, onStart);
        b.Carry(Kind.BloodVolumeBelow, 5000);
        b.Unit.Hp = 400;
        Assert.Equal(1, ReactionBench.Count(b.Unit, ReactionBench.Marker));
        Assert.Equal(399, b.Unit.Hp);
    }

    [Fact]
    public void TriggerPairLeavesAsStoredWhenTheParametersChange()
    {
        using var b = new ReactionBench();
        var buff = b.Carry(Kind.BuffAttachSuperpositionTrigger, ReactionBench.Watched, ReactionBench.Marker)!;
        MagicWorld
            .Tools(b.Unit)
            .OnStorageExtraParam(ReactionBench.MagicId, 5000, 0, NetBuffTools.ExtraType.MagicExtendTwoValue);
        NetUnitDispatcher.Dispatch(ZuUnitEventType.UpdateMagicExtraValue, b.Unit, ReactionBench.MagicId);
        Assert.NotEqual(ReactionBench.Marker, buff.Magics![0].ExtendData.MaxAttribute);
        MagicWorld.Buffs(b.Unit).RemoveBuff(buff);
        Assert.Empty(
            NetMagicExtra.OnGetExtraParam(
                ReactionBench.Watched,
                NetMagicExtra.MagicExtraType.BuffAttachSuperpositionTrigger
            )!
        );
    }
}
