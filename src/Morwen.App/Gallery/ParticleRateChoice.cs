using Morwen.Engine.Rendering.Particles;
using Morwen.Engine.Scene;
using Morwen.Engine.UI.Controls;

namespace Morwen.App.Gallery;

/// <summary>Lets a dropdown set how many particles a second the system on this object emits, one rate an option.</summary>
public sealed class ParticleRateChoice : Component
{
    public Dropdown? Dropdown { get; set; }

    /// <summary>Particles a second for each option, index for index; options past the end keep the rate.</summary>
    public float[] Rates { get; set; } = [];

    protected override void Awake()
    {
        if (EngineObject.IsAlive(Dropdown))
            Dropdown!.ValueChanged.AddListener(Choose);
    }

    public void Choose(int option)
    {
        if (GetComponent<ParticleSystem>() is { } particles && (uint)option < (uint)Rates.Length)
            particles.EmissionRate = Rates[option];
    }
}
