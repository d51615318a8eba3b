using Morwen.Engine.Scene;

namespace Morwen.Engine.UI.Controls;

/// <summary>
/// Toggles of which at most one is on. Unless switching off is allowed, one stays on: the last one cannot be
/// turned off, and when the group starts with none on, its first toggle is turned on.
/// </summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> toggles = [];

    public bool AllowSwitchOff { get; set; }

    /// <summary>The registered toggles, in the order they joined.</summary>
    public IReadOnlyList<Toggle> Toggles => toggles;

    public bool AnyTogglesOn()
    {
        for (var i = 0; i < toggles.Count; i++)
            if (toggles[i].IsOn)
                return true;
        return false;
    }

    /// <summary>The first toggle that is on, or null.</summary>
    public Toggle? FirstActive()
    {
        for (var i = 0; i < toggles.Count; i++)
            if (toggles[i].IsOn)
                return toggles[i];
        return null;
    }

    /// <summary>Turns every toggle off, even when switching off is not allowed (the caller turns one on).</summary>
    public void SetAllTogglesOff(bool notify = true) => TurnOffAllBut(null, notify);

    protected internal override void Start() => EnsureValidState();

    internal bool Contains(Toggle toggle) => toggles.Contains(toggle);

    internal bool AnyOtherOn(Toggle toggle)
    {
        for (var i = 0; i < toggles.Count; i++)
            if (toggles[i] != toggle && toggles[i].IsOn)
                return true;
        return false;
    }

    internal void Register(Toggle toggle)
    {
        if (toggles.Contains(toggle))
            return;
        toggles.Add(toggle);
        // A toggle that joins already on wins over the one that was on.
        if (toggle.IsOn)
            NotifyToggleOn(toggle, notify: true);
    }

    internal void Unregister(Toggle toggle) => toggles.Remove(toggle);

    internal void NotifyToggleOn(Toggle on, bool notify) => TurnOffAllBut(on, notify);

    private void TurnOffAllBut(Toggle? keep, bool notify)
    {
        var allow = AllowSwitchOff;
        AllowSwitchOff = true;
        try
        {
            for (var i = 0; i < toggles.Count; i++)
            {
                if (toggles[i] == keep)
                    continue;
                if (notify)
                    toggles[i].IsOn = false;
                else
                    toggles[i].SetIsOnWithoutNotify(false);
            }
        }
        finally
        {
            AllowSwitchOff = allow;
        }
    }

    private void EnsureValidState()
    {
        if (!AllowSwitchOff && !AnyTogglesOn() && toggles.Count > 0)
            toggles[0].IsOn = true;
    }
}
