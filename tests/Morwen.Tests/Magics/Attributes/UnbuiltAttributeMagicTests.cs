using Morwen.Runtime.Combat.Magics;
using Morwen.Tests.Buffs;
using Kind = Morwen.Runtime.Scripting.Tables.ZuMagicAttributeType;

namespace Morwen.Tests.Magics.Attributes;

/// <summary>The two attribute classes that no kind builds, made directly on a live buff.</summary>
public sealed class UnbuiltAttributeMagicTests
{
    private const long BuffId = 9200021;
    private const long MagicId = 9200121;

    /// <summary>
    /// The conditional cure heals V only when M is below the owner's hp percentage, rounded up: 505 of 1000 hp is
    /// 51 %, 500 is 50 %. Only the cure kind acts.
    /// </summary>
    [Theory]
    [InlineData(Kind.RealHp, 505, 50, 605)]
    [InlineData(Kind.RealHp, 500, 50, 500)]
    [InlineData(Kind.RealHp, 500, 49, 600)]
    [InlineData(Kind.RealMp, 505, 50, 505)]
    public void ConditionalCureHealsAboveItsHpPercentage(Kind kind, long hp, long m, long expected)
    {
        using var world = new MagicWorld();
        MagicWorld.Buff(BuffId);
        var buff = world.Add(BuffId)!;
        var row = MagicWorld.Magic(MagicId, kind, 100, m);
        var magic = new NetChangeConditionMagic();
        magic.OnInit(world.Unit, world.Caster, row, buff);
        world.Unit.Hp = hp;

        magic.OnEnter();

        Assert.Equal(expected, world.Unit.Hp);
    }

    [Fact]
    public void ElementsRecordIsClearedByTheAwaitAndChangesNothing()
    {
        using var world = new MagicWorld();
        MagicWorld.Buff(BuffId);
        var buff = world.Add(BuffId)!;
        var magic = new NetChangeElementsMagic();
        magic.AlterAttribute.AlterFlameAtk = 7;
        var before = AttributeProbe.Of(world.Unit);

        magic.OnInit(world.Unit, world.Caster, MagicWorld.Magic(MagicId, Kind.BasicAttribute, 11020009, 40), buff);
        Assert.Equal(0, magic.AlterAttribute.AlterFlameAtk);
        magic.OnEnter();
        magic.OnExit();

        Assert.Equal(before, AttributeProbe.Of(world.Unit));
    }
}
