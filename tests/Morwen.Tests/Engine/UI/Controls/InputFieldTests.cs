/*
 * Tests editing in the input field: focus, typing, selection, clipboard, filters, line types and
 * the ways an edit ends. Field builds one at the centre of a new canvas, Focus clicks it, and Key
 * or Type queue input that takes effect at the next Step, in the order queued. Results are read
 * from the field, from the test host, which stands for the system clipboard and on-screen
 * keyboard, and from the label that shows the text.
 */
using Morwen.Engine.Input;
using Morwen.Engine.Scene;
using Morwen.Engine.Text;
using Morwen.Engine.UI;
using Morwen.Engine.UI.Controls;
using Morwen.Engine.UI.Events;
using Morwen.Tests.Harness;

namespace Morwen.Tests.Engine.UI.Controls;

public class InputFieldTests
{
    // A 300 x 40 field at the centre of the pixel canvas: x 350..650, y 230..270.
    private static readonly Vector2 Centre = new(500, 250);
    /// <summary>
    /// Clear of the field on both axes, so a click here takes the focus away.
    /// </summary>
    private static readonly Vector2 Outside = new(900, 450);

    /// <summary>
    /// Makes its own canvas on every call. Two fields would lie on top of each other, so a test
    /// that needs a second one destroys the first.
    /// </summary>
    private static InputField Field(InputLineType lines = InputLineType.SingleLine)
    {
        var canvas = UiScene.OverlayCanvas();
        var box = UiScene.Add<Image>(canvas.Transform, "Field", new Vector2(300, 40));
        var label = UiScene.Add<UiText>(box.Transform, "Text");
        var rect = (UiRect)label.Transform;
        // The label fills the box, so the text area's edges are the field's own, x 350 to 650.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        label.FontSize = 20;
        var field = box.SceneObject.AddComponent<InputField>();
        field.LineType = lines;
        field.TextComponent = label;
        return field;
    }

    private static void Focus(TestGame game)
    {
        game.Click(Centre);
        game.Step();
    }

    /// <summary>
    /// Only queues the press and release; the caller must Step. Inside this class the method's name
    /// hides the Key enum in expressions, which is why the tests write the enum out in full.
    /// </summary>
    private static void Key(TestGame game, Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        game.Enqueue(InputEvent.KeyPress(key, modifiers));
        game.Enqueue(InputEvent.KeyRelease(key));
    }

    [Fact]
    public void A_click_starts_an_edit_that_takes_typed_latin_and_chinese_and_an_outside_click_ends_it()
    {
        using var game = UiScene.Start();
        var field = Field();
        var values = new List<string>();
        var ended = new List<string>();
        field.ValueChanged.AddListener(values.Add);
        field.EditEnded.AddListener(ended.Add);

        Focus(game);
        Assert.True(field.IsFocused);
        // Focusing asks the host for an on-screen keyboard, and ending the edit withdraws the
        // request, which is then null.
        Assert.Equal(new Morwen.Engine.Platform.KeyboardRequest("", false, false, false), game.Host.Keyboard);
        game.Type("ab");
        game.Type("你好");
        game.Step();
        Key(game, Morwen.Engine.Input.Key.Backspace);
        game.Step();

        // Each Type raises one change with the whole new text, even when two fall in the same
        // frame, and Backspace raises another.
        Assert.Equal(["ab", "ab你好", "ab你"], values);
        Assert.Equal("ab你", field.TextComponent!.Text);
        Assert.Equal(3, field.CaretPosition);
        game.Click(Outside);
        game.Step();
        Assert.False(field.IsFocused);
        Assert.Equal(["ab你"], ended);
        Assert.Null(game.Host.Keyboard);
    }

    [Fact]
    public void Shift_and_arrows_select_and_the_clipboard_copies_cuts_and_pastes()
    {
        using var game = UiScene.Start();
        var field = Field();
        field.Text = "hello";
        Focus(game);
        // The caret starts at the end, 5. Two steps left with Shift held move it to 3 and select 3
        // to 5, "lo".
        Key(game, Morwen.Engine.Input.Key.Left, KeyModifiers.Shift);
        Key(game, Morwen.Engine.Input.Key.Left, KeyModifiers.Shift);
        Key(game, Morwen.Engine.Input.Key.C, KeyModifiers.Control);
        game.Step();
        Assert.Equal("lo", game.Host.Clipboard);
        Assert.Equal((3, 5), (field.SelectionStart, field.SelectionEnd));

        // Cutting "lo" leaves "hel", Home moves the caret to 0, and pasting gives "lohel" with the
        // caret after the pasted part, at 2.
        Key(game, Morwen.Engine.Input.Key.X, KeyModifiers.Control);
        Key(game, Morwen.Engine.Input.Key.Home);
        Key(game, Morwen.Engine.Input.Key.V, KeyModifiers.Control);
        game.Step();
        Assert.Equal("lohel", field.Text);
        Assert.Equal(2, field.CaretPosition);

        Key(game, Morwen.Engine.Input.Key.A, KeyModifiers.Control);
        // Typing over a selection replaces it, so selecting all first leaves only "x".
        game.Type("x");
        game.Step();
        Assert.Equal("x", field.Text);
    }

    /// <summary>
    /// A number keeps a minus only at the start and a decimal only its first point. A name gets
    /// capitals at word starts, single spaces and one apostrophe; an address loses its second "@",
    /// the doubled dot and the space. In every row the typed text differs from the expected one, so
    /// a filter that let everything through would fail.
    /// </summary>
    [Theory]
    [InlineData(InputContentType.IntegerNumber, "-12-3a", "-123")]
    [InlineData(InputContentType.DecimalNumber, "-1.2.3", "-1.23")]
    [InlineData(InputContentType.Alphanumeric, "a-b_9中", "ab9")]
    [InlineData(InputContentType.Name, "john  o'ne'il", "John O'neil")]
    [InlineData(InputContentType.EmailAddress, "a@b@c..d e", "a@bc.de")]
    [InlineData(InputContentType.Pin, "12a3", "123")]
    [InlineData(InputContentType.Standard, "a\tb\nc", "abc")]
    public void Each_content_type_lets_only_its_characters_in(InputContentType type, string typed, string expected)
    {
        using var game = UiScene.Start();
        var field = Field();
        field.ContentType = type;
        Focus(game);
        game.Type(typed);
        game.Step();

        Assert.Equal(expected, field.Text);
        // Set from outside, the text passes the same filter.
        field.Text = typed;
        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void A_password_shows_masks_and_never_reaches_the_clipboard()
    {
        using var game = UiScene.Start();
        var field = Field();
        field.ContentType = InputContentType.Password;
        // A known value put there beforehand, so that a copy of either the password or its mask
        // would show.
        game.Host.Clipboard = "old";
        Focus(game);
        game.Type("secret");
        Key(game, Morwen.Engine.Input.Key.A, KeyModifiers.Control);
        Key(game, Morwen.Engine.Input.Key.C, KeyModifiers.Control);
        game.Step();

        Assert.Equal("******", field.TextComponent!.Text);
        Assert.Equal("old", game.Host.Clipboard);
        Assert.True(game.Host.Keyboard!.Value.Secure);
    }

    [Fact]
    public void The_limit_keeps_surrogate_pairs_whole_drops_lone_halves_and_a_validator_filters_after_the_type()
    {
        using var game = UiScene.Start();
        var field = Field();
        // The limit counts UTF-16 units, in which an emoji takes two.
        field.CharacterLimit = 3;
        // Refuses symbols such as emoji, as a chat field does.
        field.ValidateInput = (_, _, c) =>
            char.GetUnicodeCategory(c) is System.Globalization.UnicodeCategory.Surrogate ? '\0' : c;
        Focus(game);
        game.Type("a\uD800b😀cd");
        game.Step();
        // The lone half and the emoji are refused and use up no room, so "a", "b" and "c" fill the
        // limit and "d" is left out.
        Assert.Equal("abc", field.Text);

        field.ValidateInput = null;
        // Four units against a limit of 3: cutting at 3 would leave half of the emoji, so the
        // whole pair goes and "ab" remains.
        field.Text = "ab😀";
        Assert.Equal("ab", field.Text);
    }

    [Fact]
    public void A_drag_over_the_text_selects_what_it_passes_and_the_selection_is_drawn_as_one_band()
    {
        using var game = UiScene.Start();
        var field = Field();
        field.Text = "hello";
        Focus(game);

        // One unit inside the left edge, before the middle of the first letter. The move to x 640
        // goes beyond the end of the five letters, so all of them are selected.
        game.Enqueue(InputEvent.Down(new Vector2(351, 250)));
        game.Step();
        game.Enqueue(InputEvent.Move(new Vector2(640, 250)));
        game.Step();
        game.Enqueue(InputEvent.Up(new Vector2(640, 250)));
        game.Step();

        Assert.Equal((0, 5), (field.SelectionStart, field.SelectionEnd));
        var caret = field.TextComponent!.SceneObject.GetComponentInChildren<InputCaret>()!;
        // Four vertices make one rectangle for the whole selection, not one for each letter.
        // Vertex 0 lies on its left side and vertex 1 on its right.
        Assert.Equal(4, caret.Mesh.VertexCount);
        var layout = field.TextComponent.Layout;
        var last = layout.Characters[4];
        Assert.Equal(layout.Characters[0].X, caret.Mesh.GetVertex(0).Position.X);
        Assert.Equal(last.X + last.Advance, caret.Mesh.GetVertex(1).Position.X);
    }

    [Fact]
    public void Enter_ends_a_single_line_edit_and_makes_a_new_line_in_a_multi_line_field()
    {
        using var game = UiScene.Start();
        var single = Field();
        var submitted = new List<string>();
        single.Submitted.AddListener(submitted.Add);
        Focus(game);
        game.Type("a");
        Key(game, Morwen.Engine.Input.Key.Enter);
        game.Step();
        Assert.Equal(["a"], submitted);
        Assert.False(single.IsFocused);
        // Destroys the whole canvas and steps once, so that the next field, built at the same
        // place, gets the click.
        single.SceneObject.Transform.Root.SceneObject.Destroy();
        game.Step();

        var multi = Field(InputLineType.MultiLineNewline);
        Focus(game);
        game.Type("a");
        Key(game, Morwen.Engine.Input.Key.Enter);
        game.Type("b");
        Key(game, Morwen.Engine.Input.Key.Up);
        game.Step();
        Assert.Equal("a\nb", multi.Text);
        Assert.True(multi.IsFocused);
        // The caret stood after "b", at index 3, one letter into the second line. Up keeps that
        // column, which is index 1 in the first line.
        Assert.Equal(1, multi.CaretPosition);
    }

    [Fact]
    public void Escape_puts_back_the_text_the_edit_began_with()
    {
        using var game = UiScene.Start();
        var field = Field();
        field.Text = "keep";
        Focus(game);
        game.Type("!!");
        game.Step();
        Key(game, Morwen.Engine.Input.Key.Escape);
        game.Step();

        // The edit began with "keep", so the "!!" is undone. The field also stops being the
        // selected object, not just the focused one.
        Assert.Equal("keep", field.Text);
        Assert.False(field.IsFocused);
        Assert.Null(UiInput.Of(game.World).Selected);
    }

    [Fact]
    public void Escape_that_ends_an_edit_is_taken_from_later_readers_and_the_next_one_is_not()
    {
        using var game = UiScene.Start();
        Field();
        Focus(game);
        Key(game, Morwen.Engine.Input.Key.Escape);
        game.Step();
        // Code that reads input after the field must not see this press, or a single Escape would
        // both end the edit and act as the game's back key.
        Assert.False(game.Loop.InputState.WentDown(Morwen.Engine.Input.Key.Escape));

        // With no field being edited, the press reaches the game's own back key.
        Key(game, Morwen.Engine.Input.Key.Escape);
        game.Step();
        Assert.True(game.Loop.InputState.WentDown(Morwen.Engine.Input.Key.Escape));
    }

    [Fact]
    public void A_paste_of_100000_characters_goes_in_whole()
    {
        using var game = UiScene.Start();
        var field = Field(InputLineType.MultiLineNewline);
        // The field has no CharacterLimit set here, so nothing may be cut off, and the step must
        // also get through showing it all without errors.
        game.Host.Clipboard = new string('x', 100_000);
        Focus(game);
        Key(game, Morwen.Engine.Input.Key.V, KeyModifiers.Control);
        game.Step();

        Assert.Equal(100_000, field.Text.Length);
        game.AssertNoErrors();
    }
}
