/*
 * Checks the bookkeeping of the magics that turn one attribute into another, by looking directly
 * into the entity's conversion stores instead of at final attribute values. Each test registers a
 * magic and its buff in a new MagicWorld, adds the buff, reads the store under the source
 * attribute, removes the buff and reads the same place again. The ratio, fraction and moving
 * stores are then keyed by the target attribute, the displacement store by the caster. The last
 * test covers a comparison that gives a buff, which stays after its giver has ended.
 */
using Morwen.Runtime.Battle.Entities;
using Morwen.Tests.Buffs;
using Kind = Morwen.Runtime.Scripting.Tables.ZuMagicAttributeType;

namespace Morwen.Tests.Magics.Attributes;

/// <summary>What the switch kinds register in the owner's conversion stores and reduction records, and the comparison that gives a buff.</summary>
public sealed class ConversionMagicTests
{
    private const long BuffId = 9200031;
    private const long MagicId = 9200131;
    private const long GivenId = 9200032;

    /// <summary>
    /// These ids serve both as magic parameters and as keys into the stores, so a lookup must use
    /// the same pair as the row.
    /// </summary>
    private const int Defence = 11010010;
    private const int Attack = 11010009;
    private const int HitScore = 11010013;
    private const int CriticalScore = 11010014;
    private const int Mana = 12;

    private static NetEntity EntityOf(MagicWorld world) => (NetEntity)world.Unit.EntityAgent!;

    /// <summary>Two activations of the ratio kind: 2000 each, 4000 together, nothing left after the exit.</summary>
    [Fact]
    public void RatioShareAddsUpOverActivationsAndGoesAtExit()
    {
        using var world = new MagicWorld();
        MagicWorld.Magic(MagicId, Kind.SwicthAttributeRatio, Defence, Attack, 2000, interval: 100);
        MagicWorld.Buff(BuffId, [MagicId]);

        world.Add(BuffId);
        // Together with the next step 150 ms pass, so the 100 ms interval fires once after the
        // activation on entry.
        world.Advance(50);
        world.Advance(100);
        Assert.Equal(4000, EntityOf(world).SubjoinRatioAttribute!.ConvData![Defence][Attack]);
        MagicWorld.Buffs(world.Unit).RemoveBuff(BuffId, null);

        // The pair is looked up again after the exit, so its entry has to remain readable with a
        // share of 0.
        Assert.Equal(0, EntityOf(world).SubjoinRatioAttribute!.ConvData![Defence][Attack]);
    }

    /// <summary>
    /// P3, P4 and P5 land in the entry as denominator, molecule and cap: 10, 3 and 50.
    /// </summary>
    [Fact]
    public void FractionKindRegistersDenominatorMoleculeAndCap()
    {
        using var world = new MagicWorld();
        MagicWorld.Magic(MagicId, Kind.SwicthAttributeValue, Defence, Attack, 10, 3, 50);
        MagicWorld.Buff(BuffId, [MagicId]);

        world.Add(BuffId);
        var value = EntityOf(world).ConversionValueAttribute!.ConvTwoData![Defence][Attack];
        Assert.Equal((50L, 3L, 10L), (value.MaxValue, value.Molecule, value.Denominator));
        MagicWorld.Buffs(world.Unit).RemoveBuff(BuffId, null);

        // The exit resets all three numbers of the entry, not just the molecule.
        Assert.Equal(default, EntityOf(world).ConversionValueAttribute!.ConvTwoData![Defence][Attack]);
    }

    /// <summary>
    /// The store is keyed by source attribute and then by the caster's NetId, so displacements of
    /// one attribute by two casters have separate entries; the target attribute is kept inside the
    /// entry.
    /// </summary>
    [Fact]
    public void DisplacementIsKeptUnderTheCaster()
    {
        using var world = new MagicWorld();
        MagicWorld.Magic(MagicId, Kind.DisplaceAttributeValue, Defence, Attack, 500);
        MagicWorld.Buff(BuffId, [MagicId]);

        world.Add(BuffId, world.Caster);
        var entry = EntityOf(world).DisplaceValueAttribute!.ConvThreeData![Defence][world.Caster.NetId];
        Assert.Equal((Attack, 500L), (entry.AttrToId, entry.AttrToValue));
        MagicWorld.Buffs(world.Unit).RemoveBuff(BuffId, world.Caster);

        // Only the value is checked to return to 0, under the same caster key.
        Assert.Equal(
            0,
            EntityOf(world).DisplaceValueAttribute!.ConvThreeData![Defence][world.Caster.NetId].AttrToValue
        );
    }

    /// <summary>
    /// The moving ratio lowers A through the reduction records and registers the share for B; the mana row
    /// raises its amount by the max-mp ratio (1000 x 1.05 = 1050).
    /// </summary>
    [Theory]
    [InlineData(HitScore, 1500, 0, 1500, 0)]
    [InlineData(Mana, 1000, 500, 0, 1050)]
    public void MovingRatioLowersTheSourceAndRegistersTheShare(
        int source,
        long p3,
        int maxMpRatio,
        int hit,
        int mpLimit
    )
    {
        using var world = new MagicWorld();
        var entity = EntityOf(world);
        // The record is read, changed and assigned back, so the new ratio also reaches the entity
        // if the record is a value type. It must be in place before the buff enters, as the mana
        // amount is raised on entry.
        var ratios = entity.AlterAttribute;
        ratios.AlterRealMaxMpRatio = maxMpRatio;
        entity.AlterAttribute = ratios;
        MagicWorld.Magic(MagicId, Kind.ConvertAttributeRatio, source, CriticalScore, p3);
        MagicWorld.Buff(BuffId, [MagicId]);

        world.Add(BuffId);
        // Both fields are compared so that a row also shows the other one untouched: the hit score
        // row gives (1500, 0), the mana row (0, 1050).
        Assert.Equal((hit, mpLimit), (entity.ConvertAttribute.AlterHitScore, entity.ConvertAttribute.AlterAddMpLimit));
        // The store keeps the plain P3 even in the mana row, 1000 and not the raised 1050.
        Assert.Equal(p3, entity.ConversionRatioAttribute!.ConvData![source][CriticalScore]);
        MagicWorld.Buffs(world.Unit).RemoveBuff(BuffId, null);

        Assert.Equal((0, 0), (entity.ConvertAttribute.AlterHitScore, entity.ConvertAttribute.AlterAddMpLimit));
        Assert.Equal(0, entity.ConversionRatioAttribute!.ConvData![source][CriticalScore]);
    }

    /// <summary>Buff P3 when attribute A is at least B; ids the entity does not know both read 0.</summary>
    [Theory]
    [InlineData(Defence, Attack, 200, 100, 1)]
    [InlineData(Defence, Attack, 100, 100, 1)]
    [InlineData(Defence, Attack, 99, 100, 0)]
    [InlineData(7, 8, 0, 100, 1)]
    public void ComparisonGivesItsBuffWhenTheFirstIsNotSmaller(int a, int b, long defence, long attack, int given)
    {
        using var world = new MagicWorld();
        var attributes = new NetAttributeTable()
            .Set(NetEntity.InitMaxHpKey, 1000)
            .Set(Defence, defence)
            .Set(Attack, attack);
        // The compared values have to be set before the buff is added, because the comparison is
        // made on entry.
        EntityOf(world).OnInitAttribute(attributes);
        MagicWorld.Buff(GivenId);
        MagicWorld.Magic(MagicId, Kind.AttributeComparisonAddBuff, a, b, GivenId);
        MagicWorld.Buff(BuffId, [MagicId]);

        world.Add(BuffId);
        // The limit is inclusive, so 100 against 100 gives the buff and 99 does not. Ids 7 and 8
        // compare 0 with 0 and give it too, whatever defence and attack hold.
        Assert.Equal(given, world.Listed(GivenId));
        MagicWorld.Buffs(world.Unit).RemoveBuff(BuffId, null);

        // The given buff does not hang on the buff that gave it, so the count is unchanged by the
        // removal.
        Assert.Equal(given, world.Listed(GivenId));
    }
}
