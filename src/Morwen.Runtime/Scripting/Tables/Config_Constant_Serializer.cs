namespace Morwen.Runtime.Scripting.Tables;

/// <summary>The stored table asset of <see cref="Config_Constant"/>: its rows in authoring order.</summary>
public sealed class Config_Constant_Serializer(Config_Constant[] rows) : ZuBaseDataSerializer
{
    public Config_Constant[] mDatas { get; } = rows;

    public override string DataPath() => nameof(Config_Constant);

    public override string SerializerPath() => nameof(Config_Constant);

    public override void Deserializer()
    {
        foreach (var row in mDatas)
            Config_Constant.SetData(row);
    }

    public override void OnCleanData() => Config_Constant.CleanData();
}
