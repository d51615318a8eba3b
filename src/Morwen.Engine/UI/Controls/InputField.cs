using Morwen.Engine.Scene;
using Morwen.Engine.Text;
using Morwen.Engine.Timing;
using Morwen.Engine.UI.Events;

namespace Morwen.Engine.UI.Controls;

/// <summary>
/// A text the player edits: selecting the field starts an edit (and asks the host for its on-screen
/// keyboard), typed text (an input method's composed Chinese too) goes in at the caret through the content
/// type's filter, the character limit and <see cref="ValidateInput"/>; the caret and selection move by
/// pointer, drag, arrows and shift; select all, copy, cut and paste use the host's clipboard. Every change
/// is told to <see cref="ValueChanged"/>, and the end of the edit to <see cref="EditEnded"/>.
/// </summary>
public sealed partial class InputField
    : Control,
        IUpdateSelectedHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler,
        ISubmitHandler
{
    public const float DefaultCaretBlinkRate = 0.85f;

    private string text = "";
    private string textAtStart = "";
    private bool focused;
    private int caret;
    private int anchor;
    private float blinkStart;

    /// <summary>Shows the text; its rich text is switched off so that typed tags show as typed.</summary>
    public UiText? TextComponent
    {
        get;
        set
        {
            field = value;
            if (Awoken)
                EnsureCaret();
            ShowText();
        }
    }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder
    {
        get;
        set
        {
            field = value;
            ShowText();
        }
    }

    public string Text
    {
        get => text;
        set => SetText(value, notify: true);
    }

    /// <summary>Most UTF-16 units the text may hold; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get;
        set
        {
            field = Math.Max(0, value);
            SetText(text, notify: true);
        }
    }

    public InputContentType ContentType
    {
        get;
        set
        {
            field = value;
            SetText(text, notify: true);
        }
    }

    public InputLineType LineType { get; set; }

    /// <summary>Shown for each character of a password or pin.</summary>
    public char MaskCharacter { get; set; } = '*';

    /// <summary>The text can be selected and copied but not changed.</summary>
    public bool ReadOnly { get; set; }

    /// <summary>Blinks of the caret per second; 0 keeps it shown.</summary>
    public float CaretBlinkRate { get; set; } = DefaultCaretBlinkRate;

    /// <summary>Width of the caret in canvas units.</summary>
    public float CaretWidth { get; set; } = 2;

    public Rendering.Color CaretColor { get; set; } = new(0.2f, 0.2f, 0.2f);

    public Rendering.Color SelectionColor { get; set; } = new(0.66f, 0.81f, 1f, 0.5f);

    /// <summary>A further filter after the content type's; null for none.</summary>
    public CharacterValidator? ValidateInput { get; set; }

    /// <summary>Told the text after every change.</summary>
    public ControlEvent<string> ValueChanged { get; } = new();

    /// <summary>Told the text when an edit ends, however it ends.</summary>
    public ControlEvent<string> EditEnded { get; } = new();

    /// <summary>Told the text when Enter ends a single-line edit.</summary>
    public ControlEvent<string> Submitted { get; } = new();

    public bool IsFocused => focused;

    public bool MultiLine => LineType != InputLineType.SingleLine;

    /// <summary>The caret's index in the text, 0..length; moving it clears the selection.</summary>
    public int CaretPosition
    {
        get => caret;
        set
        {
            caret = Math.Clamp(value, 0, text.Length);
            anchor = caret;
            CaretMoved();
        }
    }

    /// <summary>Where the selection started; the caret is its other end.</summary>
    public int SelectionAnchor => anchor;

    public bool HasSelection => anchor != caret;

    public int SelectionStart => Math.Min(anchor, caret);

    public int SelectionEnd => Math.Max(anchor, caret);

    /// <summary>Selects the whole text, the caret at its end.</summary>
    public void SelectAll()
    {
        anchor = 0;
        caret = text.Length;
        CaretMoved();
    }

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>Starts editing: the field becomes the selected object.</summary>
    public void ActivateField()
    {
        if (IsInteractable())
            UiInput.Of(SceneObject.World).SetSelected(SceneObject);
    }

    /// <summary>Ends editing, keeping the text.</summary>
    public void DeactivateField()
    {
        var input = UiInput.Of(SceneObject.World);
        if (input.Selected == SceneObject)
            input.SetSelected(null);
        else
            EndEdit();
    }

    public override void OnSelect(UiEvent e)
    {
        base.OnSelect(e);
        if (!IsInteractable() || focused)
            return;
        focused = true;
        textAtStart = text;
        caret = anchor = text.Length;
        var secure = ContentType is InputContentType.Password or InputContentType.Pin;
        var digits =
            ContentType is InputContentType.IntegerNumber or InputContentType.DecimalNumber or InputContentType.Pin;
        if (GameLoop.HasCurrent)
            GameLoop.Current.Host.ShowKeyboard(new Platform.KeyboardRequest(text, MultiLine, secure, digits));
        CaretMoved();
    }

    public override void OnDeselect(UiEvent e)
    {
        base.OnDeselect(e);
        EndEdit();
    }

    public void OnSubmit(UiEvent e)
    {
        if (!focused)
            ActivateField();
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        EnsureCaret();
        ShowText();
    }

    protected internal override void OnDisable()
    {
        if (focused)
            DeactivateField();
        base.OnDisable();
    }

    protected internal override void Update()
    {
        base.Update();
        if (focused)
            Blink();
    }

    private void EndEdit()
    {
        if (!focused)
            return;
        focused = false;
        anchor = caret;
        if (GameLoop.HasCurrent)
            GameLoop.Current.Host.HideKeyboard();
        CaretMoved();
        EditEnded.Invoke(text);
    }

    private void SetText(string? value, bool notify)
    {
        var next = Filter(value ?? "");
        if (next == text)
            return;
        text = next;
        caret = Math.Min(caret, text.Length);
        anchor = Math.Min(anchor, text.Length);
        ShowText();
        if (notify)
            ValueChanged.Invoke(text);
    }

    private void ShowText()
    {
        if (EngineObject.IsAlive(TextComponent))
        {
            TextComponent.RichText = false;
            TextComponent.Text = IsMasked ? new string(MaskCharacter, text.Length) : text;
        }
        if (EngineObject.IsAlive(Placeholder))
            Placeholder.Enabled = text.Length == 0;
        CaretMoved();
    }

    private bool IsMasked => ContentType is InputContentType.Password or InputContentType.Pin;

    private void CaretMoved()
    {
        blinkStart = Clock.HasCurrent ? Clock.Current.UnscaledTime : 0;
        caretShown = true;
        caretGraphic?.SetVerticesDirty();
    }
}
