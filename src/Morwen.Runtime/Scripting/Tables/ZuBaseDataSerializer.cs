namespace Morwen.Runtime.Scripting.Tables;

/// <summary>A stored table asset: the rows of one table, which it hands to its row class's lookup.</summary>
public abstract class ZuBaseDataSerializer
{
    /// <summary>Name of the row class, such as "Config_Buff".</summary>
    public virtual string DataPath() => "";

    public virtual string SerializerPath() => "";

    /// <summary>Stores every row through the row class, in array order, so that a later duplicate wins.</summary>
    public virtual void Deserializer() { }

    /// <summary>Empties the row class's table; the table reset calls it.</summary>
    public virtual void OnCleanData() { }

    public virtual bool OnRestBody(long id) => false;
}
