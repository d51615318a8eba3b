/*
 * Feeds Lua tables to the battle agent's addition-total command and checks what reaches the unit's
 * entity. Table builds the argument in a Lua state owned by the test, and the results are read
 * from the lists stored under NetEntity.ScriptSource.
 */
using Morwen.Lua;
using Morwen.Runtime.Battle.Entities;
using Morwen.Runtime.Battle.Units;

namespace Morwen.Tests.Battle.Agent;

public sealed class AdditionTotalCommandTests : IDisposable
{
    private readonly BattleWorld world = new();
    private readonly LuaState lua = new();

    // Other suites swap in a light attribute component; this one needs the real one.
    public AdditionTotalCommandTests() => NetUnit.EntityComponentType = typeof(NetEntity);

    public void Dispose()
    {
        lua.Dispose();
        world.Dispose();
    }

    private LuaTable Table(string code)
    {
        // The text is run as a Lua table expression and fetched back through the global t, which
        // the next call overwrites.
        lua.DoString($"t = {code}", "=test");
        return (LuaTable)lua.GetGlobal("t")!;
    }

    [Fact]
    public void A_replacement_sets_the_named_lists_skips_wrong_keys_and_drops_the_rest()
    {
        var unit = world.Spawn(5);
        var entity = (NetEntity)unit.EntityAgent!;

        // Of the four entries, bad has a key that is no number and 11000071 holds a number instead
        // of a list, so two remain.
        world.Agent.OnRefreshAdditionTotalAttribute(
            5,
            Table("{ [11000029] = { 500, 300 }, [11000024] = { 20 }, bad = { 1 }, [11000071] = 7 }")
        );
        var lists = entity.AlterAdditionTotal![NetEntity.ScriptSource]!;
        Assert.Equal([500, 300], lists[11000029]!);
        Assert.Equal([20], lists[11000024]!);
        Assert.Equal(2, lists.Count);

        world.Agent.OnRefreshAdditionTotalAttribute(5, Table("{ [11000024] = { 40 } }"));

        // Read through the same lists reference as before, so the command has to change that
        // collection in place.
        Assert.Equal([40], lists[11000024]!);
        Assert.False(lists.ContainsKey(11000029));
    }

    [Fact]
    public void An_unknown_unit_leaves_the_table_with_the_caller()
    {
        var table = Table("{ [11000029] = { 1 } }");

        world.Agent.OnRefreshAdditionTotalAttribute(99, table);

        Assert.True(table.IsOpen);
    }
}
