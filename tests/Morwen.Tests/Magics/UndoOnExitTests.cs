using Morwen.Runtime.Battle.Entities;
using Morwen.Runtime.Battle.Units;
using Morwen.Runtime.Combat.Buffs;
using Morwen.Runtime.Combat.Skills;
using Morwen.Runtime.Scripting.Tables;
using Morwen.Tests.Buffs;
using Morwen.Tests.Magics.Attributes;
using Kind = Morwen.Runtime.Scripting.Tables.ZuMagicAttributeType;

namespace Morwen.Tests.Magics;

/// <summary>
/// Every kind whose magic takes back on exit what it applied (and the reacting kinds that keep listeners or
/// store entries until their exit): applied once, repeated by its row, stacked by floors and ended during its
/// delay, then ended, the unit is as it was.
/// </summary>
public sealed class UndoOnExitTests
{
    private const long BuffId = 9200001;
    private const long MagicId = 9200101;

    /// <summary>A buff row whose chance some kinds read; kinds keyed by a buff id use it as V.</summary>
    private const long ReadBuffId = 9200002;

    /// <summary>A buff watched by the reacting kinds, and the do-nothing buff they give.</summary>
    private const long WatchedId = 9200003;
    private const long MarkerId = 9200004;

    private const int SkillId = 9200201;

    /// <summary>Attribute key of the base defence.</summary>
    private const int DefenceKey = 11010010;

    public enum Mode
    {
        Once,
        Repeated,
        Stacked,
        Delayed,
    }

    /// <summary>One kind with its parameters; V doubles as a key (bullet, buff or magic id) where a kind keys by it.</summary>
    private static readonly (Kind Kind, long V, long M, long P3, long P4, long P5)[] Rows =
    [
        (Kind.BasicAttribute, 11010012, 50, 0, 0, 0), // dodge scores
        (Kind.BasicAttribute, 11010009, 3_000_000_000, 0, 0, 0), // attack beyond 32 bits
        (Kind.BasicAttribute, 11020015, 40, 0, 0, 0), // flash defence moves flame defence
        (Kind.BasicAttribute, 11010001, 7, 0, 0, 0), // power
        (Kind.BasicAttribute, 11010016, 30, 0, 0, 0), // block score, special group
        (Kind.BasicAttribute, 1101023, 30, 0, 0, 0), // stun resistance
        (Kind.BasicAttribute, 102, 30, 0, 0, 0), // critical immunity
        (Kind.DamageResultReduce, 1000, 0, 0, 0, 0),
        (Kind.ShieldHp, 300, 0, 0, 0, 0),
        (Kind.AddMpLimit, 50, 0, 0, 0, 0),
        (Kind.AddHpLimit, 500, 0, 0, 0, 0),
        (Kind.AlterAttribute, 11000001, 2000, 0, 0, 0), // max-hp ratio
        (Kind.AlterAttribute, 11000069, 100, 0, 0, 0), // mp limit and attack-speed total
        (Kind.AlterAttribute, 11000090, 100, 0, 0, 0), // bullet damage ratio in two records
        (Kind.AlterAttribute, 11000043, 300, 0, 0, 0), // multiplier list
        (Kind.AlterAttribute, 1100001, 1000, 0, 0, 0), // run speed and animation speed
        (Kind.AlterAttribute, 11000011, 200, 0, 0, 0), // ice attack ratio
        (Kind.AlterAttribute, 51, 200, 0, 0, 0), // incoming physical factor
        (Kind.AddHpMaxRatio, 2000, 0, 0, 0, 0),
        (Kind.ShieldHpRatio, 1000, 0, 0, 0, 0),
        (Kind.SuckDefenseRatioSwitchShieldHp, 5000, 0, 0, 0, 0),
        (Kind.SwicthAttributeRatio, 11010010, 11010009, 2000, 0, 0),
        (Kind.SwicthAttributeValue, 11010010, 11010009, 10, 3, 50),
        (Kind.DisplaceAttributeValue, 11010010, 11010009, 500, 0, 0),
        (Kind.ConvertAttributeRatio, 11010013, 11010014, 1500, 0, 0),
        (Kind.ConvertAttributeRatio, 12, 11010013, 1000, 0, 0),
        (Kind.BallisticSurvival, ReadBuffId, 2, 500, 0, 0),
        (Kind.BallisticSurvivalRatio, ReadBuffId, 2, 500, 0, 0),
        (Kind.BallisticAttenuation, ReadBuffId, 2, 500, 0, 0),
        (Kind.BallisticHitAndPushToNewBallistic, ReadBuffId, 2, 500, 0, 0),
        (Kind.BallisticSpeedRation, ReadBuffId, 2, 500, 0, 0),
        (Kind.ReplaceBallisticRes, ReadBuffId, 2, 500, 0, 0),
        (Kind.AddBallisticExtraValue, ReadBuffId, 2, 500, 0, 0),
        (Kind.ReplaceBallisticHintRes, ReadBuffId, 2, 500, 0, 0),
        (Kind.ReducedSkillConsume, 0, 30, 0, 0, 0),
        (Kind.AddBuffProbability, ReadBuffId, 2, 500, 0, 0),
        (Kind.ExtendValue, ReadBuffId, 2, 500, 0, 0),
        (Kind.SwitchBuffProbability, ReadBuffId, 2, 500, 0, 0),
        (Kind.Invincible, ReadBuffId, 2, 500, 0, 0),
        (Kind.AvoidInjury, ReadBuffId, 2, 500, 0, 0),
        (Kind.WaitCoolingRation, ReadBuffId, 2, 500, 0, 0),
        (Kind.ReplaceParamByPosition, ReadBuffId, 2, 500, 0, 0),
        (Kind.ExtendDuration, ReadBuffId, 2, 500, 0, 0),
        (Kind.ExtendSuperposition, ReadBuffId, 2, 500, 0, 0),
        (Kind.ExtendDurationRatio, ReadBuffId, 2, 500, 0, 0),
        (Kind.ReplaceBuffResId, ReadBuffId, 2, 500, 0, 0),
        (Kind.Slient, ReadBuffId, 2, 500, 0, 0),
        (Kind.ForbidAllOperation, ReadBuffId, 2, 500, 0, 0),
        (Kind.BanMove, ReadBuffId, 2, 500, 0, 0),
        (Kind.ResistAll, ReadBuffId, 2, 500, 0, 0),
        (Kind.ResistSilent, ReadBuffId, 2, 500, 0, 0),
        (Kind.ResistVertigo, ReadBuffId, 2, 500, 0, 0),
        (Kind.ResistBanMove, ReadBuffId, 2, 500, 0, 0),
        (Kind.ResistCurse, ReadBuffId, 2, 500, 0, 0),
        (Kind.ResistDeath, ReadBuffId, 2, 500, 0, 0),
        (Kind.ResistFiring, ReadBuffId, 2, 500, 0, 0),
        (Kind.ResistElectrified, ReadBuffId, 2, 500, 0, 0),
        (Kind.ResistSpeedCut, ReadBuffId, 2, 500, 0, 0),
        (Kind.ResistFreeze, ReadBuffId, 2, 500, 0, 0),
        (Kind.ResistBenefit, ReadBuffId, 2, 500, 0, 0),
        (Kind.Acceleration, ReadBuffId, 2, 500, 0, 0),
        (Kind.BuffExtraMagic, WatchedId, MarkerId, 0, 0, 0),
        (Kind.RebornBuff, WatchedId, MarkerId, 0, 0, 0),
        (Kind.BuffAttachSuperpositionTrigger, WatchedId, MarkerId, 0, 0, 0),
        (Kind.BloodVolumeSumBelow, WatchedId, MarkerId, 0, 0, 0),
    ];

    /// <summary>Kinds whose activation shows nothing that the probe reads until their trigger comes.</summary>
    private static readonly Kind[] Silent = [Kind.BloodVolumeSumBelow];

    public static TheoryData<int, Mode> Cases()
    {
        var data = new TheoryData<int, Mode>();
        for (var row = 0; row < Rows.Length; row++)
            foreach (var mode in Enum.GetValues<Mode>())
                data.Add(row, mode);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void EndingTheBuffFindsTheUnitAsItWas(int row, Mode mode)
    {
        var (kind, v, m, p3, p4, p5) = Rows[row];
        using var world = NewWorld();
        MagicWorld.Magic(
            MagicId,
            kind,
            v,
            m,
            p3,
            p4,
            p5,
            interval: mode == Mode.Repeated ? 100 : -1,
            delay: mode == Mode.Delayed ? 1000 : 0
        );
        MagicWorld.Buff(BuffId, [MagicId], mode == Mode.Stacked ? ZuBuffType.MagicSuperposition : ZuBuffType.Replace);
        var before = Probe(world.Unit);

        world.Add(BuffId);
        if (mode == Mode.Stacked)
        {
            world.Add(BuffId);
            world.Add(BuffId);
        }
        world.Advance(mode == Mode.Repeated ? 350 : 10);
        // Floors multiply ids too, so only the single and repeating rows must show their change.
        if (mode is Mode.Once or Mode.Repeated && Array.IndexOf(Silent, kind) < 0)
            Assert.NotEqual(before, Probe(world.Unit));
        MagicWorld.Buffs(world.Unit).RemoveBuff(BuffId, null);

        Assert.Equal(0, world.Listed(BuffId));
        Assert.Equal(before, Probe(world.Unit));
        // Nothing listens any more: hp changes and buff notices give no buff.
        world.Unit.Hp = 10;
        Assert.Equal(0, world.Listed(MarkerId));
    }

    [Fact]
    public void EveryKindWhoseMagicUndoesHasARow()
    {
        using var world = NewWorld();
        var missing = new List<Kind>();
        foreach (var kind in Enum.GetValues<Kind>())
        {
            if (Runtime.Combat.Magics.NetMagicPool.CreateMagicEmpty((int)kind) is null)
                continue;
            MagicWorld.Magic(MagicId, kind, delay: 1000);
            MagicWorld.Buff(BuffId, [MagicId]);
            var buff = world.Add(BuffId);
            if (buff?.Magics is [{ UndoesOnExit: true }, ..] && !HasRow(kind))
                missing.Add(kind);
            MagicWorld.Buffs(world.Unit).RemoveBuff(BuffId, null);
        }
        Assert.Equal("", string.Join(", ", missing));
    }

    [Theory]
    [InlineData(Kind.ResistAll)]
    [InlineData(Kind.ForbidAllOperation)]
    [InlineData(Kind.Acceleration)]
    public void EndingOnADeadOwnerStillTakesBack(Kind kind)
    {
        using var world = NewWorld();
        MagicWorld.Magic(MagicId, kind, value: 2500, p3: 500);
        MagicWorld.Buff(BuffId, [MagicId]);
        var before = Probe(world.Unit);
        world.Add(BuffId);
        world.Unit.OnlyHp = 0;

        MagicWorld.Buffs(world.Unit).RemoveBuff(BuffId, null);

        world.Unit.OnlyHp = 1000;
        Assert.Equal(before, Probe(world.Unit));
    }

    private static bool HasRow(Kind kind)
    {
        foreach (var row in Rows)
            if (row.Kind == kind)
                return true;
        return false;
    }

    private static MagicWorld NewWorld()
    {
        var world = new MagicWorld();
        // Some defence for the kinds that convert or shield from it, and a skill whose cost can change.
        var attributes = new NetAttributeTable().Set(NetEntity.InitMaxHpKey, 1000).Set(DefenceKey, 200);
        ((NetEntity)world.Unit.EntityAgent!).OnInitAttribute(attributes);
        world.Unit.Hp = 1000;
        world.Skill(SkillId, consume: 100);
        MagicWorld.Buff(ReadBuffId, probability: 5000);
        MagicWorld.Buff(WatchedId, type: ZuBuffType.None);
        MagicWorld.Buff(MarkerId, type: ZuBuffType.None);
        return world;
    }

    /// <summary>
    /// The attribute layers, the immunity counters, the revive mark and the process-wide extra lists: all that
    /// an undoing kind may leave behind.
    /// </summary>
    private static string Probe(NetUnit unit)
    {
        var entity = (NetEntity)unit.EntityAgent!;
        var extras = new List<string>();
        foreach (var (kind, lists) in NetMagicExtra.ExtraParam)
        foreach (var (key, list) in lists)
            if (list.Count > 0)
                extras.Add($"{kind}/{key}={list.Count}");
        extras.Sort(StringComparer.Ordinal);
        var costs = new List<string>();
        foreach (var (id, skill) in unit.GetCustomComponent<NetSkillMgr>()!.mapSkills)
            costs.Add($"{id}={skill.consume}");
        return $"{AttributeProbe.Of(unit)}\nignore={entity.IgnoreDamage} avoid={entity.AvoidInjury} "
            + $"reborn={entity.Reborn}\nextra={string.Join(";", extras)}\ncosts={string.Join(";", costs)}";
    }
}
