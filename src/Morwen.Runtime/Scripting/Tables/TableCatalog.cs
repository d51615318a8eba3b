namespace Morwen.Runtime.Scripting.Tables;

/// <summary>The fourteen tables: each row class with the way to wrap read rows into its table asset.</summary>
public static class TableCatalog
{
    /// <summary>Suffix of the one asset that holds a table's rows, after the row class name.</summary>
    public const string AssetSuffix = "_SerializerSet";

    public static readonly TableEntry[] All =
    [
        TableEntry.Of<Config_AudioExpression>(static rows => new Config_AudioExpression_Serializer(rows)),
        TableEntry.Of<Config_BasisSkin>(static rows => new Config_BasisSkin_Serializer(rows)),
        TableEntry.Of<Config_Buff>(static rows => new Config_Buff_Serializer(rows)),
        TableEntry.Of<Config_Bullet>(static rows => new Config_Bullet_Serializer(rows)),
        TableEntry.Of<Config_Constant>(static rows => new Config_Constant_Serializer(rows)),
        TableEntry.Of<Config_Effect>(static rows => new Config_Effect_Serializer(rows)),
        TableEntry.Of<Config_EffectExpression>(static rows => new Config_EffectExpression_Serializer(rows)),
        TableEntry.Of<Config_Expression>(static rows => new Config_Expression_Serializer(rows)),
        TableEntry.Of<Config_Magic>(static rows => new Config_Magic_Serializer(rows)),
        TableEntry.Of<Config_Sound>(static rows => new Config_Sound_Serializer(rows)),
        TableEntry.Of<Config_UnitsBasis>(static rows => new Config_UnitsBasis_Serializer(rows)),
        TableEntry.Of<Config_UnitsSkill>(static rows => new Config_UnitsSkill_Serializer(rows)),
        TableEntry.Of<Config_UnitsSkillBasis>(static rows => new Config_UnitsSkillBasis_Serializer(rows)),
        TableEntry.Of<Config_View>(static rows => new Config_View_Serializer(rows)),
    ];

    /// <summary>The entry of a row class name such as "Config_Buff", or null.</summary>
    public static TableEntry? Find(string rowClass)
    {
        foreach (var entry in All)
        {
            if (entry.RowClass == rowClass)
                return entry;
        }
        return null;
    }

    public static TableEntry? Find(Type rowType) => Find(rowType.Name);

    /// <summary>Empties every table, as a fresh process has them; each loads again on its next use.</summary>
    public static void CleanAll()
    {
        foreach (var entry in All)
            entry.Wrap(Array.CreateInstance(entry.RowType, 0)).OnCleanData();
    }
}
