/*
 * Builds the panel's scene objects and links them to the SimulationPanel that owns the questions.
 * Each Update calls the owner's Pump, which calls Show when a question is due; a button press
 * calls the owner's Answer, which calls Hide before the answer is delivered. The view holds no
 * question itself, only the two texts it fills in. The component sits on the root object and only
 * the Screen child is switched on and off, so updates go on while nothing is visible.
 */
using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Engine.Text;
using Morwen.Engine.UI;
using Morwen.Engine.UI.Controls;
using Morwen.Runtime.Shell;

namespace Morwen.Desktop.Platform;

/// <summary>
/// The panel's overlay: a dimmed screen that takes every press, a parchment card framed in gold with the
/// question, the note that nothing is real, and accept and refuse. Built in code, so it needs no game art.
/// </summary>
internal sealed class SimulationPanelView : Component
{
    private const float CardWidth = 900;
    private const float CardHeight = 620;
    /// <summary>
    /// Width of the gold border on each side, in the same canvas units as the card.
    /// </summary>
    private const float FrameWidth = 10;
    private const float ButtonWidth = 340;
    private const float ButtonHeight = 120;
    /// <summary>
    /// Distance from the card's middle to each button's centre, not the space between them: at 340
    /// wide the buttons end 30 from the middle, which leaves 60 between.
    /// </summary>
    private const float ButtonGap = 200;
    /// <summary>
    /// Height of the button centres above the card's lower edge.
    /// </summary>
    private const float ButtonLift = 90;

    private const string Notice = "Simulated here: no account, no money, nothing is sent.  模拟：不会发送任何内容";

    // The palette: ink, jade, parchment, gold, and a cinnabar for the refusal.
    private static readonly Color Ink = new(0x1b / 255f, 0x22 / 255f, 0x30 / 255f);
    private static readonly Color Dim = new(0x15 / 255f, 0x1a / 255f, 0x26 / 255f, 0.72f);
    private static readonly Color Jade = new(0x2f / 255f, 0x8f / 255f, 0x7a / 255f);
    private static readonly Color Parchment = new(0xf1 / 255f, 0xe4 / 255f, 0xc4 / 255f);
    private static readonly Color Gold = new(0xc9 / 255f, 0xa2 / 255f, 0x4a / 255f);
    private static readonly Color Cinnabar = new(0xa8 / 255f, 0x3a / 255f, 0x2e / 255f);

    /// <summary>
    /// Build fills these fields right after adding the component, and Update and Show use them
    /// without a null check, so a view has to be made through Build.
    /// </summary>
    private SimulationPanel owner = null!;
    private UiText title = null!;
    private UiText detail = null!;
    private SceneObject screen = null!;

    internal static SimulationPanelView Build(SimulationPanel owner, SceneObject parent, Camera camera)
    {
        var obj = Child(parent, SimulationPanel.ObjectName);
        obj.AddComponent<UiRect>();
        var canvas = obj.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = camera;
        canvas.OverrideSorting = true;
        canvas.SortingOrder = SimulationPanel.SortingOrder;
        // The canvas distance follows the camera: at local z -10 it is 10, which reaches the plane
        // z = 0 for a camera looking along positive z. A camera at zero or beyond would give no
        // positive distance, so 100 is used.
        canvas.PlaneDistance = camera.Transform.LocalPosition.Z < 0 ? -camera.Transform.LocalPosition.Z : 100;
        var scaler = obj.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(NetGameCore.ReferenceWidth, NetGameCore.ReferenceHeight);
        scaler.MatchWidthOrHeight = 0.5f;

        var view = obj.AddComponent<SimulationPanelView>();
        view.owner = owner;
        // Screen is a separate child so that hiding it leaves the root, with its canvas and this
        // component, active.
        view.screen = Stretched(Child(obj, "Screen")).SceneObject;
        view.screen.AddComponent<Image>().Color = Dim;

        var card = Centred(Child(view.screen, "Card"), new Vector2(CardWidth, CardHeight), Vector2.Zero);
        card.SceneObject.AddComponent<Image>().Color = Gold;
        var paper = Stretched(Child(card.SceneObject, "Paper"));
        // On a stretched rectangle the size delta is added to the parent's size: 900 by 620 less
        // 20 each way gives 880 by 600, leaving 10 of gold showing on each side.
        paper.SizeDelta = new Vector2(-2 * FrameWidth, -2 * FrameWidth);
        paper.SceneObject.AddComponent<Image>().Color = Parchment;

        // Places are measured from the card's centre with y upwards. The title covers 180 to 260,
        // the detail -10 to 160 and the notice -105 to -15, so the three stay apart and above the
        // buttons, whose tops are at -160.
        view.title = Label(card.SceneObject, "Title", new Vector2(CardWidth - 80, 80), new Vector2(0, 220), 46);
        view.title.OutlineWidth = 2;
        view.title.OutlineColor = Parchment;
        view.detail = Label(card.SceneObject, "Detail", new Vector2(CardWidth - 100, 170), new Vector2(0, 75), 32);
        var notice = Label(card.SceneObject, "Notice", new Vector2(CardWidth - 100, 90), new Vector2(0, -60), 28);
        notice.Text = Notice;
        notice.Color = Cinnabar;

        view.AddButton(card.SceneObject, "Accept", "Accept 同意", Jade, -ButtonGap, ok: true);
        view.AddButton(card.SceneObject, "Refuse", "Refuse 拒绝", Cinnabar, ButtonGap, ok: false);
        // The panel starts hidden, because a question may not be waiting yet; the first Pump that
        // finds one shows it.
        view.screen.SetActive(false);
        return view;
    }

    /// <summary>
    /// This call is what moves the queue on: if the root were made inactive, waiting questions
    /// would stay unshown.
    /// </summary>
    protected override void Update() => owner.Pump();

    internal void Show(string titleText, string detailText)
    {
        // Both texts are replaced before the screen is switched on, so the previous question does
        // not reappear.
        title.Text = titleText;
        detail.Text = detailText;
        screen.SetActive(true);
    }

    internal void Hide() => screen.SetActive(false);

    private void AddButton(SceneObject card, string name, string text, Color colour, float x, bool ok)
    {
        // The centre lies at -310 + 90 = -220, so a button 120 high spans -280 to -160 and stays
        // 30 clear of the card's lower edge.
        var place = new Vector2(x, -CardHeight / 2 + ButtonLift);
        var rect = Centred(Child(card, name), new Vector2(ButtonWidth, ButtonHeight), place);
        var face = rect.SceneObject.AddComponent<Image>();
        face.Color = colour;
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        // The listener captures this button's ok, so both buttons share one path; a second press
        // after the question is gone is ignored by Answer.
        button.Clicked.AddListener(() => owner.Answer(ok));
        var label = Label(rect.SceneObject, "Label", new Vector2(ButtonWidth, ButtonHeight), Vector2.Zero, 38);
        label.Text = text;
        label.Color = Parchment;
        label.OutlineWidth = 2;
        label.OutlineColor = Ink;
    }

    private static UiText Label(SceneObject parent, string name, Vector2 size, Vector2 place, float fontSize)
    {
        var rect = Centred(Child(parent, name), size, place);
        var text = rect.SceneObject.AddComponent<UiText>();
        text.FontSize = fontSize;
        text.Alignment = TextAlignment.Center;
        text.Wrapping = TextWrapping.Wrap;
        text.Color = Ink;
        // Captions do not take presses, so a press on the words reaches the button's face beneath
        // them.
        text.RaycastTarget = false;
        return text;
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name, parent.World) { Layer = Layers.UI };
        // With keepWorld false the child keeps its local values and takes its placement from the
        // parent, as the layout here expects.
        child.Transform.SetParent(parent.Transform, keepWorld: false);
        return child;
    }

    /// <summary>
    /// Anchors at the parent's opposite corners with no size delta make the rectangle follow the
    /// parent's size.
    /// </summary>
    private static UiRect Stretched(SceneObject obj)
    {
        var rect = obj.AddComponent<UiRect>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        return rect;
    }

    /// <summary>
    /// Sets only size and offset and leaves the anchors at their defaults, unlike Stretched.
    /// </summary>
    private static UiRect Centred(SceneObject obj, Vector2 size, Vector2 place)
    {
        var rect = obj.AddComponent<UiRect>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = place;
        return rect;
    }
}
