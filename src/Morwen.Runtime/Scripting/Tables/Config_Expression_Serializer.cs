namespace Morwen.Runtime.Scripting.Tables;

/// <summary>The stored table asset of <see cref="Config_Expression"/>: its rows in authoring order.</summary>
public sealed class Config_Expression_Serializer(Config_Expression[] rows) : ZuBaseDataSerializer
{
    public Config_Expression[] mDatas { get; } = rows;

    public override string DataPath() => nameof(Config_Expression);

    public override string SerializerPath() => nameof(Config_Expression);

    public override void Deserializer()
    {
        foreach (var row in mDatas)
            Config_Expression.SetData(row);
    }

    public override void OnCleanData() => Config_Expression.CleanData();
}
