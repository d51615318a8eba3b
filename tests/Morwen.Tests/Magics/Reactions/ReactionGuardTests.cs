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
    /// <summary>
    /// The given buff changes hp (or the attributes) as it starts, as a heal, shield or boost would, keeping
    /// the condition met: the kinds give it once, not again from inside their own reaction.
    /// </summary>
    [Theory]
    [InlineData(Kind.BloodVolumeBelow, 5000, 400, -1)]
    [InlineData(Kind.BloodBelowValue, 500, 500, -1)]
    [InlineData(Kind.BloodVolumeAbove, 5000, 0, -1)]
    [InlineData(Kind.BloodAboveValue, 500, 0, -1)]
    [InlineData(Kind.BloodVolumeSumAbove, 8000, 801, 1)]
    [InlineData(Kind.AttackSpeedMeetCondition, 1, 0, 0)]
    public void ReactingKindsIgnoreTheChangesOfTheirOwnBuff(Kind kind, long v, long setHp, long change)
    {
        using var b = new ReactionBench();
        if (kind == Kind.BloodVolumeSumAbove)
            b.Unit.Hp = 800;
        // The speed comparison looks at the lock target; its buff touches the attributes instead of hp.
        b.Unit.CurrentLockTarget = b.Caster;
        var entity = (NetEntity)b.Unit.EntityAgent!;
        Action<Runtime.Battle.Units.NetUnit, NetBuffEmpty, bool> onStart = (unit, buff, added) =>
        {
            if (!added || buff.Id != ReactionBench.Marker)
                return;
            if (change == 0)
                entity.AttributeBasicsValue = entity.AttributeBasicsValue;
            else
                unit.Hp += change;
        };
        NetUnitDispatcher.AddListener(b.Unit, ZuUnitEventType.CheckBuffState, onStart);
        b.Carry(kind, v);
        if (setHp > 0)
            b.Unit.Hp = setHp;
        Assert.Equal(1, ReactionBench.Count(b.Unit, ReactionBench.Marker));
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
