using Morwen.Engine.Input;

namespace Morwen.App.Soak;

// Every window that home opens: opened, used a little, and left by Escape or by its own back button.
public sealed partial class SoakRun
{
    private const string GuideDone = "MorwenGuideProgress";

    private void PlayWindows()
    {
        Leg("training", Training);
        Leg("wardrobe", Wardrobe);
        Leg("bag", Bag);
        Leg("chat", Chat);
        Leg("widgets", Widgets);
        Leg("board", Board);
        Leg("prey", Prey);
        Leg("puzzle", Puzzle);
        Leg("range", Range);
        Leg("hall", Hall);
        Leg("gallery", Gallery);
        Leg("settings", Settings);
        Leg("guide", Guide);
    }

    /// <summary>Counts a window and opens it from home, then waits for the text that shows it is up.</summary>
    private void Open(string tile, string shown)
    {
        Windows++;
        player.Click(tile);
        player.WaitFor(shown);
    }

    /// <summary>Leaves the window on top by the back key and waits for home.</summary>
    private void Back()
    {
        player.Key(Key.Escape);
        player.WaitFor(HomeGreeting);
    }

    /// <summary>Leaves by the window's own back button and waits for home.</summary>
    private void Back(string button)
    {
        player.Click(button);
        player.WaitFor(HomeGreeting);
    }

    private void Training()
    {
        Open("Screens/Training", "Pick a buff");
        player.Wait(1);
        player.Click("BuffsView/Picker/Magic/Apply");
        player.Wait(1);
        player.Click("BuffsView/Picker/Magic/Next");
        player.Click("BuffsView/Picker/Magic/Apply");
        player.Wait(2);
        Back("BuffsView/Back");
    }

    private void Wardrobe()
    {
        Open("Screens/Wardrobe", "Parts 部件: hair/1 · cape/1 · sword/1");
        player.Click("Hair");
        player.Click("Cape");
        player.Click("Outfit");
        player.Wait(0.5);
        player.Click("Restore");
        player.Wait(0.5);
        Back();
    }

    private void Bag()
    {
        Open("Screens/Bag", "Live cells 活格");
        player.Drag(0.5f, 0.55f, 0.5f, 0.85f);
        player.Wait(1);
        player.Click("Insert");
        player.Click("Delete");
        player.Wait(0.5);
        Back("BagView/Back");
    }

    private void Chat()
    {
        Open("Screens/Chat", "Online 在线 as traveller");
        player.Click("InputPanel/Field");
        player.Type("Round " + Windows);
        player.Click("InputPanel/Send");
        player.WaitFor("Round " + Windows, limit: 5);
        player.Wait(0.5);
        Back();
    }

    private void Widgets()
    {
        Open("Screens/Widgets", "Countdowns 倒计时");
        player.Click("HolePanel/Gem");
        player.Click("RoundPanel/Round");
        player.Click("PopupPanel/Open");
        player.WaitFor("Tap outside to close");
        player.Click(0.5f, 0.75f);
        player.WaitFor("Closed by a tap outside");
        // The drawing pad opens from the widgets and goes back to them.
        Windows++;
        player.Click("WidgetsView/Pad");
        player.WaitFor("Brush 画笔");
        player.Drag(0.25f, 0.64f, 0.75f, 0.6f);
        player.Click("DrawDriverView/Clear");
        player.Key(Key.Escape);
        player.WaitFor("Countdowns 倒计时");
        Back("WidgetsView/Back");
    }

    private void Board()
    {
        Open("Screens/Board", "Click a tile to walk there");
        player.Click("TileBoard/land/Tile23");
        player.Wait(3);
        Back();
    }

    private void Prey()
    {
        Open("Screens/Prey", "Pick a hare and shoot");
        player.Click("PreyView/Pick2");
        player.Click("PreyView/Shoot");
        player.Wait(2);
        Back("PreyView/Back");
    }

    private void Puzzle()
    {
        Open("Screens/Puzzle", "Free the gold block");
        player.WaitForObject("PuzzleView/Board/Area/2");
        player.Drag("PuzzleView/Board/Area/2", "PuzzleView/Board/Area/Cells/c04", frames: 50);
        player.Wait(0.3);
        player.Click("PuzzleView/Undo");
        player.Wait(0.3);
        Back();
    }

    private void Range()
    {
        Open("Range", "Pick a kind");
        for (var shot = 0; shot < 3; shot++)
        {
            player.Click("RangeView/Picker/Fire");
            player.Wait(1.4);
            player.Click("RangeView/Picker/Next");
        }
        Back("RangeView/Back");
    }

    /// <summary>The window hall and two of its windows, stacked and closed again.</summary>
    private void Hall()
    {
        Open("Hall", "Lantern 灯笼");
        player.Click("OpenScroll");
        player.Wait(0.5);
        player.Click("OpenLantern");
        player.Wait(0.5);
        player.Click("ScrollClose");
        player.Wait(0.5);
        player.Click("LanternClose");
        player.Wait(0.5);
        Back();
    }

    private void Gallery()
    {
        Windows++;
        player.Click("Engine");
        player.WaitForObject("Stage/Hero");
        player.Click("GalleryView/Run");
        player.Wait(0.4);
        player.Click("GalleryView/Attack");
        player.Wait(0.5);
        player.Click("GalleryView/Idle");
        Back();
    }

    /// <summary>The music switched off and on again, so what the settings hold stays as it was.</summary>
    private void Settings()
    {
        Open("Settings", "Music 音乐");
        player.Click("SettingsPanel/MusicSwitch");
        player.Wait(0.3);
        player.Click("SettingsPanel/MusicSwitch");
        player.Wait(0.3);
        player.Click("SettingsPanel/Close");
        player.WaitFor(HomeGreeting);
    }

    /// <summary>The guide, which a player meets once: the story, the step onto the battle and back out of it.</summary>
    private void Guide()
    {
        if (Morwen.Runtime.Core.NetCoreSetting.GetPlayerInt(GuideDone, 0) > 0)
            return;
        Windows++;
        player.Click("Screens/Guide");
        player.Wait(1.2);
        player.Click("GuideStoryTips/skip");
        player.Wait(0.3);
        player.Click(0.5f, 0.5f);
        player.Wait(1.5);
        player.Click("GuideView/ViewVessel/Battle");
        player.WaitFor("The ghouls come");
        player.Wait(2.2);
        player.Click("BattleHud/Back");
        player.WaitFor(HomeGreeting);
    }
}
