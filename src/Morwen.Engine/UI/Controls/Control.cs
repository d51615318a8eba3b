using Morwen.Engine.Rendering;
using Morwen.Engine.Scene;
using Morwen.Engine.Timing;
using Morwen.Engine.UI.Events;

namespace Morwen.Engine.UI.Controls;

/// <summary>
/// What every control shares: it takes input only while interactable (itself and the canvas groups above
/// it), selects itself when pressed, and shows its state (normal, highlighted under the pointer, pressed,
/// selected, disabled) on its target graphic by a colour tint or a sprite swap.
/// </summary>
public abstract partial class Control
    : Component,
        IEnterHandler,
        IExitHandler,
        IPressHandler,
        IReleaseHandler,
        ISelectHandler,
        IDeselectHandler
{
    private bool interactable = true;
    private bool hovered;
    private bool held;
    private bool selected;

    /// <summary>Whether the control takes input; canvas groups above may also turn it off.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value)
                return;
            interactable = value;
            if (!Awoken)
                return;
            var input = UiInput.Of(SceneObject.World);
            if (!value && input.Selected == SceneObject)
                input.SetSelected(null);
            ShowState(instant: true);
        }
    }

    public ControlTransition Transition { get; set; } = ControlTransition.ColorTint;

    /// <summary>The graphic that shows the state; an image for a sprite swap.</summary>
    public Graphic? TargetGraphic
    {
        get;
        set
        {
            field = value;
            if (Awoken)
                ShowState(instant: true);
        }
    }

    /// <summary>Whether a press selects the control (input fields need it; it makes the selected look show).</summary>
    public bool SelectOnPress { get; set; } = true;

    /// <summary>True while the pointer that pressed it is held.</summary>
    public bool IsPressed => held;

    public bool IsHovered => hovered;

    public bool IsSelected => selected;

    /// <summary>Interactable itself, active, and under canvas groups that allow input.</summary>
    public bool IsInteractable() => interactable && IsActiveAndEnabled && CanvasGroup.InteractableAt(SceneObject);

    /// <summary>The state shown now.</summary>
    public ControlState CurrentState =>
        !IsInteractable() ? ControlState.Disabled
        : held ? ControlState.Pressed
        : selected ? ControlState.Selected
        : hovered ? ControlState.Highlighted
        : ControlState.Normal;

    public virtual void OnEnter(PointerEvent e)
    {
        hovered = true;
        ShowState(instant: false);
    }

    public virtual void OnExit(PointerEvent e)
    {
        hovered = false;
        ShowState(instant: false);
    }

    public virtual void OnPress(PointerEvent e)
    {
        if (!IsInteractable())
            return;
        held = true;
        if (SelectOnPress)
            e.Input.SetSelected(SceneObject);
        ShowState(instant: false);
    }

    public virtual void OnRelease(PointerEvent e)
    {
        held = false;
        ShowState(instant: false);
    }

    public virtual void OnSelect(UiEvent e)
    {
        selected = true;
        ShowState(instant: false);
    }

    public virtual void OnDeselect(UiEvent e)
    {
        selected = false;
        ShowState(instant: false);
    }

    protected internal override void OnEnable() => ShowState(instant: true);

    protected internal override void OnDisable()
    {
        held = false;
        hovered = false;
        ShowState(instant: true);
    }

    protected internal override void Update() => AdvanceTint(Clock.Current.UnscaledDeltaTime);

    /// <summary>Shows the current state on the target graphic, fading to a tint unless <paramref name="instant"/>.</summary>
    protected void ShowState(bool instant)
    {
        var state = CurrentState;
        switch (Transition)
        {
            case ControlTransition.ColorTint:
                StartTint(TintFor(state), instant);
                break;
            case ControlTransition.SpriteSwap:
                SwapSprite(state);
                break;
        }
    }
}
