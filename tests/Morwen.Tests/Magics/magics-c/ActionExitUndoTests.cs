using Morwen.Runtime.Battle.Entities;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Scripting.Tables;
using Morwen.Tests.Buffs;
using Kind = Morwen.Runtime.Scripting.Tables.ZuMagicAttributeType;

namespace Morwen.Tests.Magics.Actions;

/// <summary>
/// Every bullet, action, constellation, dash, ban and resistance kind that takes back on exit what it
/// applied: applied once, repeated by its row and stacked by floors, then ended, the unit is as it was.
/// </summary>
public sealed class ActionExitUndoTests
{
    private const long BuffId = 9300001;
    private const long MagicId = 9300101;

    /// <summary>A buff row that kind 30 reads the chance of.</summary>
    private const long ReadBuffId = 9300002;

    public enum Mode
    {
        Once,
        Repeated,
        Stacked,
        Delayed,
    }

    public static TheoryData<Kind, Mode> Cases()
    {
        Kind[] kinds =
        [
            Kind.BallisticSurvival,
            Kind.BallisticSurvivalRatio,
            Kind.BallisticAttenuation,
            Kind.BallisticHitAndPushToNewBallistic,
            Kind.BallisticSpeedRation,
            Kind.ReplaceBallisticRes,
            Kind.AddBallisticExtraValue,
            Kind.ReplaceBallisticHintRes,
            Kind.AddBuffProbability,
            Kind.ExtendValue,
            Kind.SwitchBuffProbability,
            Kind.Invincible,
            Kind.AvoidInjury,
            Kind.WaitCoolingRation,
            Kind.ReplaceParamByPosition,
            Kind.ExtendDuration,
            Kind.ExtendSuperposition,
            Kind.ExtendDurationRatio,
            Kind.ReplaceBuffResId,
            Kind.Slient,
            Kind.ForbidAllOperation,
            Kind.BanMove,
            Kind.ResistAll,
            Kind.ResistFreeze,
            Kind.ResistBenefit,
            Kind.Acceleration,
        ];
        var data = new TheoryData<Kind, Mode>();
        foreach (var kind in kinds)
        foreach (var mode in Enum.GetValues<Mode>())
            data.Add(kind, mode);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void EndingFindsTheUnitAsItWas(Kind kind, Mode mode)
    {
        using var world = new MagicWorld();
        MagicWorld.Buff(ReadBuffId, probability: 5000);
        // V doubles as a key (bullet, buff or magic id) and as the dash length; M selects parameter 2 where
        // a kind reads it as a parameter number.
        MagicWorld.Magic(
            MagicId,
            kind,
            value: ReadBuffId,
            max: 2,
            p3: 500,
            interval: mode == Mode.Repeated ? 100 : -1,
            delay: mode == Mode.Delayed ? 1000 : 0
        );
        MagicWorld.Buff(
            BuffId,
            [MagicId],
            type: mode == Mode.Stacked ? ZuBuffType.MagicSuperposition : ZuBuffType.Replace
        );
        var before = Snapshot(world.Unit);

        world.Add(BuffId);
        if (mode == Mode.Stacked)
        {
            world.Add(BuffId);
            world.Add(BuffId);
        }
        world.Advance(mode == Mode.Repeated ? 350 : 10);
        // Floors multiply ids too, and a re-run dash holds no ban: only the single and repeating rows must show.
        if (mode is Mode.Once or Mode.Repeated)
            Assert.NotEqual(before, Snapshot(world.Unit));
        MagicWorld.Buffs(world.Unit).RemoveBuff(BuffId, null);

        Assert.Equal(before, Snapshot(world.Unit));
    }

    [Theory]
    [InlineData(Kind.ResistAll)]
    [InlineData(Kind.ForbidAllOperation)]
    [InlineData(Kind.Acceleration)]
    public void EndingOnADeadOwnerStillTakesBack(Kind kind)
    {
        using var world = new MagicWorld();
        MagicWorld.Magic(MagicId, kind, value: 2500, p3: 500);
        MagicWorld.Buff(BuffId, [MagicId]);
        var before = Snapshot(world.Unit);
        world.Add(BuffId);
        world.Unit.OnlyHp = 0;

        MagicWorld.Buffs(world.Unit).RemoveBuff(BuffId, null);

        world.Unit.OnlyHp = 1000;
        Assert.Equal(before, Snapshot(world.Unit));
    }

    /// <summary>The store, bans and resistances of the shared snapshot, with the two immunity counters.</summary>
    private static (UnitSnapshot, int, int) Snapshot(NetUnit unit)
    {
        var entity = (NetEntity)unit.EntityAgent!;
        return (UnitSnapshot.Of(unit), entity.IgnoreDamage, entity.AvoidInjury);
    }
}
