/*
 * Hands stored rows to the class-wide table: TableAssetSource calls Deserializer once the asset is
 * read, and OnCleanData at the reset. OnCleanData ignores mDatas, so TableCatalog.CleanAll can
 * call it on an instance wrapping zero rows.
 */
namespace Morwen.Runtime.Scripting.Tables;

/// <summary>The stored table asset of <see cref="Config_UnitsSkillBasis"/>: its rows in authoring order.</summary>
public sealed class Config_UnitsSkillBasis_Serializer(Config_UnitsSkillBasis[] rows) : ZuBaseDataSerializer
{
    public Config_UnitsSkillBasis[] mDatas { get; } = rows;

    public override string DataPath() => nameof(Config_UnitsSkillBasis);

    public override string SerializerPath() => nameof(Config_UnitsSkillBasis);

    public override void Deserializer()
    {
        foreach (var row in mDatas)
            Config_UnitsSkillBasis.SetData(row);
    }

    public override void OnCleanData() => Config_UnitsSkillBasis.CleanData();
}
