/*
 * Follows two static tables of Extend_Config_Bullet through a battle: ReplaceBallistic, derived
 * from the loaded rows, and ExtendWatchtowerBallistic, filled by script calls on the agent. Each
 * test makes its own BattleWorld, which comes up already bound, and then releases the controller
 * or the agent to see the table go. Rows and tables outlive a battle object, so Dispose clears
 * them between tests.
 */
using Morwen.Lua;
using Morwen.Runtime.Combat.Bullets;
using Morwen.Runtime.Scripting.Tables;
using Morwen.Tests.Battle.Agent;

namespace Morwen.Tests.Combat.Bullets;

/// <summary>The bullet side tables live with the battle: built at binding, dropped at release.</summary>
public sealed class BattleBulletTablesTests : IDisposable
{
    private readonly LuaState lua = new();
    private BattleWorld? world;

    public void Dispose()
    {
        lua.Dispose();
        world?.Dispose();
        Config_Bullet.CleanData();
        Extend_Config_Bullet.ReplaceBallistic = null;
        Extend_Config_Bullet.OnCleanWatchtowerBallistic();
    }

    /// <summary>
    /// Assigns the code to the Lua global t and reads it back; each call replaces the previous t.
    /// </summary>
    private LuaTable Table(string code)
    {
        lua.DoString($"t = {code}", "=test");
        return (LuaTable)lua.GetGlobal("t")!;
    }

    [Fact]
    public void Binding_builds_the_replacement_table_and_the_controller_release_drops_it_for_the_next_binding()
    {
        world = new BattleWorld();
        Assert.NotNull(Extend_Config_Bullet.ReplaceBallistic);
        // A row loaded while a battle is bound waits for the next binding: the table is built once.
        Config_Bullet.SetData(
            new Config_Bullet
            {
                UIDData = 52,
                ResIdData = 7,
                BasicIdData = 50,
            }
        );
        // With a table already in place this call leaves it alone, so model 7 is still missing.
        Extend_Config_Bullet.OnCalculateBasicBallisticId();
        Assert.False(Extend_Config_Bullet.ReplaceBallistic.ContainsKey(7));

        world.Controller.OnUnAsset();
        Assert.Null(Extend_Config_Bullet.ReplaceBallistic);

        // Release left the table null, so binding builds it anew and now sees the row: model 7
        // replaces basic id 50 with row 52.
        world.Controller.OnBindingAgent(world.Agent);
        Assert.Equal(52, Extend_Config_Bullet.ReplaceBallistic![7][50]);
    }

    [Fact]
    public void A_chain_from_scripts_is_kept_for_units_of_the_battle_and_goes_when_the_battle_releases_its_assets()
    {
        world = new BattleWorld();
        world.Spawn(5);

        // The kept chain, under unit 5 and key 300, starts and ends with 9, and the 9 in the
        // middle of the table is not kept there.
        world.Agent.OnExtendWatchtowerSkill(5, 9, 300, Table("{ 11, 9, 12 }"));
        world.Agent.OnExtendWatchtowerSkill(6, 9, 300, Table("{ 13 }")); // 6 is no unit of this battle
        Assert.Equal([9, 11, 12, 9], Extend_Config_Bullet.ExtendWatchtowerBallistic![5][300]);
        Assert.False(Extend_Config_Bullet.ExtendWatchtowerBallistic.ContainsKey(6));

        world.Agent.OnUnAsset();
        Assert.Null(Extend_Config_Bullet.ExtendWatchtowerBallistic);
    }
}
