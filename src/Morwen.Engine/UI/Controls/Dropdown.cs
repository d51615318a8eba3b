using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Engine.Text;
using Morwen.Engine.UI.Events;

namespace Morwen.Engine.UI.Controls;

/// <summary>
/// A choice among options, each with a text and an image. Its caption shows the chosen option; a click opens
/// a list made from <see cref="Template"/> that draws over everything, and a click on an item chooses it.
/// A click anywhere else, or Escape, closes the list. <see cref="ValueChanged"/> hears each new choice.
/// </summary>
public sealed partial class Dropdown : Control, IClickHandler, ISubmitHandler, ICancelHandler
{
    /// <summary>Sorting order of an open list; its cover lies one below, over everything else.</summary>
    public const int ListSortingOrder = 30000;

    private readonly List<DropdownOption> options = [];
    private int value;

    /// <summary>The list as it should look, kept switched off; its items are copies of its toggle's object.</summary>
    public UiRect? Template { get; set; }

    /// <summary>Shows the chosen option's text.</summary>
    public UiText? CaptionText { get; set; }

    /// <summary>Shows the chosen option's image.</summary>
    public Image? CaptionImage { get; set; }

    /// <summary>The label inside the template's item that shows each option's text.</summary>
    public UiText? ItemText { get; set; }

    /// <summary>The image inside the template's item that shows each option's image.</summary>
    public Image? ItemImage { get; set; }

    public IReadOnlyList<DropdownOption> Options => options;

    /// <summary>The options' texts, in order; setting it replaces the options (how templates author them).</summary>
    public string[] OptionTexts
    {
        get => options.ConvertAll(static o => o.Text).ToArray();
        set
        {
            options.Clear();
            foreach (var text in value ?? [])
                options.Add(new DropdownOption(text ?? ""));
            this.value = 0;
            RefreshShownValue();
        }
    }

    /// <summary>The options' images, in order; setting it gives the options their images, adding options for extras.</summary>
    public Sprite?[] OptionImages
    {
        get => options.ConvertAll(static o => o.Image).ToArray();
        set
        {
            var images = value ?? [];
            for (var i = 0; i < images.Length; i++)
            {
                if (i == options.Count)
                    options.Add(new DropdownOption());
                options[i].Image = images[i];
            }
            RefreshShownValue();
        }
    }

    /// <summary>Told the index of each new choice.</summary>
    public ControlEvent<int> ValueChanged { get; } = new();

    /// <summary>The chosen option's index, kept within the options (0 when there are none).</summary>
    public int Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public bool IsShown => EngineObject.IsAlive(openList);

    public void SetValueWithoutNotify(int input) => Set(input, notify: false);

    public void AddOptions(IReadOnlyList<string> texts)
    {
        for (var i = 0; i < texts.Count; i++)
            options.Add(new DropdownOption(texts[i]));
        RefreshShownValue();
    }

    public void AddOptions(IReadOnlyList<DropdownOption> added)
    {
        for (var i = 0; i < added.Count; i++)
            options.Add(added[i]);
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        options.Clear();
        value = 0;
        RefreshShownValue();
    }

    /// <summary>Shows the chosen option on the caption.</summary>
    public void RefreshShownValue()
    {
        var chosen = value < options.Count ? options[value] : null;
        if (EngineObject.IsAlive(CaptionText))
            CaptionText.Text = chosen?.Text ?? "";
        if (EngineObject.IsAlive(CaptionImage))
        {
            CaptionImage.Sprite = chosen?.Image;
            CaptionImage.Enabled = chosen?.Image is not null;
        }
    }

    public void OnClick(PointerEvent e)
    {
        if (!IsInteractable())
            return;
        if (IsShown)
            Hide();
        else
            Show();
    }

    public void OnSubmit(UiEvent e)
    {
        if (IsInteractable() && !IsShown)
            Show();
    }

    public void OnCancel(UiEvent e) => Hide();

    protected internal override void Awake()
    {
        if (EngineObject.IsAlive(Template))
            Template.SceneObject.SetActive(false);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        RefreshShownValue();
    }

    protected internal override void OnDisable()
    {
        Hide();
        base.OnDisable();
    }

    protected internal override void OnDestroy() => Hide();

    private void Set(int input, bool notify)
    {
        var next = options.Count == 0 ? 0 : Math.Clamp(input, 0, options.Count - 1);
        if (next == value)
            return;
        value = next;
        RefreshShownValue();
        if (notify)
            ValueChanged.Invoke(value);
    }
}
