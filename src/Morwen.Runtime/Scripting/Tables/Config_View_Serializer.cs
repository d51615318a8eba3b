namespace Morwen.Runtime.Scripting.Tables;

/// <summary>The stored table asset of <see cref="Config_View"/>: its rows in authoring order.</summary>
public sealed class Config_View_Serializer(Config_View[] rows) : ZuBaseDataSerializer
{
    public Config_View[] mDatas { get; } = rows;

    public override string DataPath() => nameof(Config_View);

    public override string SerializerPath() => nameof(Config_View);

    public override void Deserializer()
    {
        foreach (var row in mDatas)
            Config_View.SetData(row);
    }

    public override void OnCleanData() => Config_View.CleanData();
}
