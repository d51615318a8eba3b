using Morwen.Engine.Scene;

namespace Morwen.Runtime.Presentation.Effects;

/// <summary>
/// Base of the script components of effects. The effect pool calls <see cref="OnReset"/> at every hand-out and
/// <see cref="OnCustomDisable"/> at every parking; while <see cref="IsReset"/> holds, <see cref="OnUpdate"/> runs
/// each frame.
/// </summary>
public class NetEffectTools : Component
{
    public bool IsReset { get; set; }

    public virtual void OnReset(int effect, Transform? slot) { }

    public virtual void OnCustomDisable() => IsReset = false;

    public virtual void OnUpdate() { }

    protected override void Update()
    {
        if (IsReset)
            OnUpdate();
    }
}
