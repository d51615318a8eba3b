/*
 * Passes the stored effect rows one by one to the class-wide Config_EffectExpression table, and
 * clears that table on request.
 */
namespace Morwen.Runtime.Scripting.Tables;

/// <summary>The stored table asset of <see cref="Config_EffectExpression"/>: its rows in authoring order.</summary>
public sealed class Config_EffectExpression_Serializer(Config_EffectExpression[] rows) : ZuBaseDataSerializer
{
    public Config_EffectExpression[] mDatas { get; } = rows;

    public override string DataPath() => nameof(Config_EffectExpression);

    public override string SerializerPath() => nameof(Config_EffectExpression);

    /// <summary>
    /// Does not clear the table first; rows go in by array order, and an empty array adds nothing.
    /// </summary>
    public override void Deserializer()
    {
        foreach (var row in mDatas)
            Config_EffectExpression.SetData(row);
    }

    public override void OnCleanData() => Config_EffectExpression.CleanData();
}
