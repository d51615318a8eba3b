namespace Morwen.Runtime.Core;

// Game constants, read at the moment of use so that a reloaded table takes effect at once.
public static partial class NetEngineTools
{
    /// <summary>
    /// Finds the value of the constant row with the given id, or null when the table has no such row. Bound to
    /// the constant table once the tables are loaded; while unbound, no constant has a row.
    /// </summary>
    public static Func<int, int?>? ConstantTable { get; set; }

    /// <summary>The game constant with this id (ids are n x 1000 + 34), or 0 when it has no row. Never cached.</summary>
    public static int GetConstantValue(int type) => ConstantTable?.Invoke(type) ?? 0;
}
