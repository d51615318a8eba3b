using Morwen.Engine.Scene;
using Morwen.Engine.UI;
using Morwen.Runtime.Core;
using Morwen.Runtime.Scripting;

namespace Morwen.Runtime.MiniGames.SlidingBlocks;

// Overlap tests of corner markers, all in the play area's local space.
public sealed partial class NetGameKlotski
{
    /// <summary>Markers needed inside the exit for the block to have reached it.</summary>
    private const int ExitMarkers = 2;

    private readonly Vector2[] mover = new Vector2[4];
    private readonly Vector2[] other = new Vector2[4];

    /// <summary>
    /// Whether the block overlaps a wall or another block. Both ways are tested, the block's markers in the
    /// other's quad and the other's in the block's, so that a wide block cannot slide over a narrow one.
    /// </summary>
    public bool CheckRectOverlap(NetKlotskiBlock? com)
    {
        if (!EngineObject.IsAlive(com) || !Markers(com.Border, mover))
            return false;
        foreach (var wall in WallBox)
            if (Markers(wall, other) && Overlap())
                return true;
        foreach (var block in mBlocks)
            if (EngineObject.IsAlive(block) && block.Guid != com.Guid && Markers(block.Border, other) && Overlap())
                return true;
        return false;
    }

    /// <summary>Whether at least two of the block's markers lie in the exit's quad.</summary>
    public bool CheckExitOverlap(NetKlotskiBlock? com)
    {
        if (!EngineObject.IsAlive(com) || !Markers(com.Border, mover) || !Markers(ExitBorder, other))
            return false;
        var inside = 0;
        foreach (var point in mover)
            if (InQuad(point, other))
                inside++;
        return inside >= ExitMarkers;
    }

    private bool Overlap()
    {
        foreach (var point in mover)
            if (InQuad(point, other))
                return true;
        foreach (var point in other)
            if (InQuad(point, mover))
                return true;
        return false;
    }

    private static bool InQuad(Vector2 p, Vector2[] quad) =>
        NetEngineTools.IsInRect(p, quad[0], quad[1], quad[2], quad[3]);

    /// <summary>The shape's four markers in the play area's space; false for a shape without them.</summary>
    private bool Markers(NetRectBorder? border, Vector2[] into)
    {
        if (!EngineObject.IsAlive(border))
            return false;
        border.Build();
        if (border.Border.Count < into.Length)
            return false;
        for (var i = 0; i < into.Length; i++)
            into[i] = NetLuaUtils.OnScreenPointToLocalPointInRectangle(AreaRoot, border.Border[i], 0, 0);
        return true;
    }
}
