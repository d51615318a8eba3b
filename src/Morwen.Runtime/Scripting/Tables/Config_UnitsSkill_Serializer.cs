namespace Morwen.Runtime.Scripting.Tables;

/// <summary>The stored table asset of <see cref="Config_UnitsSkill"/>: its rows in authoring order.</summary>
public sealed class Config_UnitsSkill_Serializer(Config_UnitsSkill[] rows) : ZuBaseDataSerializer
{
    public Config_UnitsSkill[] mDatas { get; } = rows;

    public override string DataPath() => nameof(Config_UnitsSkill);

    public override string SerializerPath() => nameof(Config_UnitsSkill);

    public override void Deserializer()
    {
        foreach (var row in mDatas)
            Config_UnitsSkill.SetData(row);
    }

    public override void OnCleanData() => Config_UnitsSkill.CleanData();
}
