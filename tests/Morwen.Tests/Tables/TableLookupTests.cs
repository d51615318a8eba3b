/*
 * Checks the static table lookups, such as Config_Effect.GetData, against an in-memory bundle.
 * Each test opens a TableScope, which empties the tables and plugs in its own source, then puts
 * rows into the bundle and looks them up. The first lookup pulls the whole table through the
 * source, and CleanLoaded drops loaded tables so that the next lookup reads again. The bundle's
 * read counts show when a load took place. Tables and the current source are static, so the scope
 * has to be disposed before another test runs.
 */
using Morwen.Runtime.Core;
using Morwen.Runtime.Scripting;
using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Tests.Tables;

public sealed class TableLookupTests
{
    [Fact]
    public void First_lookup_loads_the_whole_table_and_a_missing_id_does_not_load_again()
    {
        using var scope = new TableScope();
        scope.Bundle.With("Config_Effect", """[{"UID":1,"Path":"a"},{"UID":2,"Path":"b"}]""");

        Assert.Equal("a", Config_Effect.GetData(1)?.Path);
        // The table already holds rows, so an unknown id is answered from memory. The single read
        // counted below covers all three lookups.
        Assert.Null(Config_Effect.GetData(99));
        Assert.Equal("b", Config_Effect.GetData(2)?.Path);
        Assert.Equal(2, Config_Effect.Datas.Count);
        Assert.Equal(1, scope.Bundle.ReadsOf("Config_Effect"));
        Assert.Equal(0, scope.Bundle.ReadsOf("Config_Sound"));
    }

    [Fact]
    public void A_table_of_only_non_positive_uids_stays_empty_and_every_lookup_tries_again()
    {
        using var scope = new TableScope();
        scope.Bundle.With("Config_Bullet", """[{"UID":0},{"UID":-4}]""");

        Assert.Null(Config_Bullet.GetData(0));
        Assert.Null(Config_Bullet.GetData(-4));
        Assert.Empty(Config_Bullet.Datas);
        // Rows with a UID of 0 or less are not stored, and a table without rows counts as not
        // loaded. The two lookups and the access to Datas therefore each read the asset: three
        // reads.
        Assert.Equal(3, scope.Bundle.ReadsOf("Config_Bullet"));
    }

    [Fact]
    public void A_later_row_with_the_same_uid_wins()
    {
        using var scope = new TableScope();
        scope.Bundle.With("Config_Magic", """[{"UID":5,"Name":"first"},{"UID":6},{"UID":5,"Name":"second"}]""");

        Assert.Equal("second", Config_Magic.GetData(5)?.Name);
        // Three rows but two distinct UIDs: the second row for 5 replaces the first and raises no
        // error.
        Assert.Equal(2, Config_Magic.Datas.Count);
    }

    [Fact]
    public void After_a_reset_lookups_answer_from_the_patched_asset()
    {
        using var scope = new TableScope();
        scope.Bundle.With("Config_View", """[{"UID":2001,"Path":"old"},{"UID":2002,"Path":"gone"}]""");
        Assert.Equal("old", Config_View.GetData(2001)?.Path);

        // Replacing the asset alone does not change the rows already loaded; the reset on the next
        // line makes the lookup read it.
        scope.Bundle.With("Config_View", """[{"UID":2001,"Path":"patched"}]""");
        Assert.True(scope.Source.CleanLoaded());

        Assert.Equal("patched", Config_View.GetData(2001)?.Path);
        // The patched asset lacks 2002, so its old row must be gone: a reload replaces the table
        // and does not merge into it.
        Assert.Null(Config_View.GetData(2002));
    }

    [Fact]
    public void A_reset_while_the_bundle_is_closed_keeps_every_row()
    {
        using var scope = new TableScope();
        scope.Bundle.With("Config_Sound", """[{"UID":102001,"Path":"Sound/Ui/click"}]""");
        Assert.NotNull(Config_Sound.GetData(102001));

        scope.Bundle.IsOpen = false;
        // With nothing to reload from, the reset refuses and reports false. The table stays
        // counted as loaded and keeps answering, so a closed bundle cannot leave the game without
        // rows.
        Assert.False(scope.Source.CleanLoaded());
        Assert.Equal(1, scope.Source.LoadedCount);
        Assert.Equal("Sound/Ui/click", Config_Sound.GetData(102001)?.Path);
    }

    [Fact]
    public void Lookups_without_a_bundle_or_asset_answer_null_and_queue_nothing()
    {
        using var scope = new TableScope();
        scope.Bundle.IsOpen = false;
        Assert.Null(Config_Buff.GetData(1));
        // The fake counts reads even while closed, so 0 proves that the source checks IsOpen first
        // and never asks.
        Assert.Equal(0, scope.Bundle.ReadsOf("Config_Buff"));

        // Open, but the asset is missing: looked for each time, never queued for the reset.
        scope.Bundle.IsOpen = true;
        for (var i = 0; i < 3; i++)
            Assert.Null(Config_Buff.GetData(1));
        Assert.Equal(3, scope.Bundle.ReadsOf("Config_Buff"));
        Assert.Equal(0, scope.Source.LoadedCount);

        // With no source at all a lookup must still answer quietly, here with false.
        TableSources.Current = null;
        Assert.False(Config_UnitsSkillBasis.HasData(1));
    }

    [Fact]
    public void Constants_answer_their_value_and_zero_without_a_row()
    {
        using var scope = new TableScope();
        scope.Bundle.With("Config_Constant", """[{"UID":11034,"Value":500},{"UID":1034,"Value":-7}]""");
        // The constant lookup is a static hook that TableScope does not restore, so the test saves
        // it and puts it back in the finally block.
        var bound = NetEngineTools.ConstantTable;
        NetEngineTools.ConstantTable = Config_Constant.FindValue;
        try
        {
            Assert.Equal(500, NetEngineTools.GetConstantValue((int)NetConstantType.SkillComCooling));
            Assert.Equal(-7, NetEngineTools.GetConstantValue((int)NetConstantType.InitAttackSpeed));
            // No row was given for this constant, so the answer is 0, which a caller cannot tell
            // from a stored 0.
            Assert.Equal(0, NetEngineTools.GetConstantValue((int)NetConstantType.InitBattleHitScore));
        }
        finally
        {
            NetEngineTools.ConstantTable = bound;
        }
    }

    [Fact]
    public void Unit_skill_basis_answers_whether_a_skill_exists()
    {
        using var scope = new TableScope();
        scope.Bundle.With("Config_UnitsSkillBasis", """[{"UID":40001,"SkillName":"Strike"}]""");
        Assert.True(Config_UnitsSkillBasis.HasData(40001));
        Assert.False(Config_UnitsSkillBasis.HasData(40002));
    }

    [Fact]
    public void A_skill_name_comes_from_its_basic_row_or_reads_as_unknown()
    {
        using var scope = new TableScope();
        scope.Bundle.With("Config_UnitsSkillBasis", """[{"UID":7,"SkillName":"裂空斩"}]""");

        Assert.Equal("裂空斩", NetLuaUtils.GetSkillName(7));
        // The fallback is display text, not null, so callers can show it directly.
        Assert.Equal("未知招式", NetLuaUtils.GetSkillName(8));
    }

    [Fact]
    public void Scripts_amend_the_five_magic_parameters_until_the_tables_reset()
    {
        using var scope = new TableScope();
        scope.Bundle.With("Config_Magic", """[{"UID":7,"Attribute":{"AttributeValue":1,"MaxAttribute":2}}]""");

        // Runs one step past both ends. Indexes 1 to 5 write 101 to 105 into the five parameters,
        // while 0 and 6 (values 100 and 106) must change nothing.
        for (var index = 0; index <= 6; index++)
            NetLuaUtils.OnAmendMagicParam(7, index, 100 + index);
        // No row has UID 8: the call is ignored and must not create one, as the null check below
        // shows.
        NetLuaUtils.OnAmendMagicParam(8, 1, 999);

        var amended = Config_Magic.GetData(7)!.Attribute;
        long[] expected = [101, 102, 103, 104, 105];
        long[] actual = [amended.AttributeValue, amended.MaxAttribute, amended.Param3, amended.Param4, amended.Param5];
        Assert.Equal(expected, actual);
        Assert.Null(Config_Magic.GetData(8));
        scope.Source.CleanLoaded();
        // Amendments live only in the loaded row, so the reset brings back the asset's value, 1.
        Assert.Equal(1, Config_Magic.GetData(7)!.Attribute.AttributeValue);
    }

    [Fact]
    public void A_fresh_game_in_the_same_process_reads_none_of_the_last_ones_rows()
    {
        using var scope = new TableScope();
        scope.Bundle.With("Config_Effect", """[{"UID":1,"Path":"old"}]""");
        Assert.Equal("old", Config_Effect.GetData(1)?.Path);

        Morwen.Engine.Timing.ProcessState.ResetAll(1);

        // The bundle still holds the row, so null means that the reset dropped the loaded rows and
        // also that the lookup no longer reaches this source.
        Assert.Null(Config_Effect.GetData(1));
    }
}
