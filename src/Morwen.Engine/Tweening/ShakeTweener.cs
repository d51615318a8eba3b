using Morwen.Engine.Timing;

namespace Morwen.Engine.Tweening;

/// <summary>
/// Shakes a 3D value around where it was when the delay was over, and puts it back there at the end. The shake
/// is a run of random offsets, <see cref="Vibrato"/> a second, each turned from the last by about half a turn
/// give or take <see cref="Randomness"/> degrees, and each as large as the strength on its axis (shrinking to
/// nothing when it fades out). Chance comes from the game's shared random source.
/// </summary>
public sealed class ShakeTweener : Tween
{
    /// <summary>Offsets a second when none is asked for.</summary>
    public const int DefaultVibrato = 10;

    /// <summary>Degrees each offset may turn away from the opposite of the last one.</summary>
    public const float DefaultRandomness = 90;

    private const float HalfTurn = 180;
    private const float FullTurn = 360;

    private ITweenAccessor<Vector3>? accessor;
    private Vector3[] offsets = [];
    private int offsetCount;

    public Vector3 Strength { get; set; }

    /// <summary>Offsets a second; at least one offset is made.</summary>
    public int Vibrato { get; set; } = DefaultVibrato;

    public float Randomness { get; set; } = DefaultRandomness;

    /// <summary>True to make the offsets shrink evenly to nothing by the end.</summary>
    public bool FadeOut { get; set; } = true;

    /// <summary>The axes the shake may change; <see cref="AxisConstraint.None"/> shakes all three.</summary>
    public AxisConstraint Axes { get; set; }

    /// <summary>The value the shake moves around, read when the delay was over.</summary>
    public Vector3 Origin { get; private set; }

    protected override bool IsTargetAlive => accessor is { IsAlive: true } && base.IsTargetAlive;

    public void Setup(ITweenAccessor<Vector3> valueAccessor, float duration, Vector3 strength, object? target)
    {
        accessor = valueAccessor;
        Duration = duration;
        Strength = float.IsFinite(strength.X + strength.Y + strength.Z) ? strength : Vector3.Zero;
        Target = target;
    }

    protected override void OnStarting()
    {
        Origin = accessor!.Get();
        var count = Math.Max(1, (int)MathF.Round(Math.Max(0, Vibrato) * Duration));
        // Offset 0 and the last are the origin itself, so the shake starts and ends in place.
        offsetCount = count + 2;
        if (offsets.Length < offsetCount)
            offsets = new Vector3[offsetCount];
        offsets[0] = offsets[offsetCount - 1] = Vector3.Zero;
        var random = RandomSource.Shared;
        var spread = Math.Clamp(float.IsFinite(Randomness) ? Randomness : 0, 0, HalfTurn);
        var angle = random.Range(0f, FullTurn);
        for (var i = 1; i <= count; i++)
        {
            if (i > 1)
                angle += HalfTurn + random.Range(-spread, spread);
            var radians = angle * (MathF.PI / HalfTurn);
            var depth = random.Range(-1f, 1f);
            var size = FadeOut ? (float)(count - i + 1) / count : 1;
            var direction = new Vector3(MathF.Cos(radians), MathF.Sin(radians), depth);
            offsets[i] = direction * Strength * size;
        }
    }

    protected override void Apply(int loop, float eased)
    {
        var position = Math.Clamp(eased, 0, 1) * (offsetCount - 1);
        var index = Math.Min((int)position, offsetCount - 2);
        var offset = Vector3.Lerp(offsets[index], offsets[index + 1], position - index);
        var value = Origin + offset;
        if (Axes != AxisConstraint.None)
        {
            var current = accessor!.Get();
            value = new Vector3(
                (Axes & AxisConstraint.X) != 0 ? value.X : current.X,
                (Axes & AxisConstraint.Y) != 0 ? value.Y : current.Y,
                (Axes & AxisConstraint.Z) != 0 ? value.Z : current.Z
            );
        }
        accessor!.Set(value);
    }

    protected override void ResetForReuse()
    {
        accessor = null;
        Strength = Vector3.Zero;
        Vibrato = DefaultVibrato;
        Randomness = DefaultRandomness;
        FadeOut = true;
        Axes = AxisConstraint.None;
    }
}
