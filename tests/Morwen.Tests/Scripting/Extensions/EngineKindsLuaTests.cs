/*
 * Runs Lua scripts against live engine objects and checks the outcome from C#. The constructor
 * gives each test a fresh game, Lua state and label, with the label and its button published as
 * globals. Scripts act on those globals, and results are read back from the C# objects or from
 * globals the script sets.
 */
using Morwen.Engine.Scene;
using Morwen.Engine.Text;
using Morwen.Engine.UI;
using Morwen.Engine.UI.Controls;
using Morwen.Lua;
using Morwen.Runtime.Scripting;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Scripting.Extensions;

public sealed class EngineKindsLuaTests : IDisposable
{
    private readonly TestGame game = TestGame.Start();
    private readonly LuaState lua = new();
    private readonly UiText label;
    private readonly Button button;

    public EngineKindsLuaTests()
    {
        NetGenConfig.Register(lua);
        var parent = new SceneObject("Parent").AddComponent<UiRect>();
        // This sibling puts the label at index 1, so `SetAsFirstSibling` has a visible effect when
        // the test expects 0.
        new SceneObject("First").AddComponent<UiRect>().SetParent(parent, false);
        var rect = new SceneObject("Label").AddComponent<UiRect>();
        rect.SetParent(parent, false);
        rect.SizeDelta = new Vector2(120, 30);
        label = rect.SceneObject.AddComponent<UiText>();
        button = rect.SceneObject.AddComponent<Button>();
        lua.SetGlobal("label", label);
        lua.SetGlobal("button", button);
    }

    /// <summary>
    /// The Lua state goes first, while the game whose objects its globals refer to still exists.
    /// </summary>
    public void Dispose()
    {
        lua.Dispose();
        game.Dispose();
    }

    [Fact]
    public void Scripts_drive_engine_kinds_and_the_object_extensions()
    {
        // In Lua `0/0` is NaN, and the test expects the anchored X to end as 0. The width is 120 +
        // 0.
        lua.DoString(
            """
            label:SetTitle('Jade Gate')
            label:SetAnchPos(0/0, 4)
            label.Color = Color.New(1, 0.5, 0, 1)
            label.Transform:SetAsFirstSibling()
            local size = label:GetComWidth()
            width = size.X + Vector2.New(0, 0).Y
            clicks = 0
            button.Clicked:AddListener(function() clicks = clicks + 1 end)
            label:SetActive(false)
            active = label:GetActive()
            """,
            "=engine"
        );
        // The button shares the label's object, which the script has just deactivated; invoking
        // the event directly must still reach the Lua listener.
        button.Clicked.Invoke();

        var rect = (UiRect)label.Transform;
        Assert.Equal(("Jade Gate", new Vector2(0, 4)), (label.Text, rect.AnchoredPosition));
        Assert.Equal(new Morwen.Engine.Rendering.Color(1, 0.5f, 0, 1), label.Color);
        Assert.Equal(0, rect.GetSiblingIndex());
        // The globals compare as boxed values, so types count: the width is a double, the click
        // count a long.
        Assert.Equal((120.0, 1L, false), (lua.GetGlobal("width"), lua.GetGlobal("clicks"), lua.GetGlobal("active")));
        Assert.False(label.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_destroyed_object_is_null_to_scripts_and_a_call_on_it_is_an_error_at_its_line()
    {
        label.SceneObject.Destroy();
        game.Step();

        lua.DoString("gone = ZuLuaExtensions.IsNull(label)", "=engine");
        var error = Assert.Throws<LuaScriptException>(() => lua.DoString("\nlabel:SetTitle('x')", "=engine"));

        Assert.Equal(true, lua.GetGlobal("gone"));
        Assert.Equal("engine:2: the UiText is destroyed", error.Message);
    }
}
