namespace Morwen.Runtime.Combat.Buffs;

/// <summary>
/// Process-wide lists of extra magic and buff ids that effects attach to buffs, by buff id or gain class.
/// Never cleared: its contents last across battles.
/// </summary>
public static partial class NetMagicExtra
{
    /// <summary>Lists by id, then by kind.</summary>
    public static readonly Dictionary<long, Dictionary<ushort, List<long>>> ExtraParam = [];

    /// <summary>Appends <paramref name="value"/>; duplicates are kept.</summary>
    public static void OnStorageExtraParam(long id, long value, MagicExtraType extraType)
    {
        if (!ExtraParam.TryGetValue(id, out var inner))
        {
            inner = [];
            ExtraParam[id] = inner;
        }
        if (!inner.TryGetValue((ushort)extraType, out var list))
        {
            list = [];
            inner[(ushort)extraType] = list;
        }
        list.Add(value);
    }

    /// <summary>The live list, not a copy; null when either key is missing.</summary>
    public static List<long>? OnGetExtraParam(long id, MagicExtraType extraType) =>
        ExtraParam.TryGetValue(id, out var inner) && inner.TryGetValue((ushort)extraType, out var list) ? list : null;

    /// <summary>Removes the first equal element; the list stays, also when empty.</summary>
    public static void OnDeleteParam(long id, long value, MagicExtraType extraType) =>
        OnGetExtraParam(id, extraType)?.Remove(value);
}
