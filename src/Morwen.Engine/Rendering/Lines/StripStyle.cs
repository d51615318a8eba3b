using Morwen.Engine.Mathematics;

namespace Morwen.Engine.Rendering.Lines;

/// <summary>
/// The look shared by lines and trails: width and colour along the ribbon (0 at its start, 1 at its end),
/// and the scratch buffers a ribbon is built in, kept from frame to frame.
/// </summary>
public abstract class StripStyle : Renderer
{
    private Vector2[] widthCurve = [];
    private Color[] colorGradient = [];
    private protected Vector3[] drawnPoints = new Vector3[8];
    private float[] widths = new float[8];
    private Color32[] colors = new Color32[8];
    private float[] us = new float[8];

    /// <summary>World units at the start when there is no width curve.</summary>
    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    /// <summary>(position 0..1, width) keys; when present they give the width in place of start and end.</summary>
    public Vector2[] WidthCurve
    {
        get => [.. widthCurve];
        set => widthCurve = KeyedValues.SortedCurve(value);
    }

    /// <summary>Multiplies every width.</summary>
    public float WidthMultiplier { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Colours spread evenly along the ribbon; when present they stand in for start and end.</summary>
    public Color[] ColorGradient
    {
        get => [.. colorGradient];
        set => colorGradient = value is null ? [] : [.. value];
    }

    public sealed override Bounds Bounds => StripBounds(Prepare());

    /// <summary>
    /// Fills the drawn points (world space) and their looks for this frame, through <see cref="Reserve"/>
    /// and <see cref="Style"/>; returns how many there are.
    /// </summary>
    private protected abstract int Prepare();

    protected internal sealed override void AddDraws(DrawList list) => DrawStrip(list, Prepare());

    /// <summary>Width at a place along the ribbon, never negative or NaN.</summary>
    public float WidthAt(float t)
    {
        var width = KeyedValues.Curve(widthCurve, t, StartWidth + (EndWidth - StartWidth) * Math.Clamp(t, 0, 1));
        width *= WidthMultiplier;
        return float.IsFinite(width) ? MathF.Max(0, width) : 0;
    }

    public Color ColorAt(float t) => KeyedValues.Gradient(colorGradient, t, Color.Lerp(StartColor, EndColor, t));

    /// <summary>Room for <paramref name="count"/> points in the scratch buffers.</summary>
    private protected void Reserve(int count)
    {
        if (drawnPoints.Length >= count)
            return;
        var size = Math.Max(count, drawnPoints.Length * 2);
        Array.Resize(ref drawnPoints, size);
        Array.Resize(ref widths, size);
        Array.Resize(ref colors, size);
        Array.Resize(ref us, size);
    }

    /// <summary>Sets the look of drawn point <paramref name="i"/> at place <paramref name="t"/> along the ribbon.</summary>
    private protected void Style(int i, float t, float u)
    {
        widths[i] = WidthAt(t);
        colors[i] = ColorAt(t).ToColor32();
        us[i] = u;
    }

    /// <summary>Draws the first <paramref name="count"/> drawn points as one ribbon.</summary>
    private void DrawStrip(DrawList list, int count)
    {
        if (count < 2)
            return;
        var first = list.IndexCount;
        StripGeometry.Add(
            list,
            drawnPoints.AsSpan(0, count),
            widths.AsSpan(0, count),
            colors.AsSpan(0, count),
            us.AsSpan(0, count)
        );
        Submit(list, first, null, MaterialFor(0));
    }

    /// <summary>The box around the first <paramref name="count"/> drawn points, grown by the widest half-width.</summary>
    private Bounds StripBounds(int count)
    {
        if (count == 0)
            return new Bounds(Transform.Position, Vector3.Zero);
        var min = drawnPoints[0];
        var max = drawnPoints[0];
        var widest = 0f;
        for (var i = 0; i < count; i++)
        {
            min = Vector3.Min(min, drawnPoints[i]);
            max = Vector3.Max(max, drawnPoints[i]);
            widest = MathF.Max(widest, widths[i]);
        }
        var grow = new Vector3(widest * 0.5f, widest * 0.5f, 0);
        return Bounds.FromMinMax(min - grow, max + grow);
    }
}
