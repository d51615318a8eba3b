/*
 * Checks that font texture rebuilds reported during a frame are gathered and then handled at the
 * end of that frame, with one refresh, one log line and one UpFontNotice per distinct font. Track
 * builds the tracker and a counting listener. The tests then report rebuilds directly or let a
 * label outgrow its atlas, and game.Step runs the frame in which the results appear. The last test
 * puts a second tracker into the same game.
 */
using Morwen.Engine.Diagnostics;
using Morwen.Engine.Scene;
using Morwen.Engine.Text;
using Morwen.Runtime.Core.Events;
using Morwen.Runtime.UI.Text;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Labels;

public class FontRebuildTrackerTests
{
    private sealed class Notices
    {
        public int Count;

        public void Heard() => Count++;
    }

    private static (DynamicFontTextureRebuildTracker Tracker, Notices Notices) Track(TestGame game)
    {
        var tracker = game.Create("Tracker").AddComponent<DynamicFontTextureRebuildTracker>();
        var notices = new Notices();
        NetEventDispatcher.OnInit();
        NetEventDispatcher.AddListener(NetEventType.UpFontNotice, notices.Heard);
        // Stepping here lets the tracker run one frame first, so a test's own first step is the
        // one that handles its reports.
        game.Step();
        return (tracker, notices);
    }

    private static List<string> Enlarged(TestGame game) =>
        game
            .Logged.Messages(LogLevel.Info)
            .FindAll(m => m.StartsWith("Texture of dynamic font", StringComparison.Ordinal));

    [Fact]
    public void Fonts_rebuilt_in_a_frame_are_refreshed_and_announced_once_each_at_its_end()
    {
        using var game = TestGame.Start();
        var (tracker, notices) = Track(game);
        var first = Font.Default;
        var second = Font.FromFiles(SystemFonts.FindDefaultFaces()[0].Path);
        var rebuilt = new List<Font>();
        tracker.m_RebuildForFont = rebuilt.Add;

        tracker.OnTextureRebuilt(first);
        tracker.OnTextureRebuilt(second);
        // The first font is reported twice, yet the lists below hold it once and in first place: a
        // repeat is dropped and the order of first reports is kept.
        tracker.OnTextureRebuilt(first);
        Assert.Equal(0, notices.Count);
        game.Step();

        Assert.Equal([first, second], rebuilt);
        Assert.Equal(2, notices.Count);
        Assert.Equal(2, Enlarged(game).Count);
        Assert.Contains(
            $"\"{first.Name}\" is enlarged to {first.Atlas.Width}x{first.Atlas.Texture.Height}.",
            Enlarged(game)[0]
        );
        // A frame without new reports must leave the count at 2, which holds only if the pending
        // fonts are emptied once handled.
        game.Step();
        Assert.Equal(2, notices.Count);
        game.AssertNoErrors();
    }

    [Fact]
    public void A_label_that_grows_the_atlas_raises_the_notice_at_the_end_of_that_frame()
    {
        using var game = TestGame.Start();
        var (_, notices) = Track(game);
        var canvas = game.Create("Canvas");
        canvas.AddComponent<Morwen.Engine.UI.UiRect>();
        canvas.AddComponent<Morwen.Engine.UI.Canvas>();
        var label = new SceneObject("Label").AddComponent<UiText>();
        label.Transform.SetParent(canvas.Transform, keepWorld: false);
        label.Rect.SizeDelta = new Vector2(2000, 2000);
        label.FontSize = 120;
        var chars = new char[400];
        // A stride of 7 gives 400 different ideographs, the last 2793 code points after the first,
        // so at size 120 each needs its own large glyph and the atlas has to grow.
        for (var i = 0; i < chars.Length; i++)
            chars[i] = (char)('一' + i * 7);
        var atlas = label.ActiveFont.Atlas;
        // Read before the text is set, so that a difference afterwards can only come from this
        // text.
        var before = atlas.Generation;

        label.Text = new string(chars);
        game.Step();

        Assert.NotEqual(before, atlas.Generation);
        Assert.Equal(1, notices.Count);
    }

    [Fact]
    public void A_second_tracker_is_refused_with_an_error_and_removed()
    {
        using var game = TestGame.Start();
        var (first, _) = Track(game);

        var second = game.Create("Second").AddComponent<DynamicFontTextureRebuildTracker>();
        game.Step();

        // The refusal must also leave m_Instance on the first tracker, or removing the second
        // would leave the game without a working one.
        Assert.Equal([DynamicFontTextureRebuildTracker.OnlyOneMessage], game.Logged.Errors);
        Assert.True(second.SceneObject.IsDestroyed);
        Assert.Same(first, DynamicFontTextureRebuildTracker.m_Instance);
    }
}
