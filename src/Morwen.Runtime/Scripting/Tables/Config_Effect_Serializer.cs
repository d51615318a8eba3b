namespace Morwen.Runtime.Scripting.Tables;

/// <summary>The stored table asset of <see cref="Config_Effect"/>: its rows in authoring order.</summary>
public sealed class Config_Effect_Serializer(Config_Effect[] rows) : ZuBaseDataSerializer
{
    public Config_Effect[] mDatas { get; } = rows;

    public override string DataPath() => nameof(Config_Effect);

    public override string SerializerPath() => nameof(Config_Effect);

    public override void Deserializer()
    {
        foreach (var row in mDatas)
            Config_Effect.SetData(row);
    }

    public override void OnCleanData() => Config_Effect.CleanData();
}
