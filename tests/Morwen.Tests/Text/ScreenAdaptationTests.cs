/*
 * Covers three ways the UI adapts to the device: the canvas scaler's choice of width or height,
 * the inset under a notch, and the chat panel's rise over a keyboard. The first two tests set a
 * screen size, step and read the resulting layout values. The chat tests build their scene with
 * StartChat, focus the field with Edit and then read the panel's position or the field's text.
 */
using Morwen.Engine.Mathematics;
using Morwen.Engine.Text;
using Morwen.Engine.UI;
using Morwen.Engine.UI.Controls;
using Morwen.Runtime.UI.Text.Adaptation;
using Morwen.Runtime.UI.Views;
using Morwen.Tests.Engine.UI;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Labels;

public class ScreenAdaptationTests
{
    /// <summary>
    /// The adjustor compares the screen's height-to-width ratio with 16:9. For 1080 x 2340 that is
    /// (2340 / 1080) / (1920 / 1080) = 2340 / 1920, about 1.219. At 1536 x 2048 the width is 0.75
    /// of the height, above 9:16's 0.5625, so it stays 0.
    /// </summary>
    [Theory]
    // A phone narrower than 9:16 matches width and publishes how much narrower it is.
    [InlineData(1080, 2340, 2340f / 1920, 0)]
    // A tablet keeps the adjustor at 0 and matches height.
    [InlineData(1536, 2048, 0, 1)]
    public void The_canvas_matches_width_on_narrow_devices_and_height_on_wide_ones(
        int width,
        int height,
        float adjustor,
        float match
    )
    {
        using var game = TestGame.Start();
        game.Host.ScreenSize = new Vector2Int(width, height);
        var obj = game.Create("Canvas");
        var scaler = obj.AddComponent<CanvasScaler>();
        // Neither expected result is 0.5, so a match value of 0 or 1 must have been written by
        // AdjustMatchMode.
        scaler.MatchWidthOrHeight = 0.5f;
        var mode = obj.AddComponent<AdjustMatchMode>();

        game.Step();

        Assert.Equal(adjustor, mode.adjustor, 5);
        Assert.Equal(adjustor, NetViewMgr.Instance.Adjustor, 5);
        Assert.Equal(match, scaler.MatchWidthOrHeight);
    }

    [Theory]
    // No notch: the view reaches the top.
    [InlineData(0, 0)]
    // A simulated notch of 117 of 1170 pixels is a tenth of the 1920-unit reference height.
    [InlineData(117, 192)]
    public void A_view_ends_below_the_notch(float notch, float topUnits)
    {
        using var game = TestGame.Start();
        game.Host.ScreenSize = new Vector2Int(540, 1170);
        SafeAreaUtils.SimulatedNotch = notch;
        var view = game.Create("View").AddComponent<UiRect>();
        view.AnchorMin = Vector2.Zero;
        view.AnchorMax = Vector2.One;
        // Side offsets of 5 are set so the asserts can show that only the top edge moves.
        view.OffsetMin = new Vector2(5, 0);
        view.OffsetMax = new Vector2(-5, 0);
        var safe = view.SceneObject.AddComponent<NetSafeAreaView>();
        game.Step();

        safe.ApplySafeArea();

        Assert.Equal(topUnits, safe.topUnits, 3);
        Assert.Equal(new Vector2(5, 0), view.OffsetMin);
        // OffsetMax is measured from the parent's top right corner, so an inset of 192 units reads
        // as -192.
        Assert.Equal(-topUnits, view.OffsetMax.Y, 3);
        Assert.Equal(-5, view.OffsetMax.X, 3);
    }

    private sealed class Chat
    {
        public required TestGame Game;
        public required InputField Field;
        public required UiRect Panel;
        public required NetChatViewAdaptMobileKeyBoard Adapter;
    }

    // A chat panel at the bottom of the pixel canvas holding a 300 x 40 field at the screen's centre.
    private static Chat StartChat(DevicePlatform platform)
    {
        var game = UiScene.Start();
        game.Host.ScreenSize = new Vector2Int(UiScene.ScreenWidth, UiScene.ScreenHeight);
        // Platform is static and would carry over from an earlier test, so each chat scene sets
        // it.
        NetChatViewAdaptMobileKeyBoard.Platform = platform;
        var canvas = UiScene.OverlayCanvas();
        var panel = UiScene.Child(canvas.Transform, "Panel", new Vector2(600, 100));
        var box = UiScene.Add<Image>(panel, "Field", new Vector2(300, 40));
        var label = UiScene.Add<UiText>(box.Transform, "Text", new Vector2(300, 40));
        label.FontSize = 20;
        var field = box.SceneObject.AddComponent<InputField>();
        field.TextComponent = label;
        var adapter = NetChatViewAdaptMobileKeyBoard.Create(panel, field)!;
        adapter.EnableAdapt = true;
        game.Step();
        return new Chat
        {
            Game = game,
            Field = field,
            Panel = panel,
            Adapter = adapter,
        };
    }

    /// <summary>
    /// Focuses the field by a click at its centre and runs one more frame, so the panel may already
    /// have started to move on return. The assert stops the test here if a layout change takes the
    /// field away from the clicked point.
    /// </summary>
    private static void Edit(Chat chat)
    {
        chat.Game.Click(new Vector2(500, 250));
        chat.Game.Step();
        Assert.True(chat.Field.IsFocused);
    }

    [Fact]
    public void On_the_desktop_the_panel_eases_over_the_simulated_keyboard_and_drops_back_when_editing_ends()
    {
        var chat = StartChat(DevicePlatform.Other);
        using var _ = chat.Game;
        chat.Adapter.BottomHeight = 20;

        Edit(chat);
        var first = chat.Panel.AnchoredPosition.Y;
        chat.Game.StepFrames(120);

        // The goal of 320 is BottomHeight's 20 plus 300 for the simulated keyboard. After Edit the
        // panel must have started but covered at most a fifth of the way, 64, which tells easing
        // from a jump.
        Assert.InRange(first, 1, 320 * 0.2f);
        Assert.Equal(320, chat.Panel.AnchoredPosition.Y, 0);
        // No step follows, so the drop back to zero has to happen within the deactivation itself.
        chat.Field.DeactivateField();
        Assert.Equal(Vector2.Zero, chat.Panel.AnchoredPosition);
    }

    [Theory]
    // The keyboard is down and there is no lift of its own: nothing moves.
    [InlineData(0, 0, 0)]
    // A keyboard of 80 % of the screen or more is taken for a mistake.
    [InlineData(400, 0, 0)]
    [InlineData(200, 10, 210)]
    public void On_a_phone_the_panel_rises_over_the_measured_keyboard(float keyboard, float bottom, float expected)
    {
        var chat = StartChat(DevicePlatform.Android);
        using var _ = chat.Game;
        chat.Adapter.BottomHeight = bottom;
        chat.Game.Host.KeyboardFrame = new Rect(0, 0, UiScene.ScreenWidth, keyboard);

        Edit(chat);
        // The rise is eased, so the panel gets 60 frames to settle. The last case ends at 200 for
        // the keyboard plus 10 for BottomHeight, 210.
        chat.Game.StepFrames(60);

        Assert.Equal(expected, chat.Panel.AnchoredPosition.Y, 0);
    }

    [Fact]
    public void Emoji_and_marks_typed_into_the_chat_field_are_refused_and_changes_report_their_length()
    {
        var chat = StartChat(DevicePlatform.Other);
        using var _ = chat.Game;
        var changes = new List<(string, int)>();
        chat.Adapter.ValueChanged = (text, length) => changes.Add((text, length));

        Edit(chat);
        chat.Game.Type("a😀☺\u0301b好");
        chat.Game.Step();

        Assert.Equal("ab好", chat.Field.Text);
        // The whole typed batch gives one report, made with the filtered text, so its length is 3
        // and no refused character is ever seen by the listener.
        Assert.Equal([("ab好", 3)], changes);
    }
}
