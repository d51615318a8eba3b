namespace Morwen.Runtime.Scripting.Tables;

/// <summary>The stored table asset of <see cref="Config_UnitsBasis"/>: its rows in authoring order.</summary>
public sealed class Config_UnitsBasis_Serializer(Config_UnitsBasis[] rows) : ZuBaseDataSerializer
{
    public Config_UnitsBasis[] mDatas { get; } = rows;

    public override string DataPath() => nameof(Config_UnitsBasis);

    public override string SerializerPath() => nameof(Config_UnitsBasis);

    public override void Deserializer()
    {
        foreach (var row in mDatas)
            Config_UnitsBasis.SetData(row);
    }

    public override void OnCleanData() => Config_UnitsBasis.CleanData();
}
