/*
 * Checks that attribute magics which only lend their effect leave nothing behind once their buff
 * is removed. Cases pairs each parameter row with each mode, and the test compares the text from
 * AttributeProbe before the buff is added and after it is removed. The modes differ in how the
 * effect builds up: one activation, repeats over time, or a second add of the same buff.
 */
using Morwen.Runtime.Scripting.Tables;
using Morwen.Tests.Buffs;
using Kind = Morwen.Runtime.Scripting.Tables.ZuMagicAttributeType;

namespace Morwen.Tests.Magics.MagicsA;

public sealed class UndoOnExitTests
{
    private const long BuffId = 9200001;
    private const long MagicId = 9200101;

    public enum Mode
    {
        Once,
        Repeated,
        Stacked,
    }

    /// <summary>
    /// Crosses 25 parameter rows with 3 modes into 75 cases. A row belongs here only if its effect
    /// is fully taken back at the end; basic attribute 15, whose essence gain outlasts the buff,
    /// would fail.
    /// </summary>
    public static TheoryData<Kind, long, long, long, long, long, Mode> Cases()
    {
        var rows = new (Kind, long, long, long, long, long)[]
        {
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
            (Kind.SwicthAttributeRatio, 11010010, 11010009, 2000, 0, 0),
            (Kind.SwicthAttributeValue, 11010010, 11010009, 10, 3, 50),
            (Kind.DisplaceAttributeValue, 11010010, 11010009, 500, 0, 0),
            (Kind.ConvertAttributeRatio, 11010013, 11010014, 1500, 0, 0),
            (Kind.ConvertAttributeRatio, 12, 11010013, 1000, 0, 0),
        };
        var data = new TheoryData<Kind, long, long, long, long, long, Mode>();
        foreach (var (kind, v, m, p3, p4, p5) in rows)
        foreach (var mode in Enum.GetValues<Mode>())
            data.Add(kind, v, m, p3, p4, p5, mode);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Ending_the_buff_leaves_the_unit_as_it_was(
        Kind kind,
        long v,
        long m,
        long p3,
        long p4,
        long p5,
        Mode mode
    )
    {
        using var world = new MagicWorld();
        // Only the repeating mode gets an interval, so in the other modes every change comes from
        // adding the buff.
        MagicWorld.Magic(MagicId, kind, v, m, p3, p4, p5, interval: mode == Mode.Repeated ? 100 : -1);
        MagicWorld.Buff(BuffId, [MagicId], mode == Mode.Stacked ? ZuBuffType.MagicSuperposition : ZuBuffType.Replace);
        // Taken after the rows are registered but before the add, so the buff is the only thing
        // between the two probes.
        var before = AttributeProbe.Of(world.Unit);

        world.Add(BuffId);
        // Without this check, a magic that did nothing at all would pass the comparison at the
        // end.
        if (mode == Mode.Once)
            Assert.NotEqual(before, AttributeProbe.Of(world.Unit));
        // At an interval of 100 ms, 250 ms brings activations at 100 and 200 on top of the first,
        // so the end has three to undo.
        if (mode == Mode.Repeated)
            world.Advance(250);
        // The second add stacks under MagicSuperposition, so a removal that undoes only one
        // floor's worth shows up in the probe.
        if (mode == Mode.Stacked)
            world.Add(BuffId);
        MagicWorld.Buffs(world.Unit).RemoveBuff(BuffId, world.Unit);

        // Confirms that the buff really went, so a mismatch in the next check means a leftover and
        // not a buff still running.
        Assert.Equal(0, world.Listed(BuffId));
        Assert.Equal(before, AttributeProbe.Of(world.Unit));
    }
}
