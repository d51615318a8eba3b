using System.Runtime.CompilerServices;
using Morwen.Engine.Timing;
using Morwen.Runtime.MiniGames.SlidingBlocks;
using Morwen.Runtime.MiniGames.TileBoard;

namespace Morwen.Runtime.MiniGames;

/// <summary>The process-wide state of the mini games, put back as a fresh process has it.</summary>
public static class MiniGamesState
{
    /// <summary>Forgets the current board, grid, router and puzzle, the last walk and the last result.</summary>
    public static void Reset()
    {
        NetNewBattleController.ForgetInstance();
        GridManager.ForgetInstance();
        Routing.ForgetInstance();
        NetGameKlotski.ForgetInstance();
        Store.Time = 0;
        Store.Steps = 0;
    }

#pragma warning disable CA2255 // On purpose: the reset must join the engine's before any mini game can exist.
    [ModuleInitializer]
    internal static void JoinProcessReset() => ProcessState.AddReset(Reset);
#pragma warning restore CA2255
}
