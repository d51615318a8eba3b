using Morwen.Engine.Rendering.Lines;
using Morwen.Engine.Timing;

namespace Morwen.Engine.Rendering.Particles;

// Time: live particles age and move, then the cycle's rate and bursts make new ones.
public sealed partial class ParticleSystem
{
    /// <summary>The longest piece a hand simulation advances by at once, in seconds.</summary>
    private const float SimulationPiece = 1f / 30;

    // A hand simulation of hours is cut into longer pieces rather than hang the frame.
    private const int MaxSimulationPieces = 10_000;

    // Cycles shorter than this count as this long, so a frame never wraps a cycle without end.
    private const float ShortestCycle = 0.01f;

    // Counts of owed particles within this much of a whole are made now, so rounding loses none.
    private const double WholeSlack = 1e-4;

    private Particle[] particles = [];
    private int count;
    private float time;
    private int nextBurst;
    private double owed;

    protected internal override void Update()
    {
        if (IsPaused || (!IsEmitting && count == 0))
            return;
        var clock = Clock.Current;
        Advance(UseUnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime);
    }

    /// <summary>Moves the system on by <paramref name="seconds"/>.</summary>
    private void Advance(float seconds)
    {
        if (!(seconds > 0) || float.IsInfinity(seconds))
            return;
        AgeParticles(seconds);
        if (IsEmitting)
            RunCycle(seconds);
        if (!IsEmitting && count == 0)
            IsPlaying = false;
    }

    private void AgeParticles(float seconds)
    {
        var pull = new Vector3(0, -Gravity * (float.IsFinite(GravityModifier) ? GravityModifier : 0), 0);
        if (SimulationSpace == ParticleSimulationSpace.Local && pull != Vector3.Zero)
            pull = Transform.InverseTransformDirection(pull);
        for (var i = 0; i < count; )
        {
            ref var p = ref particles[i];
            p.Age += seconds;
            if (!(p.Age < p.Lifetime))
            {
                // The last particle takes the dead one's place; order among particles does not matter.
                particles[i] = particles[--count];
                continue;
            }
            p.Velocity += pull * seconds;
            p.Position += p.Velocity * seconds;
            i++;
        }
    }

    // Emission across the cycle, wrapping into a new cycle when looping.
    private void RunCycle(float seconds)
    {
        var duration = float.IsFinite(Duration) ? MathF.Max(Duration, ShortestCycle) : ShortestCycle;
        var left = seconds;
        while (left > 0 && IsEmitting)
        {
            var slice = MathF.Min(left, duration - time);
            var end = time + slice;
            FireBursts(end, end >= duration);
            var rate = float.IsFinite(EmissionRate) ? MathF.Max(0, EmissionRate) : 0;
            owed += rate * (double)slice;
            var whole = (int)Math.Min(Math.Floor(owed + WholeSlack), int.MaxValue);
            owed = Math.Max(0, owed - whole);
            Emit(whole);
            time = end;
            left -= slice;
            if (time < duration)
                break;
            if (Looping)
            {
                time = 0;
                nextBurst = 0;
            }
            else
                IsEmitting = false;
        }
    }

    // Bursts due before the slice's end (or at it, when the cycle ends there).
    private void FireBursts(float end, bool cycleEnds)
    {
        while (nextBurst < bursts.Length)
        {
            var burst = bursts[nextBurst];
            if (burst.X > end || (burst.X == end && !cycleEnds))
                break;
            nextBurst++;
            Emit((int)Math.Clamp(burst.Y, 0, ParticleLimit));
        }
    }

    private void EmitOne()
    {
        if (particles.Length <= count)
            Array.Resize(ref particles, Math.Min(Capacity, Math.Max(16, particles.Length * 2)));
        var lifetime = Draw(StartLifetime);
        // A particle that would be dead at birth is never made, so it is never drawn.
        if (!(lifetime > 0))
            return;
        SampleShape(out var position, out var direction);
        var speed = Draw(StartSpeed);
        if (SimulationSpace == ParticleSimulationSpace.World)
        {
            position = Transform.TransformPoint(position);
            direction = Transform.TransformDirection(direction);
        }
        var color = Color.Lerp(StartColorMin, StartColorMax, Timing.RandomSource.Shared.Value);
        particles[count++] = new Particle
        {
            Position = position,
            Velocity = direction * speed,
            Age = 0,
            Lifetime = lifetime,
            Size = MathF.Max(0, Draw(StartSize)),
            Rotation = Draw(StartRotation),
            Color = color,
        };
    }

    private void SampleShape(out Vector3 position, out Vector3 direction)
    {
        var random = Timing.RandomSource.Shared;
        switch (Shape)
        {
            case ParticleShape.Point:
                position = Vector3.Zero;
                direction = new Vector3(UnitCircle(random.Range(0f, MathF.Tau)), 0);
                break;
            case ParticleShape.Circle:
                var inDisc = random.InsideUnitCircle() * Finite(ShapeRadius);
                position = new Vector3(inDisc, 0);
                direction = new Vector3(
                    inDisc.LengthSquared() > 1e-12f
                        ? Vector2.Normalize(inDisc)
                        : UnitCircle(random.Range(0f, MathF.Tau)),
                    0
                );
                break;
            case ParticleShape.Box:
                var half = ShapeBoxSize * 0.5f;
                position = new Vector3(Draw(-half.X, half.X), Draw(-half.Y, half.Y), Draw(-half.Z, half.Z));
                direction = Vector3.UnitY;
                break;
            default:
                var spread = Finite(ShapeAngle) * MathF.PI / 180f;
                var angle = Draw(-spread, spread);
                position = new Vector3(Draw(-1f, 1f) * Finite(ShapeRadius), 0, 0);
                direction = new Vector3(-MathF.Sin(angle), MathF.Cos(angle), 0);
                break;
        }
    }

    private static Vector2 UnitCircle(float angle) => new(MathF.Cos(angle), MathF.Sin(angle));

    private static float Finite(float value) => float.IsFinite(value) ? MathF.Abs(value) : 0;

    /// <summary>The colour and size a particle shows at its age, over-lifetime settings applied.</summary>
    private (Color Color, float Size) Looks(in Particle p)
    {
        var life = p.Lifetime > 0 ? p.Age / p.Lifetime : 1;
        var color = p.Color * KeyedValues.Gradient(colorOverLifetime, life, Color.White);
        var size = p.Size * KeyedValues.Curve(sizeOverLifetime, life, 1);
        return (color, float.IsFinite(size) ? MathF.Max(0, size) : 0);
    }
}
