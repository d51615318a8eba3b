/*
 * Opens the sample game's chat view through a Lua call and checks what its labels hold once laid
 * out. The test polls until the list has at least four live cells, then goes through the cells'
 * labels for emoji, link underlines and line starts, and reads the top inset made for the
 * simulated notch. It ends by calling the same text functions from Lua.
 */
using Morwen.Engine.Scene;
using Morwen.Runtime.Scripting;
using Morwen.Runtime.UI.Lists;
using Morwen.Runtime.UI.Text;
using Morwen.Runtime.UI.Text.Adaptation;
using Morwen.Tests.App;
using Morwen.Tests.Gallery;

namespace Morwen.Tests.Labels;

public sealed class SampleChatTests(PackedSampleGame pack) : IClassFixture<PackedSampleGame>
{
    private const int ChatView = 5301;
    private const int FrameLimit = 600;

    [Fact]
    public void The_chat_shows_its_rows_with_emoji_and_links_under_a_simulated_notch_and_no_punctuation_at_a_line_start()
    {
        using var sample = LaunchedSample.Start(pack);
        var game = sample.Game;
        NetLuaMgr.Instance.LuaEnv!.DoString($"NetViewMgr.Instance:ShowEx({ChatView}, nil, nil)", "=probe");

        NetViewLoopScroll? rows = null;
        // Each poll looks the list up afresh, since it is null until the view has been built. The
        // pattern fails on null, so rows is set once this assert has passed.
        Assert.True(
            game.StepUntil(() => (rows = FindRows()) is { LiveCount: >= 4 }, FrameLimit),
            "the chat rows never filled"
        );
        game.StepFrames(2);

        Assert.NotNull(NetEmojiText.EmojiSprite);
        var labels = new List<NetEmojiText>();
        foreach (var cell in rows!.listItem)
            labels.Add(cell.SceneObject.Transform.Find("Label")!.SceneObject.GetComponent<NetEmojiText>()!);
        // Used only for its character class; it pushes nothing here.
        var push = new LineStartPush();
        var emoji = 0;
        var underlines = 0;
        foreach (var label in labels)
        {
            emoji += label.emojiDic.Count;
            underlines += label.m_Line.Count;
            var lines = label.Layout.Lines;
            for (var line = 1; line < lines.Length; line++)
            {
                var start = lines[line].StartIndex;
                // A line may start at the very end of the text, where there is no character to
                // read. After a line feed, punctuation may start a line, because a push cannot
                // help there.
                if (start < label.text.Length && label.text[start - 1] != '\n')
                    Assert.False(push.IsLineStartClass(label.text[start]), $"'{label.text}' line {line}");
            }
        }
        Assert.True(emoji >= 4, "emoji from the table");
        Assert.True(underlines >= 3, "underlined links");
        Assert.True(SafeAreaUtils.SimulatedNotch > 0);
        // The safe area component sits on the list's parent, not on the list itself.
        var safe = FindRows()!.Transform.Parent!.SceneObject.GetComponent<NetSafeAreaView>()!;
        Assert.True(safe.topUnits > 0);

        // The text functions are the scripts' too.
        NetLuaMgr.Instance.LuaEnv!.DoString(
            "assert(NetEmojiText.GetEmojiToNum('[1][2]') == 12) "
                + "assert(NetEmojiText.GetHrefText('<a href=x>go</a>!') == 'go!') "
                + "assert(NetEmojiText.GetEmojiText('a[e01]') == 'a' .. NetEmojiText.Tag)",
            "=probe"
        );
        game.AssertNoErrors();
    }

    private static NetViewLoopScroll? FindRows() =>
        Runtime
            .UI.Views.NetViewMgr.Instance.GetViewTransform(ChatView)
            ?.SceneObject.GetComponentInChildren<NetViewLoopScroll>();
}
