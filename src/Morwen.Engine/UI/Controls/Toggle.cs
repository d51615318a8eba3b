using Morwen.Engine.Scene;
using Morwen.Engine.UI.Events;

namespace Morwen.Engine.UI.Controls;

/// <summary>
/// An on/off control: a click flips it, its mark graphic shows while it is on, and <see cref="ValueChanged"/>
/// hears each change. In a group, turning one on turns the others off.
/// </summary>
public sealed class Toggle : Control, IClickHandler, ISubmitHandler
{
    private bool isOn;
    private ToggleGroup? group;

    /// <summary>Told the new state after each change.</summary>
    public ControlEvent<bool> ValueChanged { get; } = new();

    /// <summary>Shown while the toggle is on (a check mark).</summary>
    public Graphic? Mark
    {
        get;
        set
        {
            field = value;
            ShowMark();
        }
    }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>The group this toggle belongs to; null for none.</summary>
    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (group == value)
                return;
            group?.Unregister(this);
            group = value;
            if (group is not null && IsActiveAndEnabled)
                group.Register(this);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnClick(PointerEvent e) => Flip();

    public void OnSubmit(UiEvent e) => Flip();

    protected internal override void OnEnable()
    {
        base.OnEnable();
        group?.Register(this);
        ShowMark();
    }

    protected internal override void OnDisable()
    {
        group?.Unregister(this);
        base.OnDisable();
    }

    private void Flip()
    {
        if (IsInteractable())
            IsOn = !isOn;
    }

    private void Set(bool value, bool notify)
    {
        if (isOn == value)
            return;
        // A group that must keep one toggle on refuses to turn its last one off.
        if (
            !value
            && EngineObject.IsAlive(group)
            && group.IsActiveAndEnabled
            && !group.AllowSwitchOff
            && group.Contains(this)
        )
        {
            if (!group.AnyOtherOn(this))
                return;
        }
        isOn = value;
        if (value && EngineObject.IsAlive(group) && group.IsActiveAndEnabled)
            group.NotifyToggleOn(this, notify);
        ShowMark();
        if (notify)
            ValueChanged.Invoke(isOn);
    }

    private void ShowMark()
    {
        if (EngineObject.IsAlive(Mark))
            Mark.Enabled = isOn;
    }
}
