namespace Morwen.Runtime.Scripting.Tables;

/// <summary>The stored table asset of <see cref="Config_Magic"/>: its rows in authoring order.</summary>
public sealed class Config_Magic_Serializer(Config_Magic[] rows) : ZuBaseDataSerializer
{
    public Config_Magic[] mDatas { get; } = rows;

    public override string DataPath() => nameof(Config_Magic);

    public override string SerializerPath() => nameof(Config_Magic);

    public override void Deserializer()
    {
        foreach (var row in mDatas)
            Config_Magic.SetData(row);
    }

    public override void OnCleanData() => Config_Magic.CleanData();
}
