namespace Morwen.Runtime.Scripting.Tables;

/// <summary>The stored table asset of <see cref="Config_BasisSkin"/>: its rows in authoring order.</summary>
public sealed class Config_BasisSkin_Serializer(Config_BasisSkin[] rows) : ZuBaseDataSerializer
{
    public Config_BasisSkin[] mDatas { get; } = rows;

    public override string DataPath() => nameof(Config_BasisSkin);

    public override string SerializerPath() => nameof(Config_BasisSkin);

    public override void Deserializer()
    {
        foreach (var row in mDatas)
            Config_BasisSkin.SetData(row);
    }

    public override void OnCleanData() => Config_BasisSkin.CleanData();
}
