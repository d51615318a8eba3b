using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Combat.Bullets;

/// <summary>
/// Side tables of the bullet rows: per-model replacement of bullet ids, and the watchtower chains scripts
/// register for the watchtower beam. Both live with the battle: replacement from a battle binding until the
/// battles are released, chains until the battle instance releases its assets.
/// </summary>
public static partial class Extend_Config_Bullet
{
    /// <summary>Model resource id -> basic bullet id -> UID of the row that replaces it for that model.</summary>
    public static Dictionary<int, Dictionary<int, int>>? ReplaceBallistic;

    /// <summary>Builds the replacement table once; a later row with the same model and basic id wins.</summary>
    public static void OnCalculateBasicBallisticId()
    {
        if (ReplaceBallistic is not null)
            return;
        var table = new Dictionary<int, Dictionary<int, int>>();
        foreach (var entry in Config_Bullet.Datas)
        {
            var row = entry.Value;
            if (row.ResId <= 0)
                continue;
            if (!table.TryGetValue(row.ResId, out var inner))
                table.Add(row.ResId, inner = []);
            if (row.BasicId > 0)
                inner[row.BasicId] = row.UID;
        }
        ReplaceBallistic = table;
    }
}
