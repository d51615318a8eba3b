namespace Morwen.App.Tours;

/// <summary>
/// One thing a person does in a tour. Points are fractions of the screen from its bottom-left corner, so a
/// tour plays the same at any window size; a point may instead be an object, named by a slash path.
/// </summary>
public sealed record TourStep(TourStepKind Kind, int Line)
{
    public float Seconds { get; init; }
    public int Frames { get; init; }
    public Vector2 At { get; init; }
    public Vector2 To { get; init; }

    /// <summary>The object pressed at, instead of <see cref="At"/>; or the object or text waited for.</summary>
    public string? AtObject { get; init; }

    /// <summary>The object released over, instead of <see cref="To"/>.</summary>
    public string? ToObject { get; init; }

    /// <summary>Game seconds a wait for an object or text may take before the tour fails.</summary>
    public float Limit { get; init; }
    public string Text { get; init; } = "";
    public Morwen.Engine.Input.Key Key { get; init; }

    /// <summary>What an update step publishes.</summary>
    public TourUpdate? Update { get; init; }
}
