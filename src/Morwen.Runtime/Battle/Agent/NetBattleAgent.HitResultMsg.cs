namespace Morwen.Runtime.Battle.Agent;

public sealed partial class NetBattleAgent
{
    /// <summary>One queued floating number.</summary>
    /// <param name="type">1 attack number with colours, 2 heal, 3 damage, 4 critical.</param>
    /// <param name="ownId">Net id of the unit the number rises from.</param>
    /// <param name="value">The text shown.</param>
    /// <param name="hitml">Fill colour as an HTML colour text.</param>
    /// <param name="outline">Outline colour as an HTML colour text.</param>
    public readonly record struct HitResultMsg(int type, long ownId, string value, string hitml, string outline);
}
