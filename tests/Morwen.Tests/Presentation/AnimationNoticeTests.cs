/*
 * Raises clip events on a NetAnimationEvent and checks what a Lua listener on event 1005 receives.
 * The constructor joins the two sides: a script makes the tables and the listener, and NetDataMgr
 * is given the "anim" table as the one to fill. Because that table is reused from event to event,
 * the listener copies its fields into a new row of "heard" at the moment of the call, and Heard
 * turns those rows into tuples. Two tests call the event methods by hand; the last lets a playing
 * motion raise them.
 */
using Morwen.Engine.Animation;
using Morwen.Engine.Scene;
using Morwen.Lua;
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Events;
using Morwen.Runtime.Presentation.Animation;
using Morwen.Runtime.Scripting;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Presentation;

/// <summary>Clip events reaching a script listener of the animation notice through the shared animation table.</summary>
public sealed class AnimationNoticeTests : IDisposable
{
    private readonly TestGame game = TestGame.Start();
    private readonly LuaState lua = new();
    private readonly NetAnimationEvent events;

    /// <summary>
    /// The order matters: the bindings must be registered before the script can name NetLuaUtils,
    /// and the script must have run before Table can find "anim".
    /// </summary>
    public AnimationNoticeTests()
    {
        NetEventDispatcher.OnInit();
        NetGenConfig.Register(lua);
        lua.DoString(
            """
            anim, other, heard = {}, {}, {}
            NetLuaUtils.AddListener(1005, function(t)
                heard[#heard + 1] = { t.Type, t.Value, t.Root, t == anim }
            end)
            """,
            "=test"
        );
        NetDataMgr.Instance.AnimationData = Table("anim");
        events = new SceneObject("model").AddComponent<NetAnimationEvent>();
        events.Notice = true;
    }

    /// <summary>
    /// NetDataMgr outlives the test, so it lets go of the Lua table before the state that owns the
    /// table is closed.
    /// </summary>
    public void Dispose()
    {
        NetDataMgr.Instance.AnimationData = null;
        lua.Dispose();
        game.Dispose();
    }

    private LuaTable Table(string name) => (LuaTable)lua.GetGlobal(name)!;

    /// <summary>
    /// Lua lists count from 1, so the loop starts there and ends at the first index that holds no
    /// table.
    /// </summary>
    private List<(object? Type, object? Value, object? Root, object? Shared)> Heard()
    {
        var rows = new List<(object?, object?, object?, object?)>();
        var heard = Table("heard");
        for (long i = 1; heard.Get(i) is LuaTable row; i++)
            rows.Add((row.Get(1L), row.Get(2L), row.Get(3L), row.Get(4L)));
        return rows;
    }

    [Fact]
    public void Each_event_fills_the_shared_table_and_only_valued_ones_become_the_message()
    {
        // The marker text shows that an event without a value leaves Msg untouched.
        NetEngineTools.Msg = "before";
        events.OnNoneEvent();
        Assert.Equal("before", NetEngineTools.Msg);

        events.OnIntEvent(7);
        Assert.Same(NetDataMgr.Instance.AnimationData, NetEngineTools.Msg);
        events.OnNoneEvent(); // the earlier value stays in the reused table
        events.OnFloatEvent(0.5f);
        events.OnStringEvent("strike");

        // Lua numbers come back as long or double, hence 1L and 0.5. The third row is type 0 with
        // value 7: OnNoneEvent sets the type but does not clear what OnIntEvent(7) left.
        var root = events.Transform;
        Assert.Equal(
            [
                (0L, null, root, true),
                (1L, 7L, root, true),
                (0L, 7L, root, true),
                (2L, 0.5, root, true),
                (3L, "strike", root, true),
            ],
            Heard()
        );
        game.AssertNoErrors();
    }

    [Fact]
    public void Events_go_to_the_table_set_at_the_time_and_stop_without_notice_or_table()
    {
        // Swapped after the component was made, so a table remembered from start-up would put the
        // 3 in "anim" instead.
        NetDataMgr.Instance.AnimationData = Table("other");
        events.OnIntEvent(3);
        Assert.Equal(3L, Table("other").Get("Value"));
        Assert.Null(Table("anim").Get("Type"));

        // Each condition is tried alone: first a table without Notice, then Notice without a
        // table. Either one stops the event, which leaves the single row from the 3.
        events.Notice = false;
        events.OnIntEvent(4);
        events.Notice = true;
        NetDataMgr.Instance.AnimationData = null;
        events.OnStringEvent("lost");

        var row = Assert.Single(Heard());
        Assert.Equal((1L, 3L, false), (row.Type, row.Value, row.Shared));
        game.AssertNoErrors();
    }

    [Fact]
    public void A_playing_motions_clip_events_reach_the_scripts_each_round_through_the_models_forwarder()
    {
        var definition = new SkeletonDefinition("walker");
        definition.Bones.Add(new BoneDefinition("root"));
        var motion = new SkeletonMotion("Idle", 1f);
        motion.Events.Add(new ClipEvent(0.25f, nameof(NetAnimationEvent.OnIntEvent), ClipEventKind.Int, Int: 5));
        motion.Events.Add(
            new ClipEvent(0.5f, nameof(NetAnimationEvent.OnStringEvent), ClipEventKind.String, String: "step")
        );
        definition.Motions.Add(motion);
        var model = events.SceneObject;
        var renderer = model.AddComponent<CutoutRenderer>();
        renderer.Animation = "Idle";
        renderer.Definition = definition;

        // The clip lasts 1 s with events at 0.25 and 0.5, so 0.6 s passes both. One more second
        // reaches 1.6 s, past 1.25 and 1.5 in the second round, for four in all.
        game.Step(0.6f);
        var firstRound = Heard().Count;
        game.Step(1f);

        var heard = Heard();
        Assert.Equal(2, firstRound);
        Assert.Equal([(1L, 5L), (3L, "step"), (1L, 5L), (3L, "step")], heard.Select(h => (h.Type, h.Value)).ToArray());
        game.AssertNoErrors();
    }
}
