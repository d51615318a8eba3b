/*
 * Packs YAML tables and loads them back through the runtime's Config_ classes, to show that
 * authored values, defaults and references between tables survive. WithTables writes a consistent
 * set of sources; LoadFrom moves the packed entries into a TableScope, from which the static
 * lookups then read. The faulty cases each replace or add one source after a good pack, and expect
 * one error and an unchanged output folder.
 */
using Morwen.Runtime.Scripting.Tables;
using Morwen.Tests.Tables;

namespace Morwen.Tests.Packer;

public sealed class TablePackTests
{
    /// <summary>
    /// The bundle that holds the packed tables, and the folder in front of each table's entry name
    /// within it.
    /// </summary>
    private const string TableBundle = "explorer_serializer";
    private const string EntryFolder = "assets/resourcesx/explorer/serializer/";

    /// <summary>A small consistent set: an effect, an expression of it, a buff with its magic.</summary>
    private static PackFolders WithTables(PackFolders folders) =>
        folders
            .With("tables/Effect.yaml", "rows:\n  - UID: 3001\n    Path: Explorer/Effect/Spark\n")
            .With(
                "tables/EffectExpression.yaml",
                "rows:\n  - UID: 5001\n    Expression:\n      Effect:\n        PathId: [3001]\n        Delay: [0.25]\n"
            )
            .With("tables/Magic.yaml", "rows:\n  - UID: 9001\n    Interval: -1\n")
            .With(
                "tables/Buff.yaml",
                "rows:\n  - UID: 20001\n    Name: Bleeding\n    BuffType: Superposition\n    Magic: [9001]\n"
                    + "  - UID: 20002\n    SuperpositionTrigger: 20001\n"
            );

    /// <summary>Stored table assets of a packed table bundle, found by asset name as the bundle manager will.</summary>
    private static void LoadFrom(TableScope scope, Dictionary<string, byte[]> entries)
    {
        // Goes through the catalog and not through the entries, so only tables known to the
        // runtime are taken over. One that wasn't packed is skipped without an error.
        foreach (var entry in TableCatalog.All)
        {
            // Entry names are in lower case, while the scope is keyed by the asset name as the
            // catalog spells it.
            if (entries.TryGetValue(EntryFolder + entry.AssetName.ToLowerInvariant() + ".table", out var bytes))
                scope.Bundle.Assets[entry.AssetName] = bytes;
        }
    }

    [Fact]
    public void Packed_tables_load_with_every_authored_value()
    {
        using var folders = WithTables(new PackFolders());
        var result = Morwen.Packer.Packer.Pack(folders.Game, folders.Out);
        Assert.Empty(result.Errors);
        using var scope = new TableScope();
        // The scope must be filled before the first GetData, because the Config_ lookups are
        // static and get their data from it.
        LoadFrom(scope, folders.Entries(TableBundle));

        var buff = Config_Buff.GetData(20001)!;
        Assert.Equal(("Bleeding", ZuBuffType.Superposition), (buff.Name, buff.BuffType));
        Assert.Equal([9001L], buff.Magic);
        // This row points at the one before it in the same table, which the packer must accept as
        // a valid reference.
        Assert.Equal(20001, Config_Buff.GetData(20002)?.SuperpositionTrigger);
        Assert.False(Config_Buff.GetData(20002)!.RemoveRules.Die); // a record left out is all defaults
        var effect = Config_EffectExpression.GetData(5001)!.Expression.Effect;
        Assert.Equal([3001], effect.PathId);
        Assert.Equal([0.25f], effect.Delay);
        // Slot isn't given in the source and comes back as an empty list, not as null.
        Assert.Empty(effect.Slot);
        Assert.Equal(-1, Config_Magic.GetData(9001)?.Interval);
        Assert.Equal("Explorer/Effect/Spark", Config_Effect.GetData(3001)?.Path);
    }

    [Fact]
    public void The_sample_tables_pack_and_hold_the_rows_the_game_opens()
    {
        using var folders = new PackFolders();
        Assert.Empty(Morwen.App.Hosting.GamePack.Pack(SampleGamePackTests.SampleGame(), folders.Out).Errors);
        using var scope = new TableScope();
        LoadFrom(scope, folders.Entries(TableBundle));

        // Counts the catalog's tables that were found in the bundle. This number and the 27
        // constants below follow the sample game's sources, so adding a table or a constant there
        // means changing them here.
        Assert.Equal(14, scope.Bundle.Assets.Count);
        foreach (var view in new long[] { 2001, 997001, 999001 })
            Assert.NotNull(Config_View.GetData(view));
        // The login music's row is built by the runtime, never read from the table.
        Assert.Null(Config_Sound.GetData(101017));
        Assert.Equal(27, Config_Constant.Datas.Count);
    }

    [Theory]
    [InlineData(
        "tables/Effect.yaml",
        "rows:\n  - UID: 3001\n    Colour: red\n",
        3,
        "Config_Effect has no field 'Colour'"
    )]
    [InlineData("tables/Effect.yaml", "rows:\n  - UID: 3001\n    IsDuel: yes\n", 3, "'IsDuel' must be true or false")]
    [InlineData("tables/Effect.yaml", "rows:\n  - UID: 3000000000\n", 2, "'UID' must be a 32-bit whole number")]
    [InlineData("tables/Effect.yaml", "rows:\n  - UID: 3001\n    Path: [a]\n", 3, "'Path' must be text")]
    [InlineData(
        "tables/Effect.yaml",
        "rows:\n  - UID: 3001\n  - UID: 3001\n",
        3,
        "UID 3001 is already the row at line 2"
    )]
    [InlineData("tables/Effect.yaml", "rows:\n  - UID: 0\n", 2, "UID must be above 0")]
    [InlineData("tables/Effect.yaml", "rows:\n  - ID: 4\n", 2, "a row needs a UID")]
    [InlineData("tables/Effect.yaml", "rows: 3001\n", 1, "'rows' must be a list")]
    [InlineData("tables/Effect.yaml", "row:\n  - UID: 3001\n", 1, "unknown key 'row'")]
    [InlineData(
        "tables/Magic.yaml",
        "rows:\n  - UID: 9001\n    Attribute: { Param9: 1 }\n",
        3,
        "Config_Magic.ClassAttribute has no field 'Param9'"
    )]
    [InlineData(
        "tables/Buff.yaml",
        "rows:\n  - UID: 20001\n    BuffType: Stack\n",
        3,
        "'BuffType' must be one of Replace, Superposition"
    )]
    [InlineData(
        "tables/Buff.yaml",
        "rows:\n  - UID: 20001\n    Magic: [9001,\n      9002]\n",
        4,
        "'Magic' 9002 names no row of Config_Magic"
    )]
    [InlineData(
        "tables/Buff.yaml",
        "rows:\n  - UID: 20001\n    Expression: 6001\n",
        3,
        "'Expression' 6001 names no row of Config_Expression"
    )]
    [InlineData(
        "tables/Buff.yaml",
        "rows:\n  - UID: 20001\n    SuperpositionTrigger: 20003\n",
        3,
        "names no row of Config_Buff"
    )]
    [InlineData(
        "tables/EffectExpression.yaml",
        "rows:\n  - UID: 5001\n    Expression: { Effect: { PathId: [0, 77] } }\n",
        3,
        "'PathId' 77 names no row of Config_Effect"
    )]
    [InlineData("tables/Items.yaml", "rows: []\n", 0, "no table is named 'Items'")]
    [InlineData("tables/old/Effect.yaml", "rows: []\n", 0, "tables/ holds only .yaml table sources")]
    [InlineData("tables/Effect.json", "{}", 0, "tables/ holds only .yaml table sources")]
    public void AFaultyTableNamesFileAndLineAndLeavesTheLastPack(string source, string text, int line, string reason)
    {
        using var folders = WithTables(new PackFolders());
        // The first pack must succeed, or there would be no output for the faulty one to leave
        // alone.
        Assert.Empty(Morwen.Packer.Packer.Pack(folders.Game, folders.Out).Errors);
        var before = SmallGame.Snapshot(folders);

        // Most cases overwrite a source of the good set; the others add a file with a wrong name,
        // folder or ending.
        folders.With(source, text);
        var result = Morwen.Packer.Packer.Pack(folders.Game, folders.Out);

        // Exactly one error is expected, even where the faulty Effect.yaml no longer supplies row
        // 3001 that EffectExpression.yaml still points at. A broken table must not bring further
        // errors from the tables that refer to it.
        var error = Assert.Single(result.Errors);
        Assert.Equal((source, line), (error.File, error.Line));
        Assert.Contains(reason, error.Reason, StringComparison.Ordinal);
        Assert.Empty(result.Written);
        SmallGame.AssertUntouched(folders, before);
    }

    /// <summary>
    /// Row 1 names row 2, which comes later, and row 2 names row 1. References can therefore be
    /// checked only once all rows of the table are known. The 0 and -1 in the first list must pass
    /// without a matching row.
    /// </summary>
    [Fact]
    public void A_row_may_name_a_row_of_its_own_table_and_non_positive_ids_name_nothing()
    {
        using var folders = new PackFolders().With(
            "tables/View.yaml",
            "rows:\n  - UID: 1\n    PreloadIds: [2, 0, -1]\n  - UID: 2\n    PreloadIds: [1]\n"
        );
        Assert.Empty(Morwen.Packer.Packer.Pack(folders.Game, folders.Out).Errors);
    }

    /// <summary>
    /// The same sources are packed from two separate folders, so neither the folder's path nor
    /// anything that differs between two runs may get into the bundle.
    /// </summary>
    [Fact]
    public void The_same_tables_give_the_same_bytes()
    {
        using var one = WithTables(new PackFolders());
        using var two = WithTables(new PackFolders());
        Assert.Empty(Morwen.Packer.Packer.Pack(one.Game, one.Out).Errors);
        Assert.Empty(Morwen.Packer.Packer.Pack(two.Game, two.Out).Errors);
        Assert.Equal(one.Bundle(TableBundle), two.Bundle(TableBundle));
    }
}
