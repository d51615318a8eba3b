namespace Morwen.Runtime.Scripting.Tables;

/// <summary>The stored table asset of <see cref="Config_Buff"/>: its rows in authoring order.</summary>
public sealed class Config_Buff_Serializer(Config_Buff[] rows) : ZuBaseDataSerializer
{
    public Config_Buff[] mDatas { get; } = rows;

    public override string DataPath() => nameof(Config_Buff);

    public override string SerializerPath() => nameof(Config_Buff);

    public override void Deserializer()
    {
        foreach (var row in mDatas)
            Config_Buff.SetData(row);
    }

    public override void OnCleanData() => Config_Buff.CleanData();
}
