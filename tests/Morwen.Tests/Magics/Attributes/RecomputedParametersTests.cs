using Morwen.Runtime.Battle.Entities;
using Morwen.Runtime.Battle.Events;
using Morwen.Runtime.Battle.Units;
using Morwen.Tests.Buffs;
using ExtraType = Morwen.Runtime.Combat.Buffs.NetBuffTools.ExtraType;
using Kind = Morwen.Runtime.Scripting.Tables.ZuMagicAttributeType;

namespace Morwen.Tests.Magics.Attributes;

/// <summary>
/// A live magic whose parameters are recomputed between activations (every parameter doubled, ids included)
/// still takes back exactly what it applied: the attribute it first changed, by the amounts it added.
/// </summary>
public sealed class RecomputedParametersTests
{
    private const long BuffId = 9200011;
    private const long MagicId = 9200111;
    private const int DefenceKey = 11010010;

    public static TheoryData<Kind, long, long, long, long, long> Rows() =>
        new()
        {
            { Kind.BasicAttribute, 11010012, 50, 0, 0, 0 }, // dodge scores: the doubled id names nothing
            { Kind.BasicAttribute, 11010009, 3_000_000_000, 0, 0, 0 }, // attack beyond 32 bits
            { Kind.BasicAttribute, 11020015, 40, 0, 0, 0 }, // flash defence moves flame defence
            { Kind.DamageResultReduce, 1000, 0, 0, 0, 0 },
            { Kind.ShieldHp, 300, 0, 0, 0, 0 },
            { Kind.AddMpLimit, 50, 0, 0, 0, 0 },
            { Kind.AddHpLimit, 500, 0, 0, 0, 0 },
            { Kind.AlterAttribute, 11000001, 2000, 0, 0, 0 }, // max-hp ratio
            { Kind.AlterAttribute, 11000043, 300, 0, 0, 0 }, // multiplier list
            { Kind.AlterAttribute, 11000090, 100, 0, 0, 0 }, // bullet damage ratio in two records
            { Kind.AddHpMaxRatio, 2000, 0, 0, 0, 0 },
            { Kind.ShieldHpRatio, 1000, 0, 0, 0, 0 },
            { Kind.SuckDefenseRatioSwitchShieldHp, 5000, 0, 0, 0, 0 },
            { Kind.SwicthAttributeRatio, 11010010, 11010009, 2000, 0, 0 },
            { Kind.SwicthAttributeValue, 11010010, 11010009, 10, 3, 50 },
            { Kind.DisplaceAttributeValue, 11010010, 11010009, 500, 0, 0 },
            { Kind.ConvertAttributeRatio, 11010013, 11010014, 1500, 0, 0 },
            { Kind.ConvertAttributeRatio, 12, 11010013, 1000, 0, 0 }, // the host's mana limit
        };

    [Theory]
    [MemberData(nameof(Rows))]
    public void ExitTakesBackWhatWasAppliedAfterARecompute(Kind kind, long v, long m, long p3, long p4, long p5)
    {
        using var world = new MagicWorld();
        var attributes = new NetAttributeTable()
            .Set(NetEntity.InitMaxHpKey, 1000)
            .Set(NetEntity.InitMaxMpKey, 1000)
            .Set(DefenceKey, 200);
        ((NetEntity)world.Unit.EntityAgent!).OnInitAttribute(attributes);
        world.Unit.Hp = 1000;
        world.Unit.Mp = 500;
        MagicWorld.Magic(MagicId, kind, v, m, p3, p4, p5, interval: 100);
        MagicWorld.Buff(BuffId, [MagicId]);
        var before = AttributeProbe.Of(world.Unit);

        world.Add(BuffId);
        var tools = MagicWorld.Tools(world.Unit);
        foreach (
            var type in new[]
            {
                ExtraType.MagicExtendOneValue,
                ExtraType.MagicExtendTwoValue,
                ExtraType.MagicExtendThreeValue,
                ExtraType.MagicExtendFourValue,
                ExtraType.MagicExtendFiveValue,
            }
        )
            tools.OnStorageExtraParam(MagicId, 10000, -1, type);
        NetUnitDispatcher.Dispatch(ZuUnitEventType.UpdateMagicExtraValue, world.Unit, MagicId);
        world.Advance(150);
        Assert.NotEqual(before, AttributeProbe.Of(world.Unit));
        // The boosts themselves are not what is compared.
        tools.ExtraParam!.Remove(MagicId);
        MagicWorld.Buffs(world.Unit).RemoveBuff(BuffId, null);

        Assert.Equal(before, AttributeProbe.Of(world.Unit));
    }
}
