using Morwen.Engine.Rendering.Particles;
using Morwen.Engine.Scene;
using Morwen.Engine.Timing;

namespace Morwen.Runtime.Presentation.Effects;

/// <summary>Runs its particles on real time, so they keep their speed when the game's time scale changes.</summary>
public sealed class NetEffectAutoSimulate : Component
{
    public ParticleSystem? system { get; private set; }

    protected override void Start() => system = GetComponent<ParticleSystem>();

    protected override void Update()
    {
        if (system is not null && Clock.HasCurrent)
            system.Simulate(Clock.Current.UnscaledDeltaTime, withChildren: true, restart: false);
    }
}
