using Morwen.Engine.Physics;
using Morwen.Engine.Scene;

namespace Morwen.Runtime.MiniGames.Prey;

/// <summary>One prey of the shooting panel: the script's id for it and the area a shot must touch.</summary>
public sealed class NetPreyAgent : Component
{
    /// <summary>The script's id of this prey.</summary>
    public long Guid;

    public NetArrowAgent? arrow;

    /// <summary>The collider of its child "mask": a shot inside it catches the prey.</summary>
    public Collider2D? m_CapsuleCollider;
}
