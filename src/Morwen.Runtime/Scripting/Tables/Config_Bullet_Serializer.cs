namespace Morwen.Runtime.Scripting.Tables;

/// <summary>The stored table asset of <see cref="Config_Bullet"/>: its rows in authoring order.</summary>
public sealed class Config_Bullet_Serializer(Config_Bullet[] rows) : ZuBaseDataSerializer
{
    public Config_Bullet[] mDatas { get; } = rows;

    public override string DataPath() => nameof(Config_Bullet);

    public override string SerializerPath() => nameof(Config_Bullet);

    public override void Deserializer()
    {
        foreach (var row in mDatas)
            Config_Bullet.SetData(row);
    }

    public override void OnCleanData() => Config_Bullet.CleanData();
}
