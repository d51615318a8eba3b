using Morwen.Engine.Input;

namespace Morwen.App.Soak;

// The legs of a round that go through the login, the battle and the game server.
public sealed partial class SoakRun
{
    private const string LoginEnter = "Enter 进入游戏";
    private const string HomeGreeting = "Welcome";

    /// <summary>Game seconds a battle may last before the soak gives up on it.</summary>
    private const float BattleLimit = 120;

    /// <summary>How often a player who means to win casts the jade burst: about when it is ready again.</summary>
    private const double CastEverySeconds = 1.7;

    /// <summary>How often a player who only watches looks for the result.</summary>
    private const double LookEverySeconds = 0.5;

    private const string PlayerName = "traveller";

    private void LogIn()
    {
        player.WaitFor(LoginEnter, limit: 20);
        player.Wait(0.5);
        player.Click("Enter");
        player.WaitFor(HomeGreeting);
        player.Wait(0.5);
    }

    private void LogOut()
    {
        player.Click("Logout");
        player.WaitFor(LoginEnter);
    }

    /// <summary>
    /// A battle at three times speed: won by casting the burst whenever it is ready, or lost by watching the
    /// ghouls break the wall. Either way the result window leads home.
    /// </summary>
    private void PlayBattle(bool win)
    {
        player.Click("Screens/Battle");
        player.WaitFor("The ghouls come");
        player.Click("BattleHud/Speed3");
        var until = player.GameSeconds + BattleLimit;
        bool won;
        while (true)
        {
            if (player.IsShown("Victory"))
            {
                won = true;
                break;
            }
            if (player.IsShown("Defeat"))
            {
                won = false;
                break;
            }
            if (player.GameSeconds >= until)
                throw new InvalidOperationException($"the battle had no result within {BattleLimit} s");
            if (win)
                player.Click("BattleHud/SkillBar/Skill1");
            player.Wait(win ? CastEverySeconds : LookEverySeconds);
        }
        Battles++;
        BattlesWon += won ? 1 : 0;
        player.Wait(0.5);
        player.Click("BattleHud/Result/Home");
        player.WaitFor(HomeGreeting);
    }

    /// <summary>The online screen: logged in, a chat line, the server drops the player, the client joins again.</summary>
    private void PlayOnline()
    {
        Windows++;
        player.Click("Online");
        player.WaitFor("logged in as traveller");
        player.Click("Actions/Chat");
        player.WaitFor("chat code 200", limit: 5);
        if (session.Server.Local is { } server && server.Kick(PlayerName) == 0)
            throw new InvalidOperationException("the game server had no player to drop");
        player.WaitFor("kicked by the server", limit: 5);
        player.Click("Actions/Reconnect");
        player.WaitFor("logged in as traveller");
        Reconnects++;
        player.Click("Actions/Chat");
        player.WaitFor("chat code 200", limit: 5);
        player.Key(Key.Escape);
        player.WaitFor(HomeGreeting);
    }
}
