namespace Morwen.Runtime.Scripting.Tables;

/// <summary>The stored table asset of <see cref="Config_Sound"/>: its rows in authoring order.</summary>
public sealed class Config_Sound_Serializer(Config_Sound[] rows) : ZuBaseDataSerializer
{
    public Config_Sound[] mDatas { get; } = rows;

    public override string DataPath() => nameof(Config_Sound);

    public override string SerializerPath() => nameof(Config_Sound);

    public override void Deserializer()
    {
        foreach (var row in mDatas)
            Config_Sound.SetData(row);
    }

    public override void OnCleanData() => Config_Sound.CleanData();
}
