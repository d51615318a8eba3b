/*
 * Runs short Lua snippets against the types scripts can see and checks the effects from C#. They
 * cover event listeners, a nil passed as an argument and the numeric fields of a battle sample.
 * Values come back through globals of the environment or through the C# object itself.
 */
using Morwen.Runtime.Battle.Attributes;
using Morwen.Runtime.Core;
using Morwen.Runtime.Core.Events;
using Morwen.Runtime.Scripting;
using Morwen.Runtime.Scripting.Callbacks;

namespace Morwen.Tests.Scripting;

public sealed class ScriptSurfaceTests
{
    [Fact]
    public void A_script_listener_hears_payloads_until_removed_and_leaves_the_shared_message_alone()
    {
        using var scope = new ScriptHostScope(SampleModules.Both());
        scope.Boot();
        // The dispatcher is set up here because the scope's Boot covers only the host and the data
        // manager.
        NetEventDispatcher.OnInit();
        NetEngineTools.Msg = "before";

        // The function is added twice but hears 'first' once, and a single removal silences it.
        // The last line adds it again so that teardown has a live listener to release.
        scope.Env.DoString(
            """
            heard = {}
            local function onEvent(msg) table.insert(heard, msg) end
            NetLuaUtils.AddListener(9001, onEvent)
            NetLuaUtils.AddListener(9001, onEvent)
            NetLuaUtils.Dispatch(9001, 'first')
            NetLuaUtils.RemoveListener(9001, onEvent)
            NetLuaUtils.Dispatch(9001, 'second')
            NetLuaUtils.AddListener(9001, onEvent)
            """,
            "=test"
        );
        var heard = (Morwen.Lua.LuaTable)scope.Env.GetGlobal("heard")!;
        Assert.Equal(("first", null), (heard.Get(1L), heard.Get(2L)));
        Assert.Equal("before", NetEngineTools.Msg);

        NetDataMgr.Instance.ResetData();
        scope.Host.OnDestroy();

        Assert.Equal(0, ScriptCallbacks.HeldCount);
        // With the listener gone, the dispatch finds nobody to call and must not touch the closed
        // environment.
        NetLuaUtils.Dispatch(9001, "after teardown");
        scope.Game.AssertNoErrors();
    }

    [Fact]
    public void A_script_may_clear_its_data_entry_with_nil()
    {
        using var scope = new ScriptHostScope(SampleModules.Both());
        scope.Boot();

        // The nil has to arrive as a real argument; the module then records it as the text "nil".
        scope.Env.DoString("NetDataMgr.Instance:SetData(7, nil)", "=test");

        Assert.Contains("DataMgr.SetData 7 nil", scope.Calls());
    }

    [Fact]
    public void Scripts_read_and_fill_a_statistics_sample()
    {
        using var scope = new ScriptHostScope(SampleModules.Both());
        var sample = new ZuBattleStatistical { Damage = 40 };
        // No Boot is needed: the environment exists as soon as the scope is built.
        scope.Env.SetGlobal("sample", sample);

        scope.Env.DoString(
            """
            sample.Cure = sample.Damage + 2
            sample.Guid = 5000000000
            sample.BearingCure = sample.OriginSkillId - 1
            """,
            "=test"
        );

        // The Guid is beyond the 32-bit range, so it shows that whole numbers cross over as
        // 64-bit. OriginSkillId was never set and reads 0, which gives -1.
        Assert.Equal((42L, 5000000000L, -1L), (sample.Cure, sample.Guid, sample.BearingCure));
    }
}
