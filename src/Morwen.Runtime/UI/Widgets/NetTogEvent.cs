using Morwen.Engine.Scene;
using Morwen.Engine.UI.Controls;

namespace Morwen.Runtime.UI.Widgets;

/// <summary>Shows <see cref="Obj"/> while the toggle on this object is on (or off, with <see cref="IsOpposite"/>).</summary>
public sealed class NetTogEvent : Component
{
    private Action<bool>? changed;

    public SceneObject? Obj;
    public bool IsOpposite;

    protected override void Awake()
    {
        var toggle = GetComponent<Toggle>();
        if (toggle is null)
            return;
        toggle.ValueChanged.AddListener(changed ??= Show);
        Show(toggle.IsOn);
    }

    private void Show(bool on)
    {
        if (EngineObject.IsAlive(Obj))
            Obj!.SetActive(on ^ IsOpposite);
    }
}
