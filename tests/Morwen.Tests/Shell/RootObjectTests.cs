/*
 * A root object is booted inside a small scene, and the tests check its start-up, its
 * single-instance rule, and how it turns the Escape key and window focus into events. Boot builds
 * the hierarchy and adds the component; each test then queues input or focus changes and steps
 * frames, since these are handled as a frame runs. Listeners collect what was raised, so the lists
 * show order as well as number. The live instance, the dispatcher, NetEngineTools.Msg and the ids
 * in NetCoreSetting are static state reached without the component.
 */
using Morwen.Engine.Assets;
using Morwen.Engine.Input;
using Morwen.Engine.Scene;
using Morwen.Engine.Text;
using Morwen.Engine.UI.Controls;
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Events;
using Morwen.Runtime.Shell;
using Morwen.Runtime.Shell.Bundles;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Shell;

public sealed class RootObjectTests
{
    // A root object over an empty pack: every bundle is missing and answers null.
    private static NetGameCore Boot(TestGame game, string name = "Root")
    {
        NetExplorerMgr.ShippedFolder = game.PlayerFolderPath;
        // A test may call Boot twice, so the head code is registered only when it is not there
        // yet.
        if (!BuiltinResources.Contains(NetGameHeadCode.AssetName))
            BuiltinResources.Register(
                NetGameHeadCode.AssetName,
                new TextAsset(NetGameHeadCode.AssetName, new NetGameHeadCode { HeadCodePassword = "k" }.ToJson())
            );
        var root = game.Create(name);
        var loading = game.Create("Loading");
        var canvas = game.Create("Canvas");
        var viewRoot = game.Create("ViewRoot");
        viewRoot.Transform.SetParent(root.Transform);
        canvas.Transform.SetParent(viewRoot.Transform);
        loading.Transform.SetParent(canvas.Transform);
        // The component comes last because start-up runs while it is added: tests use its
        // TimerAgent straight after Boot, without a step. The tree Root, ViewRoot, Canvas, Loading
        // therefore has to be in place before this call.
        return root.AddComponent<NetGameCore>();
    }

    [Fact]
    public void Start_up_parks_units_under_one_monster_pool_root_and_puts_the_font_tracker_on_the_root()
    {
        using var game = TestGame.Start();
        var core = Boot(game);
        // Counting the direct children by name, rather than finding one, makes a duplicate pool
        // root fail the test as well as a missing one.
        var monsterRoots = 0;
        for (var i = 0; i < core.Transform.ChildCount; i++)
            if (core.Transform.GetChild(i).SceneObject.Name == Runtime.Battle.Models.NetMonsterPool.MonsterPoolName)
                monsterRoots++;
        Assert.Equal(1, monsterRoots);
        Assert.NotNull(core.GetComponent<Runtime.UI.Text.DynamicFontTextureRebuildTracker>());
    }

    [Fact]
    public void A_second_root_object_removes_itself_and_the_first_keeps_running()
    {
        using var game = TestGame.Start();
        var first = Boot(game);
        var explorer = first.ExplorerMgr;
        var second = Boot(game, "Second");
        // A frame runs before the checks, so the test does not depend on the removal being
        // immediate.
        game.Step();
        Assert.Same(first, NetGameCore.Instance);
        Assert.True(second.SceneObject.IsDestroyed);
        Assert.False(first.SceneObject.IsDestroyed);
        Assert.Same(explorer, first.ExplorerMgr);
        // The duplicate holds no explorer manager of its own, while the first keeps the very
        // object it had before.
        Assert.Null(second.ExplorerMgr);
    }

    [Fact]
    public void Escape_raises_10005_once_after_the_frames_timers_and_leaves_the_payload_alone()
    {
        using var game = TestGame.Start();
        var core = Boot(game);
        var heard = new List<string>();
        // This timer fires once in each frame, so its entries mark where the frame's timers ran
        // relative to the exit event.
        core.TimerAgent!.AddIntsTimer(
            () =>
            {
                heard.Add("timer");
                return true;
            },
            0,
            0,
            0,
            1
        );
        NetEventDispatcher.AddListener<object?>(
            NetEventType.InitiativeExit,
            arg => heard.Add("exit " + (arg ?? "null"))
        );
        // A marker value: the exit event passes null to its listeners and must not write to Msg,
        // unlike a focus gain, which stores its value there.
        NetEngineTools.Msg = "kept";
        game.Step();
        // Entries from the first frame are dropped, so the list starts with the frame that sees
        // the key press.
        heard.Clear();
        game.Enqueue(InputEvent.KeyPress(Key.Escape));
        game.Step();
        Assert.Equal(["timer", "exit null"], heard);
        // Held down: no further edge.
        game.StepFrames(3);
        Assert.Equal(["timer", "exit null", "timer", "timer", "timer"], heard);
        Assert.Equal("kept", NetEngineTools.Msg);
    }

    [Fact]
    public void Escape_that_gives_up_a_text_edit_is_the_fields_and_the_next_one_is_the_back_key()
    {
        using var game = TestGame.Start();
        Boot(game);
        var heard = 0;
        NetEventDispatcher.AddListener<object?>(NetEventType.InitiativeExit, _ => heard++);
        var field = game.Create("Field").AddComponent<InputField>();
        field.TextComponent = game.Create("Text").AddComponent<UiText>();
        field.Text = "kept";
        game.Step();
        field.ActivateField();
        game.Step();
        Assert.True(field.IsFocused);

        game.Enqueue(InputEvent.KeyPress(Key.Escape));
        game.Step();
        // The first press only ends the edit: the field loses focus and no exit event is raised.
        Assert.Equal((false, 0), (field.IsFocused, heard));

        // Only a press edge counts as the back key, so the key has to be released before a second
        // press can be seen.
        game.Enqueue(InputEvent.KeyRelease(Key.Escape));
        game.Step();
        game.Enqueue(InputEvent.KeyPress(Key.Escape));
        game.Step();
        Assert.Equal(1, heard);
    }

    [Fact]
    public void Focus_is_ignored_until_armed_and_the_next_gain_latches_it_again()
    {
        using var game = TestGame.Start();
        var core = Boot(game);
        var heard = new List<bool>();
        NetEventDispatcher.AddListener<bool>(NetEventType.ApplicationFocusNotice, heard.Add);
        // A loss and a gain before OnLaunchFocus go unreported, because IgnoreFocus is still set.
        game.Focus(false);
        game.Step();
        game.Focus(true);
        game.Step();
        Assert.Empty(heard);

        // Arming reports false at once, without a step, and clears IgnoreFocus.
        core.OnLaunchFocus();
        Assert.Equal([false], heard);
        Assert.False(core.IgnoreFocus);
        // Away to the system's pay screen and back: the loss is reported and the latch stays open until the gain.
        game.Focus(false);
        game.Step();
        Assert.Equal([false, false], heard);
        game.Focus(true);
        game.Step();
        Assert.Equal([false, false, true], heard);
        // The gain is stored in Msg as well as raised, and it sets IgnoreFocus again, so the loss
        // that follows adds nothing to the list.
        Assert.Equal(true, NetEngineTools.Msg);
        Assert.True(core.IgnoreFocus);
        game.Focus(false);
        game.Step();
        Assert.Equal([false, false, true], heard);
    }

    [Fact]
    public void The_scripts_read_the_live_root_objects_resource_and_skill_ids()
    {
        using var game = TestGame.Start();
        var core = Boot(game);
        Assert.Equal((100300, 30002), (NetCoreSetting.ResId, NetCoreSetting.SkillBasic));
        // The launch scene may set them after start-up; a root object that removed itself changes nothing.
        core.ResId = 100301;
        core.SkillBasic = 30003;
        // The second root's ids are set before any step, so even a duplicate that has not yet been
        // through a frame must leave the first one's 100301 and 30003 in force.
        var second = Boot(game, "Second");
        second.ResId = 1;
        second.SkillBasic = 2;
        Assert.Equal((100301, 30003), (NetCoreSetting.ResId, NetCoreSetting.SkillBasic));
    }
}
