namespace Morwen.Runtime.MiniGames.SlidingBlocks;

public sealed partial class NetGameKlotski
{
    /// <summary>One settled move of a block, for undo and redo; positions are anchored, z 0.</summary>
    public readonly record struct PlayerMove(NetKlotskiBlock Block, Vector3 OldPosition, Vector3 NewPosition);
}
