/*
 * Hands the asset's rows to the class-wide Config_AudioExpression table when deserialized, and
 * empties that table when cleaned.
 */
namespace Morwen.Runtime.Scripting.Tables;

/// <summary>The stored table asset of <see cref="Config_AudioExpression"/>: its rows in authoring order.</summary>
public sealed class Config_AudioExpression_Serializer(Config_AudioExpression[] rows) : ZuBaseDataSerializer
{
    public Config_AudioExpression[] mDatas { get; } = rows;

    public override string DataPath() => nameof(Config_AudioExpression);

    public override string SerializerPath() => nameof(Config_AudioExpression);

    public override void Deserializer()
    {
        foreach (var row in mDatas)
            Config_AudioExpression.SetData(row);
    }

    /// <summary>
    /// Empties only the class-wide table; mDatas keeps its rows, so a later Deserializer call can
    /// fill it again.
    /// </summary>
    public override void OnCleanData() => Config_AudioExpression.CleanData();
}
