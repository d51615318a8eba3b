using Morwen.Engine.Rendering.Lines;

namespace Morwen.Engine.Rendering.Particles;

/// <summary>
/// Emits, moves and draws particles as camera-facing quads of one sprite (or plain squares), batched into
/// one draw. Start values are drawn from the engine's shared random source between the two ends of each
/// range (x is the low end, y the high end). It runs in the update walk on scaled time, unless simulated by
/// hand, and its children's systems follow it when played, stopped or cleared with them.
/// </summary>
public sealed partial class ParticleSystem : Renderer
{
    /// <summary>The most particles one system keeps, whatever its settings ask.</summary>
    public const int ParticleLimit = 100_000;

    /// <summary>Downward pull per unit of <see cref="GravityModifier"/>, in world units per second squared.</summary>
    public const float Gravity = 9.81f;

    private Vector2[] bursts = [];
    private Vector2[] sizeOverLifetime = [];
    private Color[] colorOverLifetime = [];

    /// <summary>Length of one emission cycle in seconds.</summary>
    public float Duration { get; set; } = 5f;

    /// <summary>Starts a new cycle when one ends; otherwise emission stops after one cycle.</summary>
    public bool Looping { get; set; } = true;

    /// <summary>Plays when the component is enabled on an active object.</summary>
    public bool PlayOnAwake { get; set; } = true;

    public int MaxParticles { get; set; } = 1000;

    /// <summary>Seconds a particle lives.</summary>
    public Vector2 StartLifetime { get; set; } = new(5, 5);

    /// <summary>World units per second along the shape's direction.</summary>
    public Vector2 StartSpeed { get; set; } = new(5, 5);

    /// <summary>Side of the quad in world units (local units in local space).</summary>
    public Vector2 StartSize { get; set; } = new(1, 1);

    /// <summary>Degrees about z.</summary>
    public Vector2 StartRotation { get; set; }

    /// <summary>The start colour is drawn between these two.</summary>
    public Color StartColorMin { get; set; } = Color.White;

    public Color StartColorMax { get; set; } = Color.White;

    /// <summary>Multiplies <see cref="Gravity"/>, which pulls along world -y.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>(seconds into the cycle, count) pairs; each fires once per cycle.</summary>
    public Vector2[] Bursts
    {
        get => [.. bursts];
        set => bursts = KeyedValues.SortedCurve(value);
    }

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    /// <summary>Radius of the circle and of the cone's base, in local units.</summary>
    public float ShapeRadius { get; set; } = 1f;

    /// <summary>Half-angle of the cone in degrees.</summary>
    public float ShapeAngle { get; set; } = 25f;

    public Vector3 ShapeBoxSize { get; set; } = Vector3.One;

    public ParticleSimulationSpace SimulationSpace { get; set; }

    /// <summary>Multiplies each particle's colour by this gradient over its life; empty for none.</summary>
    public Color[] ColorOverLifetime
    {
        get => [.. colorOverLifetime];
        set => colorOverLifetime = value is null ? [] : [.. value];
    }

    /// <summary>(life 0..1, factor) keys that multiply each particle's size; empty for none.</summary>
    public Vector2[] SizeOverLifetime
    {
        get => [.. sizeOverLifetime];
        set => sizeOverLifetime = KeyedValues.SortedCurve(value);
    }

    /// <summary>The picture on each particle; none draws the material's texture, or white.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Runs on unscaled time, so it keeps going while the game is paused.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>True from play until stopped, or until a finished cycle's last particle has died.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>True while new particles are being made.</summary>
    public bool IsEmitting { get; private set; }

    /// <summary>True while time stands still for this system (after a pause or a hand simulation).</summary>
    public bool IsPaused { get; private set; }

    public int ParticleCount => count;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => time;

    private int Capacity => Math.Clamp(MaxParticles, 0, ParticleLimit);

    private static float Draw(Vector2 range) => Draw(range.X, range.Y);

    private static float Draw(float low, float high)
    {
        if (!float.IsFinite(low) || !float.IsFinite(high))
            return 0;
        return low == high ? low : Timing.RandomSource.Shared.Range(low, high);
    }
}
