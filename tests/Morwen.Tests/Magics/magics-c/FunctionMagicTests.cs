/*
 * Covers magics that write to the owner's extra-parameter store, change the parameters of another
 * magic, hand out buffs, or act directly on the owner's immunity, life or position. Each test
 * registers a magic row and a buff row holding it, then adds the buff, which activates the magic
 * at once. Results are read from the store, the live magic, the buff list or the unit. The store
 * is addressed first by a buff, magic or skill key and then by ExtraType, and an entry carries a
 * value together with a use count.
 */
using Morwen.Runtime.Battle.Entities;
using Morwen.Runtime.Battle.Events;
using Morwen.Runtime.Battle.Movement;
using Morwen.Runtime.Scripting.Tables;
using Morwen.Tests.Buffs;
using ExtraType = Morwen.Runtime.Combat.Buffs.NetBuffTools.ExtraType;
using Kind = Morwen.Runtime.Scripting.Tables.ZuMagicAttributeType;

namespace Morwen.Tests.Magics.Actions;

public sealed class FunctionMagicTests
{
    private const long BuffId = 9320001;
    private const long MagicId = 9320101;
    /// <summary>
    /// The magic whose parameters other magics change. The store cases use it purely as a key and
    /// register no row for it.
    /// </summary>
    private const long TargetMagicId = 9320102;
    private const long OtherBuff = 9320002;
    private const long ThirdBuff = 9320003;

    /// <summary>Kind, V, M, P3, then the store kind and key expected to hold the value afterwards, and its use count.</summary>
    public static TheoryData<Kind, long, long, long, ExtraType, long, long, int> StoreCases() =>
        new()
        {
            { Kind.ReplaceBuff, OtherBuff, ThirdBuff, 0, ExtraType.ReplaceBuff, OtherBuff, ThirdBuff, 1 },
            { Kind.ReplaceHitBuff, OtherBuff, ThirdBuff, 0, ExtraType.ReplaceHitBuff, OtherBuff, ThirdBuff, 1 },
            { Kind.AddBuffProbability, OtherBuff, 700, 0, ExtraType.BuffProbability, OtherBuff, 700, -1 },
            { Kind.WaitCoolingRation, 5, -900, 0, ExtraType.SkillCoolingRation, 5, -900, -1 },
            { Kind.ExtendValue, TargetMagicId, 1, 40, ExtraType.MagicExtendOneValue, TargetMagicId, 40, -1 },
            { Kind.ExtendValue, TargetMagicId, 3, 40, ExtraType.MagicExtendThreeValue, TargetMagicId, 40, -1 },
            // 3333 x 5000 x 0.0001 = 1666.5, rounded up.
            { Kind.SwitchBuffProbability, OtherBuff, ThirdBuff, 3333, ExtraType.BuffProbability, ThirdBuff, 1667, -1 },
            {
                Kind.ReplaceParamByPosition,
                TargetMagicId,
                2,
                60,
                ExtraType.ReplaceExtendTwoValue,
                TargetMagicId,
                60,
                -1
            },
        };

    [Theory]
    [MemberData(nameof(StoreCases))]
    public void StoreKindsWriteTheirEntry(
        Kind kind,
        long v,
        long m,
        long p3,
        ExtraType type,
        long key,
        long value,
        int aging
    )
    {
        using var world = new MagicWorld();
        // SwitchBuffProbability multiplies its P3 by this 5000. AddBuffProbability targets the
        // same buff but expects 700, so its entry holds the added amount alone and not the sum
        // with the row.
        MagicWorld.Buff(OtherBuff, probability: 5000);
        MagicWorld.Magic(MagicId, kind, value: v, max: m, p3: p3);
        MagicWorld.Buff(BuffId, [MagicId]);

        world.Add(BuffId);

        // Reads the entry directly, because OnGetExtraParam spends a use and would disturb the
        // count being checked.
        var entry = MagicWorld.Tools(world.Unit).ExtraParam![key][(int)type];
        Assert.Equal((value, aging), (entry.Value, entry.Aging));
    }

    [Fact]
    public void ParameterKindsRecomputeTheNamedMagicAtOnce()
    {
        using var world = new MagicWorld();
        MagicWorld.Magic(TargetMagicId, Kind.BasicAttribute, value: 10, max: 10);
        MagicWorld.Buff(OtherBuff, [TargetMagicId]);
        // Keeps hold of the live magic before the changing buff exists, so the final check sees an
        // update to this very instance and not a fresh one.
        var target = world.Add(OtherBuff)!.Magics![0];
        // Max picks the parameter by number. Here 5000 extends parameter one by half, from 10 to
        // 15, while the next row replaces parameter two outright, from 10 to 30.
        MagicWorld.Magic(MagicId, Kind.ExtendValue, value: TargetMagicId, max: 1, p3: 5000);
        MagicWorld.Magic(MagicId + 5, Kind.ReplaceParamByPosition, value: TargetMagicId, max: 2, p3: 30);
        MagicWorld.Buff(BuffId, [MagicId, MagicId + 5]);

        world.Add(BuffId);

        Assert.Equal((15, 30), (target.ExtendData.AttributeValue, target.ExtendData.MaxAttribute));
    }

    [Fact]
    public void ReplaceByOwnerSpendsTheParentValueIntoAOneUseReplacement()
    {
        using var world = new MagicWorld();
        var tools = MagicWorld.Tools(world.Unit);
        // The value is stored under the id of the buff about to be added, with a single use, and
        // must be there before the magic activates and takes it.
        tools.OnStorageExtraParam(BuffId, 77, 1, ExtraType.MasterSkillValue);
        MagicWorld.Magic(MagicId, Kind.ReplaceParamByOwner, value: TargetMagicId, max: 1);
        MagicWorld.Buff(BuffId, [MagicId]);

        world.Add(BuffId);

        Assert.Equal(0, tools.OnGetExtraParam(BuffId, ExtraType.MasterSkillValue));
        // The order of these reads matters: the first returns 77 and spends the only use, so the
        // second finds 0.
        Assert.Equal(77, tools.OnGetExtraParam(TargetMagicId, ExtraType.ReplaceExtendOneValue));
        Assert.Equal(0, tools.OnGetExtraParam(TargetMagicId, ExtraType.ReplaceExtendOneValue));
    }

    [Fact]
    public void FissionGivesTheBuffsAboveZeroInParameterOrder()
    {
        using var world = new MagicWorld();
        long[] given = [OtherBuff, ThirdBuff, 9320004];
        foreach (var id in given)
            MagicWorld.Buff(id);
        // The ids are spread over the parameters back to front. The expected list is therefore the
        // buff from p4, then max, then value, all after the carrier. P3 is not set and must add
        // nothing.
        MagicWorld.Magic(MagicId, Kind.BuffFission, value: given[2], max: given[1], p4: given[0]);
        MagicWorld.Buff(BuffId, [MagicId]);

        world.Add(BuffId);

        var order = new List<long>();
        foreach (var buff in MagicWorld.Buffs(world.Unit).BuffInts!)
            order.Add(buff.Id);
        Assert.Equal([BuffId, .. given], order);
    }

    [Fact]
    public void RepeatedInvincibilityCountsEachActivationAndEndsAtItsStart()
    {
        using var world = new MagicWorld();
        var entity = (NetEntity)world.Unit.EntityAgent!;
        // Starts at 1 instead of 0, so an exit that simply cleared the counter would be caught.
        entity.IgnoreDamage = 1;
        MagicWorld.Magic(MagicId, Kind.Invincible, interval: 1000, duration: 2500);
        MagicWorld.Buff(BuffId, [MagicId]);

        world.Add(BuffId);
        world.Advance(5000);
        // Activations fall at 0, 1000 and 2000, and the next one at 3000 lies past the duration of
        // 2500, so the count is 1 + 3 = 4. The time runs on to 5000 to show that the count stays
        // up until the buff is removed.
        Assert.Equal(4, entity.IgnoreDamage);

        MagicWorld.Buffs(world.Unit).RemoveBuff(BuffId, null);
        Assert.Equal(1, entity.IgnoreDamage);
    }

    [Theory]
    [InlineData(Kind.Blew, false)]
    [InlineData(Kind.BeAtkDeath, true)]
    public void DeathKindsKillTheOwner(Kind kind, bool creditsCaster)
    {
        using var world = new MagicWorld();
        MagicWorld.Magic(MagicId, kind);
        MagicWorld.Buff(BuffId, [MagicId]);

        world.Add(BuffId, world.Caster);

        Assert.False(world.Unit.IsAlive);
        // Both kinds are given by the caster, but only BeAtkDeath records it as the attacker. Blew
        // must leave BeAtkObj null.
        Assert.Equal(creditsCaster ? world.Caster : null, world.Unit.BeAtkObj);
    }

    [Fact]
    public void ToBirthPositionPutsTheOwnerBackAtEachActivation()
    {
        using var world = new MagicWorld();
        world.Unit.AddCustomComponent<NetAstarCom>();
        world.Unit.BirthPosition = new Vector3(2, 3, 0);
        MagicWorld.Magic(MagicId, Kind.ToBirthPosition, interval: 100);
        MagicWorld.Buff(BuffId, [MagicId]);
        world.Add(BuffId);

        // Moves the owner after the activation that comes with adding the buff. Only the repeat at
        // 100, inside the 150 advanced below, can bring it back.
        world.Unit.SetNetPosition(new Vector3(9, 9, 0));
        world.Advance(150);

        Assert.Equal(new Vector3(2, 3, 0), world.Unit.NetPosition);
    }
}
