/*
 * Feeds JSON text to the table reader and checks the typed rows that come out, or the null and the
 * warning for a damaged asset. The Read helper looks up the catalog entry for a row class, which
 * tells the reader the expected table name and fields. The last test walks the whole catalog and
 * checks the shape of its entries. No bundle or TableScope is needed, because the reader works on
 * bytes alone and fills no table.
 */
using System.Text;
using Morwen.Engine.Diagnostics;
using Morwen.Runtime.Core.Camps;
using Morwen.Runtime.Scripting.Tables;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Tables;

public sealed class TableAssetReaderTests
{
    /// <summary>
    /// The row class must be in the catalog, since Find's result is used without a check. A null
    /// result is the reader's own answer for an asset it refuses.
    /// </summary>
    private static ZuBaseDataSerializer? Read(string rowClass, string json) =>
        TableAssetReader.Read(TableCatalog.Find(rowClass)!, Encoding.UTF8.GetBytes(json));

    [Fact]
    public void Nested_records_lists_enumerations_and_wide_ids_are_read()
    {
        var asset = Read(
            "Config_UnitsSkill",
            """
            {"format":1,"table":"Config_UnitsSkill","rows":[
              {"UID":30002,"SlotType":1,"AttackType":4,"DamageType":1,"IsRelease":true,
               "ReleaseTarget":{"SkillTarget":1,"TargetRelation":2},"Expression":9007199254740993}]}
            """
        );
        // Enumerations are stored as numbers and come back as members: SlotType 1 is SkillOne,
        // AttackType 4 is Area. ReleaseTarget shows the same inside a nested record.
        var row = Assert.Single(Assert.IsType<Config_UnitsSkill_Serializer>(asset).mDatas);
        Assert.Equal(ZuSkillSlotType.SkillOne, row.SlotType);
        Assert.Equal(ZuSkillAttackType.Area, row.AttackType);
        Assert.Equal(ZuBattleDamgeType.MagicDamage, row.DamageType);
        Assert.Equal(ZuTargetType.Enemy, row.ReleaseTarget.SkillTarget);
        Assert.Equal(ZuRelationType.Player, row.ReleaseTarget.TargetRelation);
        Assert.True(row.IsRelease);
        // The number is 2^53 + 1. Read by way of a double it would become 9007199254740992, so
        // this fails if the reader stops parsing integers as integers.
        Assert.Equal(9007199254740993L, row.Expression); // beyond what a double holds exactly
        Assert.Equal("", row.Trigger); // left out: the default

        var effects = Assert
            .IsType<Config_EffectExpression_Serializer>(
                Read(
                    "Config_EffectExpression",
                    """
                    {"format":1,"table":"Config_EffectExpression","rows":[{"UID":5002,"Expression":{"Effect":
                      {"PathId":[3002,0],"Delay":[0,0.15],"Slot":["Foot","Hit"],"PushSlot":[true,false],"Isfollow":[false,true]}}}]}
                    """
                )
            )
            .mDatas[0]
            .Expression.Effect;
        // Each list keeps its order and its element type, and the whole number 0 in Delay is
        // accepted as a float.
        Assert.Equal([3002, 0], effects.PathId);
        Assert.Equal([0f, 0.15f], effects.Delay);
        Assert.Equal(["Foot", "Hit"], effects.Slot);
        Assert.Equal([true, false], effects.PushSlot);
        Assert.Equal([false, true], effects.Isfollow);

        var sounds = Assert
            .IsType<Config_AudioExpression_Serializer>(
                Read(
                    "Config_AudioExpression",
                    """
                    {"format":1,"table":"Config_AudioExpression","rows":[{"UID":4001,"Expression":{"Sound":{"SoundSeting":
                      [{"PathId":103001,"Delay":0.5,"Interval":0.25},{"PathId":-1}]}}}]}
                    """
                )
            )
            .mDatas[0]
            .Expression.Sound.SoundSeting;
        // A list of records: the second names only PathId, and leaving out Delay and Interval does
        // not make the asset unreadable.
        Assert.Equal(2, sounds.Length);
        Assert.Equal((103001, 0.5f, 0.25f), (sounds[0].PathId, sounds[0].Delay, sounds[0].Interval));
        Assert.Equal(-1, sounds[1].PathId);
    }

    /// <summary>
    /// Each row has one fault: no JSON, another format number, another table's name, an unknown
    /// column, text for a number, a number above int's 2147483647, a number for a boolean, and no
    /// rows at all. One bad cell refuses the whole asset.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("""{"format":2,"table":"Config_Effect","rows":[]}""")]
    [InlineData("""{"format":1,"table":"Config_Sound","rows":[]}""")]
    [InlineData("""{"format":1,"table":"Config_Effect","rows":[{"UID":1,"Colour":3}]}""")]
    [InlineData("""{"format":1,"table":"Config_Effect","rows":[{"UID":"one"}]}""")]
    [InlineData("""{"format":1,"table":"Config_Effect","rows":[{"UID":3000000000}]}""")]
    [InlineData("""{"format":1,"table":"Config_Effect","rows":[{"UID":1,"IsDuel":1}]}""")]
    [InlineData("""{"format":1,"table":"Config_Effect"}""")]
    public void ADamagedAssetIsUnreadableAndWarned(string json)
    {
        var log = new LogCapture();
        // Sinks are registered process-wide, so the finally block must remove this one even when
        // the assertion fails, or later tests would keep logging into it.
        Log.AddSink(log);
        try
        {
            Assert.Null(Read("Config_Effect", json));
        }
        finally
        {
            Log.RemoveSink(log);
        }
        // The warning has to name the asset, which is the row class followed by _SerializerSet.
        Assert.Contains(log.Warnings, w => w.Contains("Config_Effect_SerializerSet", StringComparison.Ordinal));
    }

    [Fact]
    public void Uids_are_as_wide_as_each_table_says()
    {
        // Only these five tables have long UIDs; the others must use int. A new table or a change
        // of width has to be entered here and in the count below.
        string[] wide = ["Config_Buff", "Config_Magic", "Config_Expression", "Config_EffectExpression", "Config_View"];
        Assert.Equal(14, TableCatalog.All.Length);
        foreach (var entry in TableCatalog.All)
        {
            // Position matters: UID must be the first field and ID the second, whose type is int
            // in every table.
            var uid = entry.Shape.Fields[0];
            Assert.Equal("UID", uid.Name);
            Assert.Equal(Array.IndexOf(wide, entry.RowClass) >= 0 ? typeof(long) : typeof(int), uid.ElementType);
            Assert.Equal(("ID", typeof(int)), (entry.Shape.Fields[1].Name, entry.Shape.Fields[1].ElementType));
            // An empty array is enough here, as the paths come from the row class and not from the
            // rows.
            var asset = entry.Wrap(Array.CreateInstance(entry.RowType, 0));
            Assert.Equal((entry.RowClass, entry.RowClass), (asset.DataPath(), asset.SerializerPath()));
            Assert.False(asset.OnRestBody(1));
        }
    }
}
